namespace Swish.Soak;

/// <summary>What the soak player asks of the runner besides input.</summary>
public enum SoakAction
{
    None,
    Resize,
    Restart,
}
