namespace Swish.Engine.UI.Drawing;

public enum UiCommandKind
{
    /// <summary>A sprite (or a plain colour quad when Sprite is null) filling Rect.</summary>
    Sprite,

    /// <summary>One run of text of a single colour, laid out inside Rect.</summary>
    Text,

    /// <summary>
    /// Restrict later commands to Rect until the matching PopClip (scroll views). Rect is already cut by any
    /// clip around it.
    /// </summary>
    PushClip,

    /// <summary>Ends the latest PushClip; Rect is the clip in force again (the whole screen at the outermost).</summary>
    PopClip,
}
