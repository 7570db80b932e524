/*
 * Paints the flood light in layers from halo to lamp cells, with every Create call returning a new
 * texture.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>A ceiling flood light: a bright panel with a soft halo, drawn unlit and blended.</summary>
public static class LightTexture
{
    public const int Width = 128;
    public const int Height = 64;

    public static Texture Create()
    {
        var texture = new Texture("ceiling-light", Width, Height);
        var p = new TexturePainter(texture);
        // Alpha is 0 but the colour is warm, so filtered edges pick up no dark tint.
        p.Clear(new Color(1f, 0.97f, 0.88f, 0f));
        var center = new Vector2(Width * 0.5f, Height * 0.5f);
        p.FillEllipse(center, new Vector2(62, 30), Paint.Radial(center, 62, new Color(1f, 0.95f, 0.8f, 0.55f), new Color(1f, 0.95f, 0.8f, 0f)));
        p.Softness = 3f;
        p.FillRoundedRect(30, 18, 68, 28, 6, new Color(1f, 0.98f, 0.92f));
        p.Softness = 1f;
        // Lamp cells.
        for (var i = 0; i < 4; i++)
        {
            // Cells start at x 36, 51, 66 and 81, leaving 3-pixel gaps inside the panel's 30 to 98
            // span.
            p.FillRoundedRect(36 + i * 15, 23, 12, 18, 3, Color.White);
        }

        return texture;
    }
}
