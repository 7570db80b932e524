using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>A court card's picture: the half court from above in the court's own wood, paint and banner colours.</summary>
public static class CourtCardArt
{
    public const int Width = 320;
    public const int Height = 200;

    private static readonly Color WoodBase = Color.FromHex("#D9A66B");

    public static Sprite CreateSprite(CourtStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        return new Sprite("court-card-" + style.Name, Texture.Painted(() => Create(style)));
    }

    public static Texture Create(CourtStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        var texture = new Texture("court-card-" + style.Name, Width, Height);
        var p = new TexturePainter(texture);
        p.Clear(style.Seats);

        // Banner band with the accent colour along the far side.
        p.FillRect(0, 0, Width, 26, style.Accent);
        for (var x = 8; x < Width; x += 40)
        {
            p.FillRect(x, 6, 24, 14, style.Apron);
        }

        // The apron, then the boards of the floor in the court's wood.
        p.FillRect(10, 30, Width - 20, Height - 36, style.Apron);
        var wood = WoodBase * style.Wood;
        p.FillRect(24, 40, Width - 48, Height - 52, wood);
        for (var x = 24f; x < Width - 24; x += 14f)
        {
            p.Line(new Vector2(x, 40), new Vector2(x, Height - 12), 1f, Scale(wood, 0.88f), LineCap.Butt);
        }

        // The key, the free-throw circle and the three-point arc, with the hoop at the far end.
        var line = new Color(0.97f, 0.97f, 0.95f);
        var center = Width * 0.5f;
        p.FillRect(center - 40, 40, 80, 86, style.Key);
        p.StrokeRoundedRect(center - 40, 40, 80, 86, 1, 3, line);
        p.Ring(new Vector2(center, 126), 34, 37, line);
        p.Arc(new Vector2(center, 52), 118, 3, 0f, MathF.PI, line);
        p.StrokeRoundedRect(24, 40, Width - 48, Height - 52, 2, 3, line);
        p.FillRect(center - 22, 40, 44, 5, Color.White);
        p.Ring(new Vector2(center, 54), 8, 11, Color.FromHex("#FF6A1A"));
        return texture;
    }

    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
