namespace Swish.Game.Match.Modes;

/// <summary>Time Attack: as many points as the clock allows; pays coins.</summary>
public sealed class TimeAttackController : TimeModeController
{
    protected override (int Score, int Ball, int Time) BonusMix => (75, 0, 25);

    public override void GameOver()
    {
        Log.Info("+++ TimeAttackController");
        base.GameOver();
    }
}
