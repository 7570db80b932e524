/*
 * Turns a UiDrawList into rlgl calls. Begin stores the layout and sets a pixel projection, Draw
 * runs the commands in list order, and End restores the window's projection; Draw relies on the
 * layout and height left by Begin. Sprites become quads or a triangle fan built by SpriteGeometry,
 * and text becomes one quad per visible glyph, placed with TextLayout and the font metrics. Clip
 * commands work a stack whose top entry sets the scissor box. The quad and fan buffers are reused
 * by successive commands, so their contents last only for the sprite being drawn.
 */
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Display;
using Swish.Desktop.Rendering;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>
/// Draws the UI's command lists over the game viewport. Commands are in viewport pixels with the origin at the
/// bottom-left; raylib's 2D space has it at the top-left, so every y is flipped here and nowhere else.
/// Text: a run with Wrap (or a '\n') and no rich-text placement is broken into lines here; otherwise it is drawn
/// on line LineIndex of LineCount at RunOffset from the start of a line LineWidth wide, as the UI model laid it out.
/// Lines are LineHeight apart (the UI model's spacing; the shared default when it is 0) and measured with the
/// same advances the UI model was given, bold face included.
/// </summary>
internal sealed unsafe class UiDrawListRenderer
{
    private const int MaxClipDepth = 32;
    private static readonly Vector2[] OutlineDirections = BuildOutlineDirections();

    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly UiQuad[] _quads = new UiQuad[SpriteGeometry.MaxQuads];
    private readonly Vector2[] _fan = new Vector2[SpriteGeometry.MaxFanPoints];
    /// <summary>
    /// Each entry is already intersected with the ones below it, so the top alone is the effective
    /// clip.
    /// </summary>
    private readonly Rect[] _clips = new Rect[MaxClipDepth];
    private int _clipDepth;
    /// <summary>
    /// Pushes dropped because the stack was full; PopClip uses these up first so that pushes and
    /// pops stay paired.
    /// </summary>
    private int _clipOverflow;
    private ViewportLayout _layout;
    private float _height;

    public UiDrawListRenderer(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Begin(in ViewportLayout layout)
    {
        _layout = layout;
        _height = layout.Height;
        _clipDepth = 0;
        _clipOverflow = 0;
        // Geometry still queued belongs to the previous viewport and matrices, so it must be drawn
        // before they change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(layout.X, layout.BottomY, layout.Width, layout.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Bottom is the height and top is 0, so one unit is one viewport pixel and y runs down.
        Rlgl.Ortho(0, layout.Width, layout.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        // With culling off, the winding of quads and fan triangles does not matter.
        Rlgl.DisableBackfaceCulling();
    }

    public void Draw(UiDrawList list)
    {
        foreach (ref readonly var cmd in list.Commands)
        {
            // BeginTransform runs as a case guard: when it returns false no case matches, the
            // command is skipped, and EndTransform is not called for it.
            switch (cmd.Kind)
            {
                case UiCommandKind.Sprite when BeginTransform(cmd):
                    DrawSprite(cmd);
                    EndTransform(cmd);
                    break;
                case UiCommandKind.Text when BeginTransform(cmd):
                    DrawText(cmd);
                    EndTransform(cmd);
                    break;
                case UiCommandKind.PushClip:
                    PushClip(cmd.Rect);
                    break;
                case UiCommandKind.PopClip:
                    PopClip();
                    break;
            }
        }
    }

    /// <summary>Back to the whole window for whatever raylib draws next.</summary>
    public void End()
    {
        // Flushes while the UI's viewport, projection and scissor box still apply to what is
        // queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        _clipDepth = 0;
        Rlgl.Viewport(0, 0, _layout.WindowWidth, _layout.WindowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, _layout.WindowWidth, _layout.WindowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>False when the command is invisible; else turns the drawing about the pivot if it is rotated.</summary>
    private bool BeginTransform(in UiDrawCommand cmd)
    {
        // A clear colour hides the outline too, since DrawText multiplies the outline's alpha by
        // this one.
        if (cmd.Color.A <= 0f)
        {
            return false;
        }

        if (cmd.Rotation != 0f)
        {
            var px = cmd.Pivot.X;
            var py = _height - cmd.Pivot.Y;
            Rlgl.PushMatrix();
            // Vertices meet these steps in reverse: the pivot moves to the origin, the turn is
            // applied, and the pivot moves back. The angle is negated because y runs down here.
            Rlgl.Translatef(px, py, 0f);
            Rlgl.Rotatef(-cmd.Rotation, 0f, 0f, 1f); // counter-clockwise on screen
            Rlgl.Translatef(-px, -py, 0f);
        }

        return true;
    }

    private static void EndTransform(in UiDrawCommand cmd)
    {
        // Must test the same condition as BeginTransform, or the matrix stack loses its balance.
        if (cmd.Rotation != 0f)
        {
            Rlgl.PopMatrix();
        }
    }

    private void DrawSprite(in UiDrawCommand cmd)
    {
        var rect = SpriteGeometry.Fit(cmd.Rect, cmd.Sprite, cmd.PreserveAspect);
        // Without a sprite, rlgl's default white texture leaves the command's colour as a solid
        // fill.
        var texture = cmd.Sprite != null ? _textures.Get(cmd.Sprite.Texture).Id : Rlgl.GetTextureIdDefault();
        var color = cmd.Color.ToRaylib();
        if (cmd.FillMethod == FillMethod.Radial360)
        {
            var (uvMin, uvMax) = SpriteGeometry.Uv(cmd.Sprite);
            // The full rectangle with its texture range serves as the map from which each fan
            // point gets its texture coordinates, so a partial fill reveals the image without
            // stretching it.
            var whole = new UiQuad { Min = rect.Min, Max = new Vector2(rect.XMax, rect.YMax), UvMin = uvMin, UvMax = uvMax };
            var n = SpriteGeometry.BuildRadial(rect, cmd.FillAmount, _fan);
            // All triangles share point 0: n = 5 gives (0,1,2), (0,2,3) and (0,3,4), and fewer
            // than 3 points draw nothing.
            for (var i = 1; i + 1 < n; i++)
            {
                Triangle(texture, color, whole, _fan[0], _fan[i], _fan[i + 1]);
            }

            return;
        }

        // Nine-slice borders keep their size in canvas units: PixelScale screen pixels each.
        var borderScale = cmd.PixelScale > 0f ? cmd.PixelScale : 1f;
        var count = SpriteGeometry.BuildQuads(rect, cmd.Sprite, cmd.FillMethod, cmd.FillAmount, borderScale, _quads);
        for (var i = 0; i < count; i++)
        {
            Quad(texture, color, _quads[i]);
        }
    }

    private void DrawText(in UiDrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0f)
        {
            return;
        }

        if (cmd.OutlineWidth > 0f && cmd.OutlineColor.A > 0f)
        {
            // The outline fades with the text: alpha 0.8 under a text alpha of 0.5 is drawn at
            // 0.4.
            var outline = cmd.OutlineColor.WithAlpha(cmd.OutlineColor.A * cmd.Color.A).ToRaylib();
            // The outline is eight shifted copies of the text, drawn first so that the fill covers
            // their middle.
            foreach (var d in OutlineDirections)
            {
                DrawTextBlock(cmd, d * cmd.OutlineWidth, outline);
            }
        }

        DrawTextBlock(cmd, Vector2.Zero, cmd.Color.ToRaylib());
    }

    private void DrawTextBlock(in UiDrawCommand cmd, Vector2 offset, Raylib_cs.Color color)
    {
        var text = cmd.Text.AsSpan();
        var size = cmd.FontSize;
        var bold = cmd.Bold;
        var metrics = _fonts.Metrics;
        var rect = cmd.Rect;
        var lineHeight = TextLayout.LineHeight(size, cmd.LineHeight);
        // Rounding to whole pixels helps only unrotated text; under a rotation the rounded
        // positions would not land on screen pixels anyway.
        var snap = cmd.Rotation == 0f;
        // A LineCount above 1 or a RunOffset means the line was already laid out, so breaking it
        // again would misplace its runs.
        var standalone = (cmd.Wrap || text.Contains('\n')) && cmd.LineCount <= 1 && cmd.RunOffset == 0f;
        if (!standalone)
        {
            // Laid out by the UI model: one piece of line LineIndex, RunOffset from where that line starts.
            var top = TextLayout.BlockTop(rect, cmd.Alignment, Math.Max(1, cmd.LineCount), lineHeight) - cmd.LineIndex * lineHeight;
            // Alignment uses the width of the whole line so that its runs share one left edge:
            // centred in a 200-wide rectangle, a 100-wide line starts at 50 and a run with offset
            // 60 at 110. Without a LineWidth the run counts as the whole line.
            var width = cmd.LineWidth > 0f ? cmd.LineWidth : metrics.MeasureWidth(text, size, bold);
            var left = TextLayout.LineLeft(rect, cmd.Alignment, width) + cmd.RunOffset;
            DrawLine(text, left + offset.X, top + offset.Y, size, lineHeight, bold, color, snap);
            return;
        }

        var maxWidth = cmd.Wrap ? rect.Width : float.PositiveInfinity;
        // Counted before drawing because middle and lower alignment need the block's height. Both
        // passes must use the same width and metrics, or the lines would break differently.
        var lines = TextLayout.CountLines(text, maxWidth, metrics, size, bold);
        var blockTop = TextLayout.BlockTop(rect, cmd.Alignment, lines, lineHeight);
        var rest = text;
        for (var i = 0; i < lines && !rest.IsEmpty; i++)
        {
            var length = TextLayout.NextLine(rest, maxWidth, metrics, size, bold, out var next);
            var line = rest[..length];
            // Each line is aligned by its own width, trailing spaces excluded.
            var left = TextLayout.LineLeft(rect, cmd.Alignment, metrics.MeasureWidth(line, size, bold));
            DrawLine(line, left + offset.X, blockTop - i * lineHeight + offset.Y, size, lineHeight, bold, color, snap);
            rest = rest[next..];
        }
    }

    /// <summary>One line of glyphs; lineTop is in viewport pixels, y up.</summary>
    private void DrawLine(ReadOnlySpan<char> line, float left, float lineTop, float size, float lineHeight, bool bold, Raylib_cs.Color color, bool snap)
    {
        var atlas = _fonts.Face(bold);
        ref readonly var font = ref atlas.For(size);
        // Glyphs are stored at BaseSize pixels and scaled from there: size 24 from a base of 32
        // gives 0.75.
        var scale = size / font.BaseSize;
        var pad = (float)font.GlyphPadding;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        // Flips y and centres the glyph box in the line: a 30-pixel line with size 24 starts its
        // glyphs 3 pixels down.
        var emTop = _height - lineTop + (lineHeight - size) * 0.5f; // y down from here on
        var pen = left;
        if (snap)
        {
            // Only the line's start is rounded; later advances stay fractional, so the drawn width
            // still agrees with the measured one.
            emTop = MathF.Round(emTop);
            pen = MathF.Round(pen);
        }

        var face = atlas.Face;
        foreach (var c in line)
        {
            // Spaces need no quad, but the pen still moves past them below.
            if (c != ' ' && c != '\u00A0')
            {
                var gi = atlas.GlyphIndex(c);
                var rec = font.Recs[gi];
                var glyph = font.Glyphs[gi];
                // The quad and its texture area both grow by the padding on every side, which
                // keeps the glyph's soft edges without changing its scale.
                var x0 = pen + (glyph.OffsetX - pad) * scale;
                var y0 = emTop + (glyph.OffsetY - pad) * scale;
                var x1 = x0 + (rec.Width + 2f * pad) * scale;
                var y1 = y0 + (rec.Height + 2f * pad) * scale;
                var u0 = (rec.X - pad) / texW;
                var v0 = (rec.Y - pad) / texH;
                var u1 = (rec.X + rec.Width + pad) / texW;
                var v1 = (rec.Y + rec.Height + pad) / texH;
                Rlgl.SetTexture(font.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.TexCoord2f(u0, v0);
                Rlgl.Vertex2f(x0, y0);
                Rlgl.TexCoord2f(u0, v1);
                Rlgl.Vertex2f(x0, y1);
                Rlgl.TexCoord2f(u1, v1);
                Rlgl.Vertex2f(x1, y1);
                Rlgl.TexCoord2f(u1, v0);
                Rlgl.Vertex2f(x1, y0);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }

            // Advances are fractions of the font size, so they use size and not the atlas scale.
            pen += face.Advance(c) * size;
        }
    }

    /// <summary>
    /// UvMax belongs to the upper corner in y-up space, so it is paired with top, the smaller y
    /// after the flip.
    /// </summary>
    private void Quad(uint texture, Raylib_cs.Color color, in UiQuad q)
    {
        var top = _height - q.Max.Y;
        var bottom = _height - q.Min.Y;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(q.UvMin.X, q.UvMax.Y);
        Rlgl.Vertex2f(q.Min.X, top);
        Rlgl.TexCoord2f(q.UvMin.X, q.UvMin.Y);
        Rlgl.Vertex2f(q.Min.X, bottom);
        Rlgl.TexCoord2f(q.UvMax.X, q.UvMin.Y);
        Rlgl.Vertex2f(q.Max.X, bottom);
        Rlgl.TexCoord2f(q.UvMax.X, q.UvMax.Y);
        Rlgl.Vertex2f(q.Max.X, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The corners arrive in y-up pixels; Vertex flips them and finds their texture coordinates
    /// from their place in uvSpace.
    /// </summary>
    private void Triangle(uint texture, Raylib_cs.Color color, in UiQuad uvSpace, Vector2 a, Vector2 b, Vector2 c)
    {
        // A quad with its last corner repeated: switching rlgl to triangles would drop the bound texture.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(uvSpace, a);
        Vertex(uvSpace, b);
        Vertex(uvSpace, c);
        Vertex(uvSpace, c);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(in UiQuad uvSpace, Vector2 p)
    {
        var uv = uvSpace.UvAt(p);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, _height - p.Y);
    }

    private void PushClip(in Rect rect)
    {
        if (_clipDepth == MaxClipDepth)
        {
            // The rectangle is ignored and drawing stays clipped to the current top; the count
            // keeps the matching pop from removing an outer clip.
            _clipOverflow++;
            return;
        }

        var clip = rect;
        if (_clipDepth > 0)
        {
            // A nested clip can only narrow its parent, never reach outside it.
            clip = Intersect(_clips[_clipDepth - 1], rect);
        }

        _clips[_clipDepth++] = clip;
        ApplyClip();
    }

    private void PopClip()
    {
        // Dropped pushes are the innermost ones, so their pops arrive before those of stored
        // clips.
        if (_clipOverflow > 0)
        {
            _clipOverflow--;
            return;
        }

        // A pop with nothing pushed is ignored.
        if (_clipDepth == 0)
        {
            return;
        }

        _clipDepth--;
        ApplyClip();
    }

    private void ApplyClip()
    {
        // The scissor box acts when the batch is drawn, not when vertices are queued, so earlier
        // geometry has to go out under the old box.
        Rlgl.DrawRenderBatchActive();
        if (_clipDepth == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        // Scissor boxes are in window pixels from the bottom-left, like the UI's own rectangles.
        var c = _clips[_clipDepth - 1];
        // Edges round outward so that partly covered pixels are kept: 10.4 to 20.2 becomes 10 to
        // 21, 11 pixels wide.
        var x0 = (int)MathF.Floor(c.X);
        var y0 = (int)MathF.Floor(c.Y);
        var x1 = (int)MathF.Ceiling(c.XMax);
        var y1 = (int)MathF.Ceiling(c.YMax);
        Rlgl.EnableScissorTest();
        // The layout's offsets move the box from viewport to window pixels.
        Rlgl.Scissor(_layout.X + x0, _layout.BottomY + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rect Intersect(in Rect a, in Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not overlap give a size of 0 instead of a negative one: 0 to 10
        // against 20 to 30 yields x = 20, width 0.
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static Vector2[] BuildOutlineDirections()
    {
        var d = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees on the unit circle keep the copies equally far from the text: at
            // width 2 a diagonal one moves about 1.41 on each axis.
            var a = i * MathF.PI / 4f;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return d;
    }
}
