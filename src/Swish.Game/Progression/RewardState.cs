namespace Swish.Game.Progression;

/// <summary>Where one of the reward centre's bonuses stands.</summary>
public enum RewardState
{
    /// <summary>Can be taken now.</summary>
    Ready = 0,

    /// <summary>Taken a moment ago; back when its cool-down has run out.</summary>
    Resting = 1,

    /// <summary>Today's limit is reached; back after the next day's reset.</summary>
    DoneToday = 2,
}
