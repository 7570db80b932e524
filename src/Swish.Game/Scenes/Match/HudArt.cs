using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Scenes.Match;

/// <summary>The match HUD's own pictures: the fire bar's fill, cool while it charges and burning once it is full.</summary>
public static class HudArt
{
    public const int BarWidth = 64;
    public const int BarHeight = 32;

    /// <summary>Nine-slice border matching the skin's progress track, so fill and track line up.</summary>
    public static readonly Vector4 BarBorder = new(16, 14, 16, 14);

    private static readonly Lazy<Sprite> Charging = new(() => Bar("fire-bar-charging", Color.FromHex("#7FE7FF"), Color.FromHex("#2F80ED")));
    private static readonly Lazy<Sprite> Burning = new(() => Bar("fire-bar-burning", Color.FromHex("#FFE066"), Color.FromHex("#FF4A1A")));

    public static Sprite ChargingBar => Charging.Value;

    public static Sprite BurningBar => Burning.Value;

    private static Sprite Bar(string name, Color top, Color bottom)
    {
        var texture = new Texture(name, BarWidth, BarHeight);
        var p = new TexturePainter(texture);
        p.Clear(bottom.WithAlpha(0f));
        p.FillRoundedRect(3, 3, BarWidth - 6, BarHeight - 6, 13, Paint.Linear(new Vector2(0, 3), new Vector2(0, BarHeight - 3), top, bottom));
        p.FillRoundedRect(9, 7, BarWidth - 18, 5, 2.5f, Color.White.WithAlpha(0.55f));
        return new Sprite(name, p.Finish(), BarBorder);
    }
}
