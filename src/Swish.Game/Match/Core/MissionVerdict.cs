namespace Swish.Game.Match.Core;

/// <summary>What one check of a level's or a task's target decided.</summary>
public enum MissionVerdict
{
    Undecided = 0,
    Finished = 1,
    Failed = 2,
}
