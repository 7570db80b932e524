using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Art;

/// <summary>
/// The backboard's front face: tinted glass with a sheen, a red border and the red shooter's square whose bottom
/// line's top edge is level with the rim. The whole texture spans the board's face, top row at the board's top.
/// </summary>
public static class BoardTexture
{
    public const int Width = 1024;
    public static readonly int Height = (int)MathF.Round(Width * D.BoardHeight / D.BoardWidth);

    /// <summary>Width of the metal frame round the board's edge, in metres.</summary>
    public const float FrameWidth = 0.03f;

    /// <summary>A plain glass spot, for faces that should show glass without markings (back and edges).</summary>
    public static readonly Vector2 PlainGlassUv = new(0.2f, 0.35f);

    public static readonly Color Red = Color.FromHex("#D9261C");

    public static Texture Create()
    {
        var texture = new Texture("backboard", Width, Height);
        var p = new TexturePainter(texture);
        var glass = new Color(0.80f, 0.90f, 1f, 0.26f);
        p.Clear(glass);
        // A soft diagonal sheen across the glass.
        Vector2[] sheen = [new(Px(0.55f), 0), new(Px(0.85f), 0), new(Px(0.45f), Height), new(Px(0.15f), Height)];
        p.Softness = 60f;
        p.FillPolygon(sheen, new Color(1f, 1f, 1f, 0.16f));
        p.Softness = 1f;

        // Border band just inside the frame.
        var inset = Px(FrameWidth);
        var line = Px(D.BoardLineWidth);
        p.StrokeRoundedRect(inset, inset, Width - 2 * inset, Height - 2 * inset, 0f, line, Red);

        // Shooter's square.
        var w = Px(D.BoardSquareWidth);
        var h = Px(D.BoardSquareHeight);
        var bottom = Py(D.RimHeight - D.BoardLineWidth);
        p.StrokeRoundedRect((Width - w) * 0.5f, bottom - h, w, h, 0f, line, Red);
        return texture;
    }

    /// <summary>Pixels across for metres on the board.</summary>
    private static float Px(float metres) => metres / D.BoardWidth * Width;

    /// <summary>Pixel row of a world height on the board.</summary>
    private static float Py(float y) => (D.BoardTopY - y) / D.BoardHeight * Height;
}
