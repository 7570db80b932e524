using Swish.Engine.Core;
using Swish.Engine.Routines;

namespace Swish.Game.Audio;

/// <summary>A real-time wait a routine re-arms and yields again every step, so a fade allocates nothing per frame.</summary>
internal sealed class RealtimeDelay : IWait
{
    private float _resumeAt;

    public RealtimeDelay Arm(GameEngine engine, float seconds)
    {
        _resumeAt = engine.Time.UnscaledTime + seconds;
        return this;
    }

    public bool IsReady(GameEngine engine) => engine.Time.UnscaledTime >= _resumeAt;
}
