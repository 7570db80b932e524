using Swish.Game.Core;

namespace Swish.Game.Match.Modes;

/// <summary>Free Throw: every ball from the free-throw line; pays coins and as much cash.</summary>
public sealed class FreeThrowController : CountModeController
{
    /// <summary>The one shooting position: straight in front of the hoop at the free-throw line.</summary>
    internal ShootPoint _fixPoint = new(0f, 4.22f);

    public override bool PaysCash => true;

    protected override (int Score, int Ball, int Time) BonusMix => (75, 25, 0);

    protected override void PlaceBall() => _player.ResetBallPos(_fixPoint, PositionDirection.CENTER);

    // The only mode that leaves the clock flag to the end rule.
    protected override void TimeOutDoSomething() => EndOrOffer();
}
