using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Tests.Match;

namespace Swish.Bench.Versus;

/// <summary>
/// A stand-in player for the odds runs: it throws at a human pace (a new throw a fixed time after the last one
/// landed) and its throws go in with a set chance, spread over the goal types as a good player's are.
/// </summary>
internal sealed class PacedShooter : StandInShooter
{
    /// <summary>Seconds from one throw's landing to the next throw (the ball coming up, the aim and the swipe).</summary>
    public float pause = 2.0f;

    /// <summary>Seconds a throw is in the air.</summary>
    public float flight = 1.3f;
    public float hitRate = 0.75f;

    private float _clock;
    private bool _flying;

    public PacedShooter()
        : base(ShootorType.PLAYER)
    {
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        if (_flying)
        {
            if (_clock < flight)
            {
                return;
            }

            _flying = false;
            _clock = 0f;
            if (Random.Value < hitRate)
            {
                var kind = Random.Value;
                Land(kind < 0.45f ? GoalType.CLEAR : kind < 0.85f ? GoalType.NORMAL : GoalType.HOOP);
            }
            else
            {
                Land(null);
            }

            return;
        }

        if (_clock < pause || !_gameStart || _controller == null || _controller.IsTimeOut() || _controller.IsPause)
        {
            return;
        }

        _clock = 0f;
        _flying = true;
        Throw();
    }
}
