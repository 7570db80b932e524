using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;
using Swish.Game.Art;

namespace Swish.Game.UI.Style;

/// <summary>
/// The picture behind the menus: the navy of the skin darkening downward, a warm glow up top as from arena
/// lights, and the lines of a half court drawn faintly near the bottom. Painted once, at half the design size.
/// </summary>
public static class MenuBackground
{
    public const int Width = 320;
    public const int Height = 480;

    private static readonly Lazy<Sprite> Shared = new(() => new Sprite("menu-background", Texture.Painted(Draw)));

    public static Sprite Sprite => Shared.Value;

    private static Texture Draw()
    {
        var texture = new Texture("menu-background", Width, Height);
        var p = new TexturePainter(texture);
        p.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, Height), UiSkin.PanelLight, UiSkin.BackgroundDeep));

        // Arena light: a soft orange bloom behind the title area.
        p.FillCircle(new Vector2(Width * 0.5f, 70), 260, Paint.Radial(
            new Vector2(Width * 0.5f, 70), 260, UiSkin.Accent.WithAlpha(0.22f), UiSkin.Accent.WithAlpha(0f)));

        // The key and the three-point arc, seen from the baseline at the bottom of the screen.
        var line = Color.White.WithAlpha(0.07f);
        const float baseY = 470f;
        var keyHalf = 52f;
        p.Line(new Vector2(8, baseY), new Vector2(Width - 8, baseY), 3, line);
        p.Line(new Vector2(Width * 0.5f - keyHalf, baseY), new Vector2(Width * 0.5f - keyHalf, baseY - 150), 3, line);
        p.Line(new Vector2(Width * 0.5f + keyHalf, baseY), new Vector2(Width * 0.5f + keyHalf, baseY - 150), 3, line);
        p.Line(new Vector2(Width * 0.5f - keyHalf, baseY - 150), new Vector2(Width * 0.5f + keyHalf, baseY - 150), 3, line);
        p.Arc(new Vector2(Width * 0.5f, baseY - 150), keyHalf, 3, MathF.PI, MathF.PI, line);
        p.Arc(new Vector2(Width * 0.5f, baseY - 20), 138, 3, MathF.PI, MathF.PI, line);
        p.Line(new Vector2(Width * 0.5f - 138, baseY - 20), new Vector2(Width * 0.5f - 138, baseY), 3, line);
        p.Line(new Vector2(Width * 0.5f + 138, baseY - 20), new Vector2(Width * 0.5f + 138, baseY), 3, line);

        p.AddGrain(0.025f, 2f, 2f, seed: 7, octaves: 1, tile: false);
        return p.Finish();
    }
}
