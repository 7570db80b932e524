using Swish.Game.Core;

namespace Swish.Game.Shooting;

/// <summary>How the last free-aim throw ended: in (with the kind of goal) or out.</summary>
public readonly record struct FreeAimResult(bool Made, GoalType Type);
