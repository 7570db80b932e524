using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Scenes.Tutorial;

/// <summary>
/// The guide's pointing hand: a white glove-like hand with its index finger up and a touch ripple under the
/// fingertip, outlined dark so it reads over the court. The fingertip is at <see cref="TipUv"/> of the picture.
/// </summary>
public static class FingerPicture
{
    public const int Size = 256;

    /// <summary>Where the fingertip touches, as a fraction of the picture from its lower-left corner.</summary>
    public static readonly Vector2 TipUv = new(0.45f, 0.86f);

    private static readonly Color Ink = Color.FromHex("#0E1A3A");
    private static readonly Color Skin = Color.FromHex("#FFFFFF");
    private static readonly Color Shade = Color.FromHex("#D8DEEE");

    private static readonly Lazy<Sprite> Shared = new(() => new Sprite("guide-finger", Draw()));

    public static Sprite Sprite => Shared.Value;

    private static Texture Draw()
    {
        var texture = new Texture("guide-finger", Size, Size);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));

        // Rows grow downward here: the fingertip is near the top.
        var tip = new Vector2(TipUv.X * Size, (1f - TipUv.Y) * Size);
        p.Ring(tip, 22f, 30f, Color.White.WithAlpha(0.55f));
        p.Ring(tip, 40f, 44f, Color.White.WithAlpha(0.3f));

        Hand(p, 7f, Ink);
        Hand(p, 0f, Skin);

        // A little shading between the folded fingers and along the palm's edge.
        p.Line(new Vector2(140f, 122f), new Vector2(140f, 146f), 3f, Shade);
        p.Line(new Vector2(164f, 130f), new Vector2(164f, 152f), 3f, Shade);
        p.Line(new Vector2(100f, 208f), new Vector2(176f, 208f), 4f, Shade);

        // The cuff.
        p.FillRoundedRect(80f - 7f, 222f - 7f, 112f + 14f, 34f + 7f, 10f, Ink);
        p.FillRoundedRect(80f, 222f, 112f, 34f, 8f, Color.FromHex("#2F80ED"));
        return p.Finish();
    }

    /// <summary>The hand's shapes, grown by pad on every side (the outline pass).</summary>
    private static void Hand(TexturePainter p, float pad, Paint paint)
    {
        // Index finger, pointing up.
        p.FillRoundedRect(96f - pad, 24f - pad, 40f + 2f * pad, 140f + 2f * pad, 20f + pad, paint);

        // Middle, ring and little fingers folded over the palm.
        p.FillRoundedRect(132f - pad, 104f - pad, 34f + 2f * pad, 52f + 2f * pad, 16f + pad, paint);
        p.FillRoundedRect(158f - pad, 114f - pad, 30f + 2f * pad, 48f + 2f * pad, 14f + pad, paint);
        p.FillRoundedRect(180f - pad, 128f - pad, 24f + 2f * pad, 40f + 2f * pad, 11f + pad, paint);

        // Palm.
        p.FillRoundedRect(84f - pad, 130f - pad, 118f + 2f * pad, 100f + 2f * pad, 32f + pad, paint);

        // Thumb, lying along the palm's left side.
        p.FillEllipse(new Vector2(84f, 168f), new Vector2(22f + pad, 36f + pad), paint);
    }
}
