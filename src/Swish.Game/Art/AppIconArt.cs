using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>
/// The game's own icon (launchers, the taskbar, the Windows program and the macOS bundle): a ball dropping through
/// an orange rim and its net on the menus' deep blue, painted at any size from one 128-unit drawing.
/// </summary>
public static class AppIconArt
{
    /// <summary>The sizes the packages carry (Windows and macOS pick the nearest for each place they show it).</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    public static Texture Create(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var texture = new Texture($"app-icon-{size}", size, size);
        var p = new TexturePainter(texture);
        var k = size / 128f;
        Vector2 At(float x, float y) => new(x * k, y * k);

        p.Clear(Color.White.WithAlpha(0f));
        p.FillRoundedRect(4 * k, 4 * k, 120 * k, 120 * k, 26 * k, Paint.Linear(At(0, 4), At(0, 124), UiSkin.PanelLight, UiSkin.BackgroundDeep));

        // The net under the rim: strings narrowing to its bottom, and one hoop of cord across them.
        var cord = Color.White.WithAlpha(0.85f);
        for (var i = 0; i < 5; i++)
        {
            var top = 32f + i * 16f;
            var bottom = 46f + i * 9f;
            p.Line(At(top, 92), At(bottom, 116), Math.Max(1f, 3.5f * k), cord);
        }

        p.Fill(new StrokeShape<EllipseShape>(new EllipseShape(At(64, 106), At(22, 4)), Math.Max(1f, 3f * k)), cord);

        // The ball, falling into the rim, drawn as the menus' basketball is.
        var c = At(64, 54);
        var r = 34f * k;
        p.FillCircle(c, r, Paint.Radial(c - At(10, 12), 52f * k, Color.FromHex("#FF9A45"), Color.FromHex("#C2501A")));
        var seam = Color.FromHex("#2B170C");
        var seamWidth = Math.Max(1f, 3.2f * k);
        p.Line(c - new Vector2(0, r), c + new Vector2(0, r), seamWidth, seam);
        p.Line(c - new Vector2(r, 0), c + new Vector2(r, 0), seamWidth, seam);
        // The curved seams end where they meet the ball's edge (cos 0.98 puts a 31.5 arc 39 off the centre on it).
        p.Arc(c - At(39, 0), 31.5f * k, seamWidth, -0.98f, 1.96f, seam);
        p.Arc(c + At(39, 0), 31.5f * k, seamWidth, MathF.PI - 0.98f, 1.96f, seam);
        p.Arc(c, r - 6f * k, Math.Max(1f, 3f * k), MathF.PI * 1.1f, 0.6f, Color.White.WithAlpha(0.45f));

        // The rim in front of the ball's lower edge.
        p.Fill(new StrokeShape<EllipseShape>(new EllipseShape(At(64, 90), At(40, 8)), Math.Max(1.5f, 6f * k)), UiSkin.Accent);
        return p.Finish();
    }
}
