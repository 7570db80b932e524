namespace Swish.Soak;

/// <summary>What the soak player asks of the runner besides input.</summary>
public enum SoakAction
{
    None,
    Resize,
    Restart,

    /// <summary>The window goes behind others for <see cref="SoakPlayer.BackgroundFrames"/> frames, then comes back.</summary>
    Background,
}
