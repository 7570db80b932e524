namespace Swish.Engine.Core;

/// <summary>Draws the engine's state once per frame (the desktop host); tests run without one.</summary>
public interface IFrameRenderer
{
    void Render(GameEngine engine);
}
