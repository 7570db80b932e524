using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>The leaderboard's pictures: gold, silver and bronze medals for the first three, and the stand-in face.</summary>
public static class RankArt
{
    public const int MedalSize = 128;
    public const int FaceSize = 128;

    private static readonly Lazy<Sprite[]> Medals = new(() =>
    [
        Medal("medal-gold", Color.FromHex("#FFD95A"), Color.FromHex("#C98A10")),
        Medal("medal-silver", Color.FromHex("#EEF2F8"), Color.FromHex("#8E9AAE")),
        Medal("medal-bronze", Color.FromHex("#F2A46A"), Color.FromHex("#9A5424")),
    ]);

    private static readonly Lazy<Sprite> Face = new(CreateFace);

    /// <summary>Badges for ranks 1, 2 and 3.</summary>
    public static IReadOnlyList<Sprite> RankSprites => Medals.Value;

    /// <summary>Shown until a friend's own picture has arrived, and kept when it cannot be had.</summary>
    public static Sprite DefaultFace => Face.Value;

    private static Sprite Medal(string name, Color light, Color dark)
    {
        var texture = new Texture(name, MedalSize, MedalSize);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        var c = new Vector2(MedalSize * 0.5f);
        p.Softness = 4f;
        p.FillCircle(c + new Vector2(0f, 3f), 58f, new Color(0f, 0f, 0f, 0.4f));
        p.Softness = 1f;
        p.FillCircle(c, 56f, dark);
        p.FillCircle(c, 48f, Paint.Radial(c - new Vector2(14f, 18f), 70f, light, dark));
        p.Ring(c, 40f, 44f, light.WithAlpha(0.7f));
        p.BleedIntoTransparent();
        return new Sprite(name, p.Finish());
    }

    private static Sprite CreateFace()
    {
        var texture = new Texture("friend-face", FaceSize, FaceSize);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        var c = new Vector2(FaceSize * 0.5f);
        p.FillCircle(c, 62f, Paint.Radial(c - new Vector2(0f, 30f), 90f, UiSkin.PanelLight, UiSkin.BackgroundDeep));

        // Head and shoulders, clipped to the disc by drawing the shoulders as an ellipse that stays inside it.
        var silhouette = UiSkin.TextMuted;
        p.FillCircle(c - new Vector2(0f, 14f), 22f, silhouette);
        p.FillEllipse(c + new Vector2(0f, 40f), new Vector2(38f, 24f), silhouette);
        p.Ring(c, 58f, 62f, UiSkin.Info);
        p.BleedIntoTransparent();
        return new Sprite("friend-face", p.Finish());
    }
}
