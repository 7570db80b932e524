using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>
/// Maple strip flooring that tiles seamlessly: narrow planks running along the court (texture columns),
/// staggered end joints, per-plank tone and lengthwise grain.
/// </summary>
public static class WoodFloorTexture
{
    /// <summary>Floor metres one copy of the texture covers in each direction.</summary>
    public const float TileMetres = 4f;

    public const int Size = 1024;
    public const int PlankCount = 64;

    public static Texture Create()
    {
        const int plankWidth = Size / PlankCount;
        var texture = new Texture("wood-floor", Size, Size) { Repeat = true };
        for (var x = 0; x < Size; x++)
        {
            var column = x / plankWidth;
            var across = x % plankWidth;
            // Joints repeat two to four times per tile so the tile still wraps.
            var pieces = 2 + (int)(Noise.Hash(column, 7, 11) * 3f);
            var offset = (int)(Noise.Hash(column, 3, 13) * Size);
            for (var y = 0; y < Size; y++)
            {
                var along = (y + offset) % Size;
                // The tile's wrap falls on a joint, so nothing inside a piece has to wrap.
                var piece = along * pieces / Size;
                var inPiece = along - (piece * Size + pieces - 1) / pieces;
                var seed = column * 31 + piece;

                // Tone of the strip: some honey, some paler, a few darker.
                var tone = Noise.Hash(column, piece, 17);
                var warm = Noise.Hash(column, piece, 19);
                var r = 0.83f + (tone - 0.5f) * 0.12f + (warm - 0.5f) * 0.04f;
                var g = 0.645f + (tone - 0.5f) * 0.12f - (warm - 0.5f) * 0.02f;
                var b = 0.43f + (tone - 0.5f) * 0.10f - (warm - 0.5f) * 0.05f;

                // Grain: long streaks along the strip, finer lines on top, and a gentle wave (the figure).
                var streak = Noise.Value(across / 2.5f + seed * 5.3f, along / 96f, seed);
                var fine = Noise.Value(across / 0.9f + seed * 2.1f, along / 24f, seed + 5);
                var wave = Noise.Fractal(along / 128f, seed * 0.37f, 2, 23);
                var figure = MathF.Abs(MathF.Sin((across / plankWidth * 2.2f + wave * 3f + seed * 0.61f) * MathF.PI));
                var shade = 1f + (streak - 0.5f) * 0.16f + (fine - 0.5f) * 0.09f - (1f - MathF.Min(1f, figure * 3.5f)) * 0.07f;

                // Seams between strips and at their ends.
                if (across == 0 || inPiece == 0)
                {
                    shade *= 0.7f;
                }
                else if (across == 1 || inPiece == 1)
                {
                    shade *= 0.93f;
                }
                else if (across == plankWidth - 1)
                {
                    shade *= 1.04f;
                }

                texture.SetPixel(
                    x,
                    y,
                    TexturePainter.ToByte(r * shade),
                    TexturePainter.ToByte(g * shade),
                    TexturePainter.ToByte(b * shade),
                    255);
            }
        }

        return texture;
    }
}
