namespace Swish.Game.Match.Challenge;

/// <summary>Where the challenge stands between stages.</summary>
public enum ChallengeState
{
    /// <summary>No checkpoint saved: starting at stage 1.</summary>
    NEW = 0,

    /// <summary>Starting from a saved checkpoint.</summary>
    CONTINUE = 1,

    /// <summary>The last stage reached its target.</summary>
    SUCCESS = 2,

    /// <summary>The last stage fell short.</summary>
    FAILED = 3,
}
