using Swish.Engine.Core;

namespace Swish.Game.Scenes.Match;

/// <summary>The court and the hoop a match scene stands on, as their builders made them.</summary>
public sealed record MatchStage(GameObject Court, GameObject Hoop);
