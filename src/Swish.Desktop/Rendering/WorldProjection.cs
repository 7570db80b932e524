using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Desktop.Rendering;

/// <summary>
/// The engine camera's matrices for OpenGL, in System.Numerics' row-vector form (v' = v × M). The engine's world
/// is left-handed (the camera looks along +z, +x to its right), so the projection maps +z forward straight into
/// OpenGL's clip space: the picture keeps +x on the right without mirroring the scene. Raylib wants each matrix
/// transposed (<see cref="ToRaylib"/>).
/// </summary>
internal static class WorldProjection
{
    /// <summary>World to camera space: +x right, +y up, +z forward.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    /// <summary>Camera space to clip space; fieldOfView is vertical, in degrees; depth near→-1, far→+1.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var m = default(Matrix4x4);
        m.M11 = 1f / (tanHalf * aspect);
        m.M22 = 1f / tanHalf;
        m.M33 = (far + near) / (far - near);
        m.M34 = 1f;
        m.M43 = -2f * far * near / (far - near);
        return m;
    }

    /// <summary>Raylib's matrices are column-major with the translation in the last column.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>Where the GPU puts a world point: viewport pixels (bottom-left origin) and clip depth -1..1.</summary>
    public static Vector3 ToViewport(Vector3 world, in Matrix4x4 viewProjection, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * width, (ndc.Y + 1f) * 0.5f * height, ndc.Z);
    }
}
