/*
 * Renders one moment of a recorded highlight into a new texture on the CPU. Paint first stores the
 * picture size and the camera's pose in fields; ToCamera, Screen and PixelsPerMetre read them, so
 * they must be set before anything is drawn. There is no depth buffer: what is painted later
 * covers what is already there, so the order of calls in Paint decides what hides what. Polygon
 * and Segment cut world geometry at the near plane, project it and pass it to the painter. The
 * pose fields and scratch lists are shared by all these steps, so one instance can paint only one
 * picture at a time.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;
using Swish.Game.Art;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Highlights;

/// <summary>
/// Paints a highlight's kept frames from the broadcast camera into pictures, in software: the court floor and its
/// lines, the pole, the board with its bonus glow, the rim, the net's cords and the balls, projected as the game's
/// camera projects them. It needs no window, so the animation can be written on any thread and in tests.
/// </summary>
public sealed class HighlightPainter
{
    /// <summary>
    /// Smallest camera depth, in metres, that polygons and segments keep. Screen divides by depth,
    /// so a point at or behind the eye must be cut away before it gets there.
    /// </summary>
    private const float Near = 0.1f;
    private const int RimPoints = 28;
    /// <summary>
    /// Degrees between points on the three-point arc; from -78 to 78 this gives 27 points.
    /// </summary>
    private const float ThreePointStep = 6f;

    private static readonly Color Arena = Color.FromHex("#0B1430");
    private static readonly Color Line = Color.White.WithAlpha(0.85f);
    private static readonly Color BoardGlass = Color.FromHex("#F4F7FF").WithAlpha(0.92f);
    private static readonly Color BoardFrame = Color.FromHex("#D8342C");
    private static readonly Color Steel = Color.FromHex("#5B6475");
    private static readonly Color RimColor = Color.FromHex("#FF5A1A");
    private static readonly Color NetColor = Color.FromHex("#F2F2F2").WithAlpha(0.9f);
    private static readonly Color Leather = Color.FromHex("#E8702A");
    private static readonly Color LeatherDark = Color.FromHex("#9C3D10");
    private static readonly Color Flame = Color.FromHex("#FFB020").WithAlpha(0.55f);

    private readonly Highlight _highlight;
    private readonly BroadcastCamera _camera;
    private readonly CourtStyle _style;
    /// <summary>
    /// Sized to the tape's own particle count and refilled from the tape for each picture.
    /// </summary>
    private readonly Vector3[] _net;
    /// <summary>
    /// Index pairs into _net, one pair per cord. It stays empty when the tape's particle count
    /// differs from NetArt's grid, because the row and column arithmetic would not fit, and Net
    /// then draws nothing.
    /// </summary>
    private readonly int[] _cords;
    private readonly List<Vector2> _points = [];
    private readonly List<Vector3> _clip = [];
    private readonly List<Vector3> _clipped = [];
    private Vector3 _eye;
    private Quaternion _toCamera;
    private float _tanHalf;
    private float _aspect;
    private int _width;
    private int _height;

    public HighlightPainter(Highlight highlight)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        _highlight = highlight;
        _camera = new BroadcastCamera(highlight);
        // Courts count from 1, so court 1 takes index 0, and so does 0 or a negative number. A
        // number past the last style wraps round to the first.
        _style = CourtStyle.All[Math.Max(0, highlight.Info.Court - 1) % CourtStyle.All.Count];
        _net = new Vector3[highlight.Tape.NetParticles];
        _cords = highlight.Tape.NetParticles == NetArt.ParticleCount ? NetCords(NetArt.Columns, NetArt.Rows) : [];
    }

    public BroadcastCamera Camera => _camera;

    /// <summary>The highlight at a moment, as a picture of the given size.</summary>
    public Texture Paint(float time, int width, int height)
    {
        _width = width;
        _height = height;
        var texture = new Texture("highlight", width, height);
        var painter = new TexturePainter(texture);
        var (position, lookAt, fov) = _camera.Pose(time);
        _eye = position;
        // The inverse of the camera's rotation turns world directions into camera axes, with +Z
        // pointing forward. Every depth test below relies on that sign.
        _toCamera = Quaternion.Inverse(Rotation.LookRotation(lookAt - position, Vector3.UnitY));
        // The field of view is the vertical one, in degrees: 60 gives tan(30°), about 0.577. The
        // horizontal extent follows from the aspect.
        _tanHalf = MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        _aspect = width / (float)height;

        painter.Fill(Swish.Engine.Rendering.Painting.Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, height), Arena, _style.Seats));
        Floor(painter);
        Pole(painter);
        // Only the frame index is used and the blend is dropped, so the board's colours change
        // from frame to frame in steps, unlike the balls and net.
        Board(painter, _highlight.Tape.BoardAt(TapeSampler.Locate(_highlight.Tape, time).Frame));
        // The ring is split round the balls and net: a ball dropping through covers the far half
        // and is covered by the cords and the near half. Moving any of these four calls breaks
        // that.
        Rim(painter, back: true);
        Balls(painter, time);
        Net(painter, time);
        Rim(painter, back: false);
        return texture;
    }

    /// <summary>The cords of a net laid out as the cloth lays it: two down to the row below from each particle.</summary>
    public static int[] NetCords(int columns, int rows)
    {
        // Two cords per particle and two indices per cord, for every row but the last, which has
        // nothing below it. With 4 columns and 3 rows that is 32 indices, or 16 cords.
        var cords = new int[2 * 2 * columns * (rows - 1)];
        var k = 0;
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = (r * columns) + c;
                // The slanted cord leans one column back on even rows and one forward on odd rows,
                // which makes the zigzag of the mesh.
                var side = (r & 1) == 0 ? c - 1 : c + 1;
                cords[k++] = a;
                cords[k++] = ((r + 1) * columns) + c;
                cords[k++] = a;
                // Adding columns before the remainder keeps the index from going negative: with 12
                // columns, column 0 on an even row has side -1 and joins column 11, closing the
                // net round the ring.
                cords[k++] = ((r + 1) * columns) + ((side + columns) % columns);
            }
        }

        return cords;
    }

    private Vector3 ToCamera(Vector3 world) => Vector3.Transform(world - _eye, _toCamera);

    /// <summary>
    /// Perspective division to a range of -1 to 1, then to pixels, with Y flipped because texture
    /// rows count downward. In a 640 by 360 picture, nx = 0.5 and ny = 0.5 land at (480, 90). The
    /// depth must be positive, which callers ensure by clipping or testing first.
    /// </summary>
    private Vector2 Screen(Vector3 local)
    {
        var nx = local.X / (local.Z * _tanHalf * _aspect);
        var ny = local.Y / (local.Z * _tanHalf);
        return new Vector2((nx + 1f) * 0.5f * _width, (1f - ny) * 0.5f * _height);
    }

    /// <summary>Pixels a length of one metre covers at a distance in front of the camera.</summary>
    private float PixelsPerMetre(float depth) => _height * 0.5f / (MathF.Max(depth, Near) * _tanHalf);

    private void Polygon(TexturePainter painter, ReadOnlySpan<Vector3> world, Color color)
    {
        _clip.Clear();
        foreach (var p in world)
        {
            _clip.Add(ToCamera(p));
        }

        // Cut away what is behind the camera, then project.
        _clipped.Clear();
        // Each edge adds its start point if that is in front, and the crossing point if its ends
        // lie on different sides. The corners stay in order, and a quad with one corner behind
        // comes out with five points.
        for (var i = 0; i < _clip.Count; i++)
        {
            var a = _clip[i];
            var b = _clip[(i + 1) % _clip.Count];
            if (a.Z >= Near)
            {
                _clipped.Add(a);
            }

            if ((a.Z >= Near) != (b.Z >= Near))
            {
                // The fraction along the edge where depth equals Near: from -0.3 to 0.5 it is 0.4
                // / 0.8 = 0.5. The ends are on different sides, so the divisor cannot be zero.
                _clipped.Add(Vector3.Lerp(a, b, (Near - a.Z) / (b.Z - a.Z)));
            }
        }

        // A shape wholly behind the near plane leaves no points at all, and fewer than three
        // enclose no area.
        if (_clipped.Count < 3)
        {
            return;
        }

        _points.Clear();
        foreach (var p in _clipped)
        {
            _points.Add(Screen(p));
        }

        // The span looks straight into the list's storage, so _points must not grow or shrink
        // until the fill returns.
        painter.FillPolygon(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points), color);
    }

    private void Segment(TexturePainter painter, Vector3 from, Vector3 to, float metres, Color color, float minPixels = 1f)
    {
        var a = ToCamera(from);
        var b = ToCamera(to);
        if (a.Z < Near && b.Z < Near)
        {
            return;
        }

        // At most one end is behind here, so the two depths differ and the division is defined.
        // The cut comes before the width, which would otherwise be measured from a point behind
        // the eye.
        if (a.Z < Near)
        {
            a = Vector3.Lerp(a, b, (Near - a.Z) / (b.Z - a.Z));
        }
        else if (b.Z < Near)
        {
            b = Vector3.Lerp(b, a, (Near - b.Z) / (a.Z - b.Z));
        }

        // One width serves the whole segment, taken at its middle depth. With a height of 360,
        // _tanHalf 0.5 and depth 9, a metre is 40 pixels: a 0.05 m line is 2 pixels wide, while a
        // 0.012 m cord would be 0.48 and is raised to 1.
        var width = MathF.Max(minPixels, metres * PixelsPerMetre((a.Z + b.Z) * 0.5f));
        painter.Line(Screen(a), Screen(b), width, color);
    }

    private void Floor(TexturePainter painter)
    {
        const float far = D.HalfCourtZ;
        var outer = D.SidelineX + D.ApronWidth;
        // Apron, wood, key and lines all lie at height 0, so only this drawing order keeps the
        // lines on top.
        Polygon(painter, [new(-outer, 0f, D.BaselineZ + D.ApronWidth), new(outer, 0f, D.BaselineZ + D.ApronWidth), new(outer, 0f, far - 3f), new(-outer, 0f, far - 3f)], _style.Apron);
        Polygon(painter, [new(-D.SidelineX, 0f, D.BaselineZ), new(D.SidelineX, 0f, D.BaselineZ), new(D.SidelineX, 0f, far), new(-D.SidelineX, 0f, far)], _style.Wood.WithAlpha(1f) * new Color(0.86f, 0.62f, 0.38f));
        var key = D.KeyWidth * 0.5f;
        Polygon(painter, [new(-key, 0f, D.BaselineZ), new(key, 0f, D.BaselineZ), new(key, 0f, D.FreeThrowLineZ), new(-key, 0f, D.FreeThrowLineZ)], _style.Key);

        const float w = D.LineWidth;
        Segment(painter, new(-D.SidelineX, 0f, D.BaselineZ), new(D.SidelineX, 0f, D.BaselineZ), w, Line);
        Segment(painter, new(-key, 0f, D.BaselineZ), new(-key, 0f, D.FreeThrowLineZ), w, Line);
        Segment(painter, new(key, 0f, D.BaselineZ), new(key, 0f, D.FreeThrowLineZ), w, Line);
        Segment(painter, new(-key, 0f, D.FreeThrowLineZ), new(key, 0f, D.FreeThrowLineZ), w, Line);
        var previous = new Vector3(-D.ThreePointCornerX, 0f, D.BaselineZ);
        // Angles are measured from the -Z direction about the world origin. The extra 0.01 keeps
        // the last point if repeated addition rounds slightly above 78. The first segment starts
        // at the left corner on the baseline, and the one after the loop closes the right side.
        for (var a = -78f; a <= 78.01f; a += ThreePointStep)
        {
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            var p = new Vector3(sin * D.ThreePointRadius, 0f, -cos * D.ThreePointRadius);
            Segment(painter, previous, p, w, Line);
            previous = p;
        }

        Segment(painter, previous, new Vector3(D.ThreePointCornerX, 0f, D.BaselineZ), w, Line);
    }

    private void Pole(TexturePainter painter)
    {
        // Segment takes a full thickness, hence twice the radius.
        Segment(painter, new(0f, 0f, D.PoleZ), new(0f, D.PoleHeight, D.PoleZ), D.PoleRadius * 2f, Steel);
        Segment(painter, new(0f, D.ArmY, D.PoleZ), new(0f, D.ArmY, D.BoardBackZ), 0.12f, Steel);
    }

    private void Board(TexturePainter painter, KeptBoard board)
    {
        const float z = D.BoardFrontZ;
        const float x = D.BoardWidth * 0.5f;
        // The glow is a panel 6 cm larger on each side, painted before the glass so that it shows
        // mainly as a border. A nearly transparent edge colour is skipped.
        if (board.Edge.A > 0.01f)
        {
            const float g = 0.06f;
            Polygon(painter, [new(-x - g, D.BoardBottomY - g, z), new(x + g, D.BoardBottomY - g, z), new(x + g, D.BoardTopY + g, z), new(-x - g, D.BoardTopY + g, z)], board.Edge);
        }

        Polygon(painter, [new(-x, D.BoardBottomY, z), new(x, D.BoardBottomY, z), new(x, D.BoardTopY, z), new(-x, D.BoardTopY, z)], BoardGlass);
        const float f = 0.05f;
        Segment(painter, new(-x, D.BoardBottomY, z), new(x, D.BoardBottomY, z), f, BoardFrame);
        Segment(painter, new(-x, D.BoardTopY, z), new(x, D.BoardTopY, z), f, BoardFrame);
        Segment(painter, new(-x, D.BoardBottomY, z), new(-x, D.BoardTopY, z), f, BoardFrame);
        Segment(painter, new(x, D.BoardBottomY, z), new(x, D.BoardTopY, z), f, BoardFrame);
        const float s = D.BoardSquareWidth * 0.5f;
        const float bottom = D.RimHeight + 0.02f;
        const float top = D.RimHeight + D.BoardSquareHeight;
        // The aiming square has two sides and a top but no bottom line. It is visible because it
        // is drawn after the glass; the 5 mm offset alone would not put it in front.
        Segment(painter, new(-s, bottom, z - 0.005f), new(-s, top, z - 0.005f), D.BoardLineWidth, BoardFrame);
        Segment(painter, new(s, bottom, z - 0.005f), new(s, top, z - 0.005f), D.BoardLineWidth, BoardFrame);
        Segment(painter, new(-s, top, z - 0.005f), new(s, top, z - 0.005f), D.BoardLineWidth, BoardFrame);
        Segment(painter, new(0f, D.RimHeight, D.RimOuterRadius), new(0f, D.RimHeight, z), 0.04f, RimColor);
    }

    /// <summary>The rim's far half (drawn under the ball) or its near half (over it), as seen from the camera.</summary>
    private void Rim(TexturePainter painter, bool back)
    {
        var centre = ToCamera(D.RimCenter);
        for (var i = 0; i < RimPoints; i++)
        {
            var a0 = i * MathF.Tau / RimPoints;
            var a1 = (i + 1) * MathF.Tau / RimPoints;
            var p0 = D.RimCenter + new Vector3(MathF.Cos(a0) * D.RimRingRadius, 0f, MathF.Sin(a0) * D.RimRingRadius);
            var p1 = D.RimCenter + new Vector3(MathF.Cos(a1) * D.RimRingRadius, 0f, MathF.Sin(a1) * D.RimRingRadius);
            // A chord belongs to the far half when its midpoint is deeper than the ring's centre;
            // equal depth counts as near. The two calls from Paint therefore draw each chord
            // exactly once.
            var far = ToCamera((p0 + p1) * 0.5f).Z > centre.Z;
            if (far == back)
            {
                Segment(painter, p0, p1, D.RimTubeRadius * 2.5f, RimColor, 1.5f);
            }
        }
    }

    private void Net(TexturePainter painter, float time)
    {
        if (_cords.Length == 0)
        {
            return;
        }

        var tape = _highlight.Tape;
        var (frame, blend) = TapeSampler.Locate(tape, time);
        TapeSampler.Net(tape, frame, blend, _net);
        for (var k = 0; k < _cords.Length; k += 2)
        {
            Segment(painter, _net[_cords[k]], _net[_cords[k + 1]], 0.012f, NetColor);
        }
    }

    private void Balls(TexturePainter painter, float time)
    {
        var tape = _highlight.Tape;
        var (frame, blend) = TapeSampler.Locate(tape, time);
        Span<(float Depth, int Slot)> order = stackalloc (float, int)[MatchTape.BallSlots];
        var count = 0;
        for (var slot = 0; slot < MatchTape.BallSlots; slot++)
        {
            var ball = TapeSampler.Ball(tape, frame, blend, slot);
            var local = ToCamera(ball.Position);
            // A ball is dropped whole unless all of it lies beyond the near plane, since circles
            // are not clipped as polygons are.
            if (ball.Shown && local.Z > Near + D.BallRadius)
            {
                order[count++] = (local.Z, slot);
            }
        }

        // Far balls first, so a near one covers them.
        order[..count].Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (depth, slot) in order[..count])
        {
            var ball = TapeSampler.Ball(tape, frame, blend, slot);
            var centre = Screen(ToCamera(ball.Position));
            var radius = MathF.Max(1.5f, D.BallRadius * PixelsPerMetre(depth));
            if (ball.Fire)
            {
                // The glow reaches 1.6 radii and fades to nothing. It goes down before the ball,
                // so only the part outside the ball remains visible.
                painter.FillCircle(centre, radius * 1.6f, Swish.Engine.Rendering.Painting.Paint.Radial(centre, radius * 1.6f, Flame, Flame.WithAlpha(0f)));
            }

            // The light sits up and to the left, about 0.5 radius from the centre. The opposite
            // edge is then about 1.5 radii away, just past the 1.4 where the gradient becomes
            // fully dark.
            var light = centre + new Vector2(-radius * 0.35f, -radius * 0.35f);
            painter.FillCircle(centre, radius, Swish.Engine.Rendering.Painting.Paint.Radial(light, radius * 1.4f, Leather, LeatherDark));

            // Two seams that turn with the ball.
            var axis = Vector3.Transform(Vector3.UnitX, ball.Rotation);
            var tilt = new Vector2(axis.X, -axis.Y);
            // When the ball's X axis points almost along world Z, its flat part has no usable
            // direction and normalizing it could yield NaN, so a horizontal seam is used.
            if (tilt.LengthSquared() < 1e-6f)
            {
                tilt = Vector2.UnitX;
            }

            // Stopping at 0.92 of the radius keeps the seam ends inside the ball's outline.
            tilt = Vector2.Normalize(tilt) * radius * 0.92f;
            var seam = MathF.Max(1f, radius * 0.09f);
            painter.Line(centre - tilt, centre + tilt, seam, LeatherDark);
            // A quarter turn of the first seam, with the same length.
            var cross = new Vector2(-tilt.Y, tilt.X);
            painter.Line(centre - cross, centre + cross, seam, LeatherDark);
        }
    }
}
