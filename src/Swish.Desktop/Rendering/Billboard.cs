using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Desktop.Rendering;

/// <summary>The geometry of camera-facing pictures: particle quads and trail ribbons, in world space.</summary>
internal static class Billboard
{
    /// <summary>
    /// The corners of a square of side size centred on centre in the camera's picture plane, turned degrees
    /// counter-clockwise as the viewer sees it: left-bottom, right-bottom, right-top, left-top.
    /// </summary>
    public static void Corners(Vector3 centre, float size, float degrees, Vector3 cameraRight, Vector3 cameraUp, Span<Vector3> corners)
    {
        var half = size * 0.5f;
        var right = cameraRight * half;
        var up = cameraUp * half;
        if (degrees != 0f)
        {
            var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
            var r = right * cos + up * sin;
            up = up * cos - right * sin;
            right = r;
        }

        corners[0] = centre - right - up;
        corners[1] = centre + right - up;
        corners[2] = centre + right + up;
        corners[3] = centre - right + up;
    }

    /// <summary>
    /// Half the ribbon's width across point at, square to the ribbon's direction (from previous to next) and to
    /// the view ray, so the strip shows its face to the camera. Falls back to the last side when the ribbon
    /// points straight at the camera or does not move.
    /// </summary>
    public static Vector3 RibbonSide(Vector3 previous, Vector3 next, Vector3 at, Vector3 cameraPosition, float width, Vector3 fallback)
    {
        var along = next - previous;
        var side = Vector3.Cross(along, cameraPosition - at);
        var length = side.Length();
        if (length < 1e-7f || along.LengthSquared() < 1e-12f)
        {
            return fallback.LengthSquared() > 1e-12f ? Vector3.Normalize(fallback) * (width * 0.5f) : Vector3.Zero;
        }

        return side * (width * 0.5f / length);
    }
}
