namespace Swish.Game.Match.Modes;

/// <summary>The results panel of a Free Throw match.</summary>
public sealed class FreeThrowUIManager : ModeResultUIManager
{
}
