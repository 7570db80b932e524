namespace Swish.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again: loops alternate direction.</summary>
    Yoyo,

    /// <summary>Each loop carries on from where the last one ended (a spin that keeps turning, a climbing counter).</summary>
    Incremental,
}
