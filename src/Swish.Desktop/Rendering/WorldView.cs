using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Desktop.Display;

namespace Swish.Desktop.Rendering;

/// <summary>What a world pass needs to draw in step with the meshes: the camera and its matrices (row-vector form).</summary>
internal readonly struct WorldView(GameEngine engine, Camera camera, in ViewportLayout layout, Matrix4x4 view, Matrix4x4 projection)
{
    public GameEngine Engine { get; } = engine;
    public Camera Camera { get; } = camera;
    public ViewportLayout Layout { get; } = layout;
    public Matrix4x4 View { get; } = view;
    public Matrix4x4 Projection { get; } = projection;
    public Vector3 CameraPosition => Camera.Transform.Position;
    public Vector3 CameraRight => Camera.Transform.Right;
    public Vector3 CameraUp => Camera.Transform.Up;
}
