namespace Swish.Game.Match.Modes;

/// <summary>Arcade: balls from anywhere until the misses have used them all; pays coins and as much cash.</summary>
public sealed class ArcadeController : CountModeController
{
    public override bool PaysCash => true;

    protected override (int Score, int Ball, int Time) BonusMix => (75, 25, 0);
}
