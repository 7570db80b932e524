using Swish.Engine.Audio;
using Swish.Engine.Core;

namespace Swish.Desktop.Hosting;

/// <summary>
/// A window that loses focus or is minimised pauses the game the way a phone pauses an app going to the
/// background (each match decides what pausing means) and goes quiet until it is back in front.
/// </summary>
internal sealed class FocusWatch
{
    private bool _inFront = true;

    public bool InFront => _inFront;

    public void Update(GameEngine engine, bool focused, bool minimised)
    {
        var inFront = focused && !minimised;
        if (inFront == _inFront)
        {
            return;
        }

        _inFront = inFront;
        engine.Log.Info(inFront ? "Window back in front: sound on" : "Window in the background: game paused, sound off");
        AudioSystem.Of(engine).Muted = !inFront;
        engine.SetApplicationPaused(!inFront);
    }
}
