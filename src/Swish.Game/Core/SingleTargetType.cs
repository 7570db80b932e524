namespace Swish.Game.Core;

/// <summary>A single-player match that serves a task or a journey level.</summary>
public enum SingleTargetType
{
    None = -1,
    Task = 0,
    Level = 1,
}
