namespace Swish.Desktop.Rendering;

/// <summary>
/// Extra world drawing after the meshes (particles are one): runs with the camera's matrices loaded, depth
/// testing on and depth writes off, before the UI.
/// </summary>
internal interface IWorldPass
{
    void Draw(in WorldView view);
}
