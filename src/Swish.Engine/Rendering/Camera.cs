using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its +z with +x to the right. Screen points are pixels with the origin
/// at the bottom-left; the host draws with the same projection.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 300f;
    public Color Background { get; set; } = new(0.05f, 0.06f, 0.1f);

    /// <summary>The camera the host draws the world with (the first enabled one by default).</summary>
    public static Camera? Main(GameEngine engine) => engine.GetSystem<RenderRegistry>()?.MainCamera;

    public float Aspect => Engine.Screen.Width / (float)Engine.Screen.Height;

    /// <summary>(x, y) in pixels and z the distance in front of the camera along its forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var z = local.Z;
        var safeZ = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        var nx = local.X / (safeZ * tanHalf * Aspect);
        var ny = local.Y / (safeZ * tanHalf);
        return new Vector3((nx + 1f) * 0.5f * Engine.Screen.Width, (ny + 1f) * 0.5f * Engine.Screen.Height, z);
    }

    /// <summary>The world point at a screen point (pixels) and a distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = LocalDirection(new Vector2(screen.X, screen.Y));
        return Transform.Position + Vector3.Transform(dir * screen.Z, Transform.Rotation);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var dir = Vector3.Normalize(Vector3.Transform(LocalDirection(screen), Transform.Rotation));
        return new Ray(Transform.Position, dir);
    }

    protected override void OnEnable() => Engine.GetOrAddSystem(static e => new RenderRegistry()).Add(this);

    protected override void OnDisable() => Engine.GetSystem<RenderRegistry>()?.Remove(this);

    /// <summary>Direction in camera space to a screen point, scaled so that its z is 1.</summary>
    private Vector3 LocalDirection(Vector2 screen)
    {
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var nx = screen.X / Engine.Screen.Width * 2f - 1f;
        var ny = screen.Y / Engine.Screen.Height * 2f - 1f;
        return new Vector3(nx * tanHalf * Aspect, ny * tanHalf, 1f);
    }
}
