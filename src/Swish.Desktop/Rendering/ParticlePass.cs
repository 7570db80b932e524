/*
 * Collects the emitters that have particles and the trails that have a segment, sorts them
 * together by distance from the camera, and draws each as textured quads through rlgl. Emitters
 * and trails share one index range so that a single sort can interleave them. Every effect is
 * drawn between Begin and End, which set its blend mode and texture. The key and order arrays are
 * scratch space, refilled on each use and often longer than the part in use.
 */
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.UI;
using Swish.Engine.Effects;
using Swish.Engine.Rendering;
using EngineTexture = Swish.Engine.Rendering.Texture;

namespace Swish.Desktop.Rendering;

/// <summary>
/// Draws every live particle emitter as camera-facing quads (its sprite or texture, each particle's size, colour
/// and spin) and every trail as a camera-facing ribbon, through rlgl's batch: one texture bind per effect.
/// Effects go far to near; the particles of an alpha-blended emitter are sorted far to near too (additive
/// ones need no order). Sort buffers grow once and are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class ParticlePass(TextureCache textures) : IWorldPass
{
    private readonly Vector3[] _corners = new Vector3[4];
    private float[] _effectKeys = new float[16];
    private int[] _effectOrder = new int[16];
    private float[] _particleKeys = new float[128];
    private int[] _particleOrder = new int[128];

    /// <summary>Quads drawn in the last frame (particles plus trail segments).</summary>
    public int QuadsLastFrame { get; private set; }

    public void Draw(in WorldView view)
    {
        // Reset ahead of the early returns, so a frame without effects reports 0.
        QuadsLastFrame = 0;
        var registry = view.Engine.GetSystem<ParticleRegistry>();
        if (registry == null)
        {
            return;
        }

        var emitters = registry.Emitters;
        var trails = registry.Trails;
        var total = emitters.Count + trails.Count;
        if (total == 0)
        {
            return;
        }

        Grow(ref _effectKeys, ref _effectOrder, total);
        var camera = view.CameraPosition;
        var n = 0;
        for (var i = 0; i < emitters.Count; i++)
        {
            if (emitters[i].ParticleCount > 0)
            {
                // Array.Sort is ascending, so the squared distance is negated: distances 5 and 2
                // give keys -25 and -4, and the farther effect comes first.
                _effectKeys[n] = -Vector3.DistanceSquared(emitters[i].Transform.Position, camera);
                _effectOrder[n++] = i;
            }
        }

        for (var i = 0; i < trails.Count; i++)
        {
            if (trails[i].PointCount > 1)
            {
                _effectKeys[n] = -Vector3.DistanceSquared(trails[i].Transform.Position, camera);
                // Trails are numbered after the emitters: with 3 emitters, trail 1 is stored as 4,
                // and the drawing loop subtracts 3 again.
                _effectOrder[n++] = emitters.Count + i;
            }
        }

        Array.Sort(_effectKeys, _effectOrder, 0, n);
        for (var k = 0; k < n; k++)
        {
            var index = _effectOrder[k];
            if (index < emitters.Count)
            {
                DrawEmitter(emitters[index], view);
            }
            else
            {
                DrawTrail(trails[index - emitters.Count], view);
            }
        }

        // Leaves alpha blending on for whatever draws next, even when the last effect was
        // additive.
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void DrawEmitter(ParticleEmitter emitter, in WorldView view)
    {
        var particles = emitter.Particles;
        var sprite = emitter.Sprite;
        var texture = sprite?.Texture ?? emitter.Texture;
        // Without a sprite the whole texture is used with v running downward: 1 at the quad's
        // bottom corners, 0 at the top.
        var (uvMin, uvMax) = sprite != null ? SpriteGeometry.Uv(sprite) : (new Vector2(0f, 1f), new Vector2(1f, 0f));
        Grow(ref _particleKeys, ref _particleOrder, particles.Length);
        var forward = view.Camera.Transform.Forward;
        var camera = view.CameraPosition;
        for (var i = 0; i < particles.Length; i++)
        {
            // Particles are ordered by depth along the view direction, not by distance, which
            // suits quads parallel to the picture plane.
            _particleKeys[i] = -Vector3.Dot(particles[i].Position - camera, forward);
            _particleOrder[i] = i;
        }

        // When the sort is skipped, the order array still holds 0, 1, 2 and so on, so the loop
        // below works for both cases.
        if (!emitter.Additive)
        {
            Array.Sort(_particleKeys, _particleOrder, 0, particles.Length);
        }

        Begin(texture, emitter.Additive);
        var right = view.CameraRight;
        var up = view.CameraUp;
        for (var k = 0; k < particles.Length; k++)
        {
            ref readonly var p = ref particles[_particleOrder[k]];
            if (p.Size <= 0f || p.Color.A <= 0f)
            {
                continue;
            }

            Billboard.Corners(p.Position, p.Size, p.Rotation, right, up, _corners);
            Rlgl.Color4ub(RaylibColors.Byte(p.Color.R), RaylibColors.Byte(p.Color.G), RaylibColors.Byte(p.Color.B), RaylibColors.Byte(p.Color.A));
            // The texture corners follow the order Billboard.Corners writes: left-bottom,
            // right-bottom, right-top, left-top.
            Vertex(_corners[0], uvMin.X, uvMin.Y);
            Vertex(_corners[1], uvMax.X, uvMin.Y);
            Vertex(_corners[2], uvMax.X, uvMax.Y);
            Vertex(_corners[3], uvMin.X, uvMax.Y);
            QuadsLastFrame++;
        }

        End();
    }

    /// <summary>
    /// Needs at least two points, or points[1] is out of range and the u division has a zero
    /// divisor; Draw passes on only trails whose PointCount is above 1.
    /// </summary>
    private void DrawTrail(TrailRenderer trail, in WorldView view)
    {
        var points = trail.Points;
        var camera = view.CameraPosition;
        var last = points.Length - 1;
        Begin(trail.Texture, trail.Additive);
        var side = Billboard.RibbonSide(points[0].Position, points[1].Position, points[0].Position, camera, points[0].Width, view.CameraUp);
        for (var i = 0; i < last; i++)
        {
            ref readonly var a = ref points[i];
            ref readonly var b = ref points[i + 1];
            // The side at b follows the direction from a to the point after b. At the end Math.Min
            // stops at the last point: with 4 points and i = 2 it picks 3, which is b itself. The
            // current side is the fallback.
            var nextSide = Billboard.RibbonSide(a.Position, points[Math.Min(i + 2, last)].Position, b.Position, camera, b.Width, side);
            // The texture stretches once over the whole trail: 4 points give u = 0, 1/3, 2/3 and
            // 1.
            var u0 = i / (float)last;
            var u1 = (i + 1) / (float)last;
            Color(a.Color);
            Vertex(a.Position - side, u0, 1f);
            Vertex(a.Position + side, u0, 0f);
            Color(b.Color);
            Vertex(b.Position + nextSide, u1, 0f);
            Vertex(b.Position - nextSide, u1, 1f);
            // The next segment starts with the edge this one ended with, so the ribbon has no gaps
            // at its bends.
            side = nextSide;
            QuadsLastFrame++;
        }

        End();
    }

    private void Begin(EngineTexture? texture, bool additive)
    {
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        // rlgl's default texture is one white pixel, so an untextured effect shows its plain
        // colour.
        Rlgl.SetTexture(texture != null ? textures.Get(texture).Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Color(Swish.Engine.Mathematics.Color c) =>
        Rlgl.Color4ub(RaylibColors.Byte(c.R), RaylibColors.Byte(c.G), RaylibColors.Byte(c.B), RaylibColors.Byte(c.A));

    private static void Vertex(Vector3 p, float u, float v)
    {
        // rlgl stores the current texture coordinate and colour with a vertex when Vertex3f is
        // called, so both must be set before it.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// Old contents are dropped, so call it before filling. A need of 130 grows 128 to 256; a need
    /// of 600 grows it to 600.
    /// </summary>
    private static void Grow(ref float[] keys, ref int[] order, int count)
    {
        if (keys.Length < count)
        {
            var size = Math.Max(count, keys.Length * 2);
            keys = new float[size];
            order = new int[size];
        }
    }
}
