/*
 * Rebuilds a list of 2D draw commands each time GetDrawList is called, or returns null while
 * another scene is active. The constructor paints three textures in code, once, and wraps them as
 * sprites; after that the small helpers Sprite and Text append commands to the one list. Layout
 * scales with s, the screen height over 960, so the picture keeps its proportions at other sizes.
 * Fps carries its count from call to call, so its figure is a frame rate only if the list is asked
 * for once per frame.
 */
using System.Globalization;
using System.Numerics;
using Swish.Desktop.UI;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.Demo;

/// <summary>
/// Hand-built draw commands for the demo scene, beside the real UI of <see cref="DemoUi"/>: the kinds the UI
/// model makes less often (fills, rotation, clipping), a ring that must sit on the ball (the 2D projection
/// agreeing with the 3D picture), a cross at the pointer and the frame rate.
/// </summary>
internal sealed class DemoOverlay : IUiDrawListSource
{
    /// <summary>
    /// One instance is cleared and refilled on each call, so a caller must finish with the returned
    /// list before asking again.
    /// </summary>
    private readonly UiDrawList _list = new();
    private readonly Sprite _panel;
    private readonly Sprite _disc;
    private readonly Sprite _ring;
    private string _fpsText = "";
    /// <summary>
    /// Starts at -1, which no measured rate can equal, so the first measurement sets the text even
    /// if it is 0.
    /// </summary>
    private int _fpsShown = -1;
    private float _fpsClock;
    private int _fpsFrames;

    public DemoOverlay()
    {
        // The 16-texel slice borders are wider than the 14-texel corner radius, so each rounded
        // corner lies whole inside its slice and a 16-texel middle is left to stretch.
        _panel = new Sprite("demo-panel", RoundedPanel(48, 14), new Vector4(16f, 16f, 16f, 16f));
        _disc = new Sprite("demo-disc", Disc(64, 0f));
        _ring = new Sprite("demo-ring", Disc(64, 0.78f));
    }

    public UiDrawList? GetDrawList(GameEngine engine)
    {
        if (engine.Scenes.ActiveSceneName != DemoScene.Name)
        {
            return null;
        }

        _list.Clear();
        var w = (float)engine.Screen.Width;
        var h = (float)engine.Screen.Height;
        // A height of 960 gives 1 and 1920 gives 2; the width plays no part, so wide screens only
        // lengthen the bar and the clip box.
        var s = h / 960f;
        var t = engine.Time.UnscaledTime;

        // Fills: a bar from the left, a pie from the bottom clockwise, a turning square.
        var phase = t * 0.25f % 1f;
        var bar = new Rect(40f * s, 30f * s, w - 80f * s, 18f * s);
        // The faint full-length track goes in ahead of the bar that fills the same rectangle;
        // phase climbs from 0 to 1 every 4 seconds and then starts over.
        Sprite(bar, null, new Color(1f, 1f, 1f, 0.15f));
        Sprite(bar, null, new Color(0.3f, 0.85f, 0.4f), FillMethod.Horizontal, phase);
        Sprite(new Rect(40f * s, 70f * s, 70f * s, 70f * s), _disc, new Color(1f, 0.8f, 0.2f), FillMethod.Radial360, phase);
        var square = new Rect(w - 110f * s, 70f * s, 70f * s, 70f * s);
        // Built directly because the Sprite helper takes no rotation or pivot; with the pivot at
        // its own centre the square turns on the spot.
        _list.Add(new UiDrawCommand { Kind = UiCommandKind.Sprite, Rect = square, Color = new Color(0.4f, 0.6f, 1f), Rotation = t * 45f, Pivot = square.Center });

        // Clipping: the second line must be cut at the box's edge.
        var clip = new Rect(130f * s, 70f * s, w - 260f * s, 70f * s);
        Sprite(clip, _panel, new Color(0f, 0f, 0f, 0.35f), pixelScale: s);
        _list.Add(new UiDrawCommand { Kind = UiCommandKind.PushClip, Rect = clip });
        // The text box starts 60 units left of the clip and ends 140 units past its right side
        // (200 - 60), so both ends have something to cut.
        Text(new Rect(clip.X - 60f * s, clip.Y, clip.Width + 200f * s, clip.Height), "Clipped text runs past the box on both sides",
            24f * s, TextAlignment.MiddleLeft, Color.White, bold: false);
        // Must pair with the push above, or the ring, cross and frame rate added next would fall
        // under the clip too.
        _list.Add(new UiDrawCommand { Kind = UiCommandKind.PopClip });

        ProjectionRing(engine, s);
        PointerCross(engine, s);
        Fps(engine, s);
        return _list;
    }

    private void ProjectionRing(GameEngine engine, float s)
    {
        var camera = Camera.Main(engine);
        var ball = engine.Find("Ball");
        if (camera == null || ball == null)
        {
            return;
        }

        var p = camera.WorldToScreenPoint(ball.Transform.Position);
        // Projects the ball's world radius to pixels: at a distance of 3, a field of view of 55
        // and a height of 960, 0.12 * 960 / (2 * 3 * 0.52) is about 37, plus a margin of 4. The
        // 0.12 must match the sphere radius in DemoScene, or the ring no longer fits the ball.
        var r = 0.12f * engine.Screen.Height / (2f * p.Z * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad)) + 4f * s;
        Sprite(new Rect(p.X - r, p.Y - r, 2f * r, 2f * r), _ring, new Color(0.2f, 1f, 0.4f, 0.9f));
    }

    private void PointerCross(GameEngine engine, float s)
    {
        var p = engine.Input.PointerPosition;
        var colour = engine.Input.PointerHeld ? new Color(1f, 0.3f, 0.3f) : new Color(1f, 1f, 1f, 0.6f);
        // The arms grow with the screen, but both bars stay 2 pixels thick; the offset of 1
        // centres them on the pointer.
        Sprite(new Rect(p.X - 10f * s, p.Y - 1f, 20f * s, 2f), null, colour);
        Sprite(new Rect(p.X - 1f, p.Y - 10f * s, 2f, 20f * s), null, colour);
    }

    private void Fps(GameEngine engine, float s)
    {
        _fpsClock += engine.Time.UnscaledDeltaTime;
        _fpsFrames++;
        // Averages over at least a second of unscaled time: 61 frames in 1.013 s give 60.2, shown
        // as 60. Until the first second is over the text stays empty.
        if (_fpsClock >= 1f)
        {
            var fps = (int)MathF.Round(_fpsFrames / _fpsClock);
            _fpsClock = 0f;
            _fpsFrames = 0;
            if (fps != _fpsShown)
            {
                _fpsShown = fps;
                _fpsText = string.Create(CultureInfo.InvariantCulture, $"{fps} fps");
            }
        }

        Text(new Rect(8f * s, 4f * s, 200f * s, 24f * s), _fpsText, 16f * s, TextAlignment.LowerLeft, new Color(1f, 1f, 1f, 0.7f), bold: false);
    }

    private void Sprite(Rect rect, Sprite? sprite, Color color, FillMethod fill = FillMethod.None, float amount = 1f, float pixelScale = 1f) =>
        _list.Add(new UiDrawCommand { Kind = UiCommandKind.Sprite, Rect = rect, Sprite = sprite, Color = color, FillMethod = fill, FillAmount = amount, PixelScale = pixelScale });

    private void Text(Rect rect, string text, float size, TextAlignment alignment, Color color, bool bold, bool wrap = false, Color outline = default, float outlineWidth = 0f) =>
        _list.Add(new UiDrawCommand
        {
            Kind = UiCommandKind.Text,
            Rect = rect,
            Text = text,
            FontSize = size,
            Alignment = alignment,
            Color = color,
            Bold = bold,
            Wrap = wrap,
            OutlineColor = outline,
            OutlineWidth = outlineWidth,
        });

    /// <summary>White rounded square with a lighter rim, for slicing.</summary>
    private static Texture RoundedPanel(int size, float radius)
    {
        var t = new Texture("demo-panel", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance past the inner square in X, 0 in the middle: with radius 14, column 0
                // gives 14 - 0.5 = 13.5. Only in the corners are dx and dy both above 0, which is
                // what rounds them.
                var dx = MathF.Max(MathF.Max(radius - (x + 0.5f), x + 0.5f - (size - radius)), 0f);
                var dy = MathF.Max(MathF.Max(radius - (y + 0.5f), y + 0.5f - (size - radius)), 0f);
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Fades over the last texel: d of 13.5 on a straight side gives 0.5, while the
                // corner texel, with d about 19.1, is clamped to 0.
                var alpha = Math.Clamp(radius - d, 0f, 1f);
                var edge = d > radius - 3f ? 255 : 200;
                t.SetPixel(x, y, (byte)edge, (byte)edge, (byte)edge, (byte)(alpha * 255));
            }
        }

        return t;
    }

    /// <summary>A white disc (inner 0) or ring (inner as a fraction of the radius), anti-aliased.</summary>
    private static Texture Disc(int size, float inner)
    {
        var t = new Texture(inner > 0f ? "demo-ring" : "demo-disc", size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                // Opaque up to one texel inside the outer radius, then fading to 0 at the radius
                // itself; sampling at texel centres keeps the disc symmetric.
                var a = Math.Clamp(r - d, 0f, 1f);
                if (inner > 0f)
                {
                    // Cuts the hole with the same one-texel ramp: for size 64 and inner 0.78,
                    // alpha is 0 up to 24.96 texels from the centre and full from 25.96.
                    a *= Math.Clamp(d - inner * r, 0f, 1f);
                }

                t.SetPixel(x, y, 255, 255, 255, (byte)(a * 255));
            }
        }

        return t;
    }
}
