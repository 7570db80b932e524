using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Drawing;

namespace Swish.Engine.UI;

/// <summary>
/// What a graphic inherits from the objects above it while the draw list is built: the combined group alpha,
/// whether groups leave controls interactable, a draw-only zoom (press feedback) and the clip in force.
/// </summary>
public readonly struct UiDrawContext
{
    public UiDrawContext(Rect clip, IFontMetrics metrics)
    {
        Alpha = 1f;
        Interactable = true;
        Zoom = 1f;
        Offset = Vector2.Zero;
        Clip = clip;
        Metrics = metrics;
    }

    public float Alpha { get; init; }
    public bool Interactable { get; init; }

    /// <summary>Drawn position = screen position × Zoom + Offset.</summary>
    public float Zoom { get; init; }

    public Vector2 Offset { get; init; }
    public Rect Clip { get; init; }
    public IFontMetrics Metrics { get; init; }

    public Vector2 Map(Vector2 p) => p * Zoom + Offset;

    public Rect Map(Rect r) => new(r.X * Zoom + Offset.X, r.Y * Zoom + Offset.Y, r.Width * Zoom, r.Height * Zoom);

    /// <summary>Whether a drawn rectangle (turned by degrees about pivot) reaches into the clip at all.</summary>
    public bool IsVisible(Rect drawn, float degrees, Vector2 pivot) => UiMath.Overlaps(UiMath.Bounds(drawn, degrees, pivot), Clip);

    /// <summary>Scales everything below by zoom about center (a point on screen, before this context's mapping).</summary>
    public UiDrawContext ZoomAbout(float zoom, Vector2 center) =>
        this with { Zoom = Zoom * zoom, Offset = Offset + center * (1f - zoom) * Zoom };
}
