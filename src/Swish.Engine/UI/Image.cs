using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI.Drawing;

namespace Swish.Engine.UI;

/// <summary>A sprite, or a flat colour when there is none, filling its rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>How much of the image shows (0..1) when FillMethod is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite as large as fits without stretching, placed by the pivot inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }

    protected internal override void Populate(UiDrawList list, in UiDrawContext context)
    {
        if (FillMethod != FillMethod.None && _fillAmount <= 0f)
        {
            return;
        }

        var rt = RectTransform;
        var rect = context.Map(rt.CachedScreenRect);
        var pivot = context.Map(rt.CachedScreenPivot);
        var rotation = rt.CachedScreenRotation;
        var color = FinalColor(Color, context);
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f || !context.IsVisible(rect, rotation, pivot))
        {
            return;
        }

        if (PreserveAspect && Sprite != null && Sprite.Width > 0 && Sprite.Height > 0)
        {
            rect = FitAspect(rect, Sprite.Width / (float)Sprite.Height, rt.Pivot);
        }

        list.Add(new UiDrawCommand
        {
            Kind = UiCommandKind.Sprite,
            Rect = rect,
            Rotation = rotation,
            Pivot = pivot,
            Color = color,
            Sprite = Sprite,
            FillMethod = FillMethod,
            FillAmount = FillMethod == FillMethod.None ? 1f : _fillAmount,
            PreserveAspect = PreserveAspect,
            PixelScale = MathF.Abs(rt.CachedScreenScale.Y) * context.Zoom,
        });
    }

    private static Rect FitAspect(Rect r, float spriteAspect, Vector2 pivot)
    {
        if (r.Width / r.Height > spriteAspect)
        {
            var w = r.Height * spriteAspect;
            return r with { X = r.X + (r.Width - w) * pivot.X, Width = w };
        }

        var h = r.Width / spriteAspect;
        return r with { Y = r.Y + (r.Height - h) * pivot.Y, Height = h };
    }
}
