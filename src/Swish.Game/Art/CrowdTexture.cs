/*
 * Paints one repeating tile of seats and spectators in a court style's colours. Create works
 * through the rows from top to bottom and lets later shapes cover earlier ones: step, seat back,
 * raised arms, body, head, hair. A fan's looks come from Noise.Hash of seat, row and a constant,
 * which PickShirt and the colour tables turn into colours and Shade darkens for folds and shadow.
 * The dimming and the grain go on last, over the finished tile.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>
/// Rows of fans seen from the court: a tile of four seat rows with an aisle, dim like stands outside the court lights.
/// It repeats in both directions; people never cross the tile's edge.
/// </summary>
public static class CrowdTexture
{
    public const int Width = 512;
    public const int Height = 256;
    public const int Rows = 4;
    /// <summary>
    /// The aisle is fixed at seat index 5, the middle of 11 (centre x = 5.5 * 46.5 = 256), so
    /// another count here would push it off centre.
    /// </summary>
    public const int Seats = 11;

    /// <summary>Stand metres one tile covers: across and up the slope.</summary>
    public static readonly Vector2 TileMetres = new(6.6f, 3.2f);

    private static readonly Color[] Skin =
    [
        Color.FromHex("#F1C8A5"), Color.FromHex("#D9A37E"), Color.FromHex("#B57B53"), Color.FromHex("#8A5634"), Color.FromHex("#5E3A22"),
    ];

    private static readonly Color[] Hair =
    [
        Color.FromHex("#1E1712"), Color.FromHex("#3B2A1E"), Color.FromHex("#6B4A2B"), Color.FromHex("#C9A35C"), Color.FromHex("#2A2A2A"),
    ];

    private static readonly Color[] Shirts =
    [
        Color.FromHex("#E8E8EC"), Color.FromHex("#3B4A63"), Color.FromHex("#7C8696"), Color.FromHex("#2C2F36"),
        Color.FromHex("#8E3B3B"), Color.FromHex("#3C6E71"), Color.FromHex("#C9B37E"), Color.FromHex("#5A4B7A"),
    ];

    public static Texture Create(CourtStyle style)
    {
        var texture = new Texture("crowd-" + style.Name, Width, Height) { Repeat = true };
        var p = new TexturePainter(texture);
        // 256 / 4 gives 64 pixels a row and 512 / 11 about 46.5 a seat. The offsets below are
        // plain pixels chosen for these sizes and don't scale with them.
        const float rowHeight = Height / (float)Rows;
        const float seatWidth = Width / (float)Seats;
        var seat = Shade(style.Seats, 0.9f);
        var seatDark = Shade(style.Seats, 0.55f);
        p.Clear(Color.FromHex("#15171D"));

        for (var row = 0; row < Rows; row++)
        {
            var top = row * rowHeight;
            // The riser: concrete step at the bottom of each row.
            p.FillRect(0, top + rowHeight - 7, Width, 7, Color.FromHex("#3A3D45"));
            p.FillRect(0, top + rowHeight - 7, Width, 1.5f, Color.FromHex("#565A64"));
            for (var s = 0; s < Seats; s++)
            {
                var left = s * seatWidth;
                var cx = left + seatWidth * 0.5f;
                if (s == 5)
                {
                    // Aisle stairs.
                    p.FillRect(left + 3, top, seatWidth - 6, rowHeight, Color.FromHex("#4A4D55"));
                    // Two yellow edges a row, at 30 and 61 pixels below its top, make two stairs
                    // per seat row.
                    p.FillRect(left + 3, top + rowHeight * 0.5f - 2, seatWidth - 6, 3, Color.FromHex("#C9A227"));
                    p.FillRect(left + 3, top + rowHeight - 3, seatWidth - 6, 3, Color.FromHex("#C9A227"));
                    continue;
                }

                // Seat back.
                p.FillRoundedRect(left + 6, top + 30, seatWidth - 12, rowHeight - 38, 5, Paint.Linear(new Vector2(0, top + 30), new Vector2(0, top + rowHeight - 8), seat, seatDark));
                // The last argument differs for each trait, so that, say, shirt and hair are not
                // tied to the same number.
                var h = Noise.Hash(s, row, 41);
                if (h < 0.14f)
                {
                    continue; // an empty seat
                }

                // Jitter stays within 3 pixels and lean within 2. A raised hand then reaches at
                // most 3 + 15 + 2 + 3.2 = 23.2 pixels from the seat's centre, just inside the half
                // seat of 23.27; larger values would cross into the neighbour or over the tile's
                // side.
                var jitter = (Noise.Hash(s, row, 43) - 0.5f) * 6f;
                var lean = (Noise.Hash(s, row, 47) - 0.5f) * 4f;
                var shirt = PickShirt(style, Noise.Hash(s, row, 53));
                // The hash must stay below 1 here and for the hair: 0.99 * 5 truncates to index 4,
                // but 1 would index past the end.
                var skin = Skin[(int)(Noise.Hash(s, row, 59) * Skin.Length)];
                var hair = Hair[(int)(Noise.Hash(s, row, 61) * Hair.Length)];
                var x = cx + jitter;
                var standing = Noise.Hash(s, row, 67) < 0.2f;
                var headY = top + (standing ? 12f : 18f);

                if (Noise.Hash(s, row, 71) < 0.3f)
                {
                    // Arms up: cheering. The top row's hands reach into the tile above, which is this tile's bottom.
                    for (var wrap = 0f; wrap <= (row == 0 ? Height : 0f); wrap += Height)
                    {
                        var armY = headY + wrap;
                        p.Line(new Vector2(x - 11, armY + 14), new Vector2(x - 15 + lean, armY - 8), 5, Shade(shirt, 0.85f));
                        p.Line(new Vector2(x + 11, armY + 14), new Vector2(x + 15 + lean, armY - 8), 5, Shade(shirt, 0.85f));
                        p.FillCircle(new Vector2(x - 15 + lean, armY - 10), 3.2f, skin);
                        p.FillCircle(new Vector2(x + 15 + lean, armY - 10), 3.2f, skin);
                    }
                }

                // The height makes up for the head's position, so the body ends at top + 59
                // whether the fan stands (38 high) or sits (32 high). It also covers the shoulder
                // ends of the arms.
                p.FillRoundedRect(x - 14, headY + 9, 28, rowHeight - (headY - top) - 14, 9, Paint.Linear(new Vector2(0, headY + 9), new Vector2(0, top + rowHeight), shirt, Shade(shirt, 0.6f)));
                p.FillCircle(new Vector2(x + lean * 0.5f, headY), 8.5f, skin);
                // With y pointing down, angles from pi to two pi are the upper half, so this sweep
                // caps the head.
                p.Arc(new Vector2(x + lean * 0.5f, headY), 6.5f, 5f, MathF.PI * 1.05f, MathF.PI * 0.9f, hair);
            }
        }

        // Stands sit outside the court lights: dim everything a little and add a faint texture.
        p.Fill(new Color(0.05f, 0.06f, 0.1f, 0.28f));
        p.AddGrain(0.08f, 4f, 4f, 5);
        return texture;
    }

    private static Color PickShirt(CourtStyle style, float h)
    {
        if (h < 0.3f)
        {
            return style.Accent;
        }

        if (h < 0.5f)
        {
            return style.Key;
        }

        // The rest of the range is stretched over the table: 0.75 gives 0.25 / 0.5 * 8 = index 4.
        // The remainder turns an index of 8, from a hash of exactly 1, into 0.
        return Shirts[(int)((h - 0.5f) / 0.5f * Shirts.Length) % Shirts.Length];
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
