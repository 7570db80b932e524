namespace Swish.Game.Stats;

/// <summary>Which kind of match a throw belongs to, stored as its number (the single-player ones keep their mode's number).</summary>
public enum StatsMode
{
    Challenge = 0,
    Arcade = 1,
    TimeAttack = 2,
    NotMiss = 3,
    FreeThrow = 4,
    ThreePoint = 5,
    Classic = 10,
    Tournament = 11,
}
