using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;

namespace Swish.Engine.UI.Drawing;

/// <summary>
/// One thing for the host to draw, in screen pixels with the origin at the bottom-left (y up).
/// Rect is the untransformed rectangle; Rotation (degrees, counter-clockwise) turns it about Pivot (screen pixels).
/// </summary>
public struct UiDrawCommand
{
    /// <summary>Line pitch as a multiple of the font size when a text command leaves LineHeight at 0.</summary>
    public const float DefaultLineSpacing = 1.2f;

    public UiCommandKind Kind;
    public Rect Rect;
    public float Rotation;
    public System.Numerics.Vector2 Pivot;
    public Color Color;

    // Sprites
    public Sprite? Sprite;
    public FillMethod FillMethod;
    public float FillAmount;
    public bool PreserveAspect;

    // Text: the whole string of this run is drawn on one line unless Wrap is set; runs of one rich text share
    // Rect and Alignment and follow each other (RunOffset is this run's x offset from the line start in pixels,
    // LineIndex its line). The UI model breaks lines itself, so its runs come with Wrap off: line LineIndex
    // of LineCount sits LineIndex × LineHeight below the first, the block placed in Rect by Alignment, and
    // the line starts where a line LineWidth wide is placed by Alignment.
    public string? Text;
    public float FontSize;
    public TextAlignment Alignment;
    public bool Wrap;
    public float RunOffset;
    public int LineIndex;
    public float LineWidth;
    public int LineCount;
    public bool Bold;
    public Color OutlineColor;
    public float OutlineWidth;

    /// <summary>Text: pixels from one line to the next (0: DefaultLineSpacing × FontSize).</summary>
    public float LineHeight;

    /// <summary>Screen pixels per canvas unit for this command (nine-slice borders scale with it; 0 means 1).</summary>
    public float PixelScale;
}
