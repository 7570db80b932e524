namespace Swish.Game.Match.Modes;

/// <summary>The results panel of a Time Attack match.</summary>
public sealed class TimeAttackUIManager : ModeResultUIManager
{
}
