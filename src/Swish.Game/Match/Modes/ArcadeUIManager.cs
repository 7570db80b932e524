namespace Swish.Game.Match.Modes;

/// <summary>The results panel of an Arcade match.</summary>
public sealed class ArcadeUIManager : ModeResultUIManager
{
    public override void Restart()
    {
        Log.Info("+++ ArcadeUIManager.Restart");
        base.Restart();
    }
}
