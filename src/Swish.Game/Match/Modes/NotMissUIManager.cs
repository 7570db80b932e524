namespace Swish.Game.Match.Modes;

/// <summary>The results panel of a Not Miss match.</summary>
public sealed class NotMissUIManager : ModeResultUIManager
{
}
