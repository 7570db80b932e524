namespace Swish.Game.Match.Modes;

/// <summary>The results panel of a Three Point match.</summary>
public sealed class ThreePointUIManager : ModeResultUIManager
{
}
