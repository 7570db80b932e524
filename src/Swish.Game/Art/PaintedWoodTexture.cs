using Swish.Engine.Rendering;

namespace Swish.Game.Art;

/// <summary>
/// The floor's planks turned nearly white, so a tint (the key's team colour, the apron) comes out true
/// while the plank seams and grain still show through the paint.
/// </summary>
public static class PaintedWoodTexture
{
    public static Texture Create(Texture wood)
    {
        var texture = new Texture("painted-wood", wood.Width, wood.Height) { Repeat = true };
        var src = wood.Pixels;
        var dst = texture.Pixels;
        double sum = 0;
        for (var i = 0; i < src.Length; i += 4)
        {
            sum += Luminance(src, i);
        }

        var mean = (float)(sum / (src.Length / 4));
        for (var i = 0; i < src.Length; i += 4)
        {
            // Paint hides most of the wood's variation: keep a third of it around a bright base.
            var v = Math.Clamp(0.9f + (Luminance(src, i) / mean - 1f) * 0.35f, 0f, 1f);
            var b = (byte)(v * 255f + 0.5f);
            dst[i] = b;
            dst[i + 1] = b;
            dst[i + 2] = b;
            dst[i + 3] = 255;
        }

        return texture;
    }

    private static float Luminance(byte[] p, int i) => (0.299f * p[i] + 0.587f * p[i + 1] + 0.114f * p[i + 2]) / 255f;
}
