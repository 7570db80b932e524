namespace Swish.Game.UI.Style;

/// <summary>What a button is for, which decides its colour.</summary>
public enum ButtonStyle
{
    /// <summary>The main action of a screen (orange).</summary>
    Primary,

    /// <summary>Other actions (blue).</summary>
    Secondary,

    /// <summary>Yes, rate, save (green).</summary>
    Confirm,

    /// <summary>Cancel, quit, spend (red).</summary>
    Danger,

    /// <summary>A quiet white button for icons on dark backgrounds.</summary>
    Light,
}
