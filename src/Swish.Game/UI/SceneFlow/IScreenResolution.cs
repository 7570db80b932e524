namespace Swish.Game.UI.SceneFlow;

/// <summary>
/// The host's display, for the one place the game asks for a screen mode (the design-resolution rule).
/// A host that cannot change its mode need not provide one: the request is then only recorded and logged.
/// </summary>
public interface IScreenResolution
{
    void SetResolution(int width, int height, bool fullScreen);
}
