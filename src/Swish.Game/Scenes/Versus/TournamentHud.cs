using Swish.Engine.UI;

namespace Swish.Game.Scenes.Versus;

/// <summary>What the tournament adds to the versus HUD: the set label and a cup slot per set on each side.</summary>
public sealed record TournamentHud(Text SetLabel, Image?[] PlayerCups, Image?[] CompetitorCups);
