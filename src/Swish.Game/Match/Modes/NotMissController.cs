namespace Swish.Game.Match.Modes;

/// <summary>Not Miss: the same as Arcade with only points bonuses, and few balls to lose; pays coins.</summary>
public sealed class NotMissController : CountModeController
{
    protected override (int Score, int Ball, int Time) BonusMix => (100, 0, 0);

    public override void GameOver()
    {
        Log.Info("+++ NotMissController");
        base.GameOver();
    }
}
