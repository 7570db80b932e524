namespace Swish.Game.Progression;

/// <summary>What came of a request to skip a task.</summary>
public enum TaskSkipResult
{
    Skipped = 0,
    NotEnoughCoins = 1,

    /// <summary>The task was already collected or skipped; nothing was paid.</summary>
    AlreadyDone = 2,

    /// <summary>The skip could not be saved; nothing was taken and the task is as it was.</summary>
    NotSaved = 3,
}
