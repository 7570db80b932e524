namespace Swish.Game.Core;

/// <summary>What a task asks of the player; the same kinds as a journey level's targets.</summary>
public enum TaskTargetType
{
    None = 0,
    ScoreAtLeast = 1,
    ScoreExactly = 2,
    GoalsAtLeast = 3,
    HoopGoals = 4,
    MaxCombos = 5,
    Bonus = 6,
    Bonus_2P = 7,
    Bonus_4P = 8,
    Bonus_6P = 9,
    Bonus_Ball = 10,
    Bonus_Time = 11,
    FailedShots = 12,
}
