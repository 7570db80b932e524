/*
 * Builds a small basketball court in code and registers it with the engine as a named scene.
 * Register hands over Build, which sets the light and camera, then makes the court's objects
 * through Add, each from a generated mesh and a material. Movement comes from the components
 * attached to the net and ball, and AddFire gives the ball its flames and ribbon. Build ends by
 * making the overlay through DemoUi and returns the handles it gets back.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Game.Art;

namespace Swish.Desktop.Demo;

/// <summary>
/// A stand-in court to exercise the host until the game's own scenes and art arrive: floor, glass board, rim,
/// a swaying net (a dynamic mesh), a burning ball in flight, two markers (red at +x, blue at -x) and a UI canvas.
/// Everything here is temporary and deliberately crude.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// The rim, the net, the camera's aim and the end of the ball's flight follow this point, but
    /// the board, its square and the pole are placed with their own numbers in Build and must be
    /// moved by hand.
    /// </summary>
    public static readonly Vector3 RimCentre = new(0f, 3.05f, 4.2f);

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    private static DemoSceneHandles Build(GameEngine engine)
    {
        var registry = engine.GetOrAddSystem(static _ => new RenderRegistry());
        registry.Lighting.Direction = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

        var camera = new GameObject(engine, "Main Camera");
        camera.Transform.Position = new Vector3(0f, 2.1f, -1.6f);
        camera.Transform.LookAt(RimCentre + new Vector3(0f, -0.55f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 55f, Background = new Color(0.09f, 0.1f, 0.16f) });

        Add(engine, "Floor", Plane(16f, 16f), new Material("floor", Color.White, WoodTexture()), new Vector3(0f, 0f, 2f));
        var line = new Material("line", Color.White) { Unlit = true };
        Add(engine, "Free Throw Line", Box(new Vector3(3.6f, 0.01f, 0.05f), null), line, new Vector3(0f, 0.005f, 0f));

        var glass = new Material("glass", new Color(0.75f, 0.9f, 1f, 0.35f)) { Transparent = true };
        Add(engine, "Board", Box(new Vector3(1.8f, 1.05f, 0.04f), null), glass, new Vector3(0f, 3.5f, 4.85f));
        var white = new Material("paint", Color.White);
        Add(engine, "Board Square", Box(new Vector3(0.59f, 0.45f, 0.02f), null), white, new Vector3(0f, 3.28f, 4.82f));
        Add(engine, "Pole", Box(new Vector3(0.15f, 3.4f, 0.15f), null), new Material("pole", new Color(0.25f, 0.27f, 0.3f)), new Vector3(0f, 1.7f, 5.6f));
        Add(engine, "Rim", Torus(0.225f, 0.012f, 32, 8), new Material("rim", new Color(1f, 0.35f, 0.05f)), RimCentre);

        // The top radius repeats the rim's 0.225 and both sit at RimCentre, so the net's upper
        // edge runs inside the rim's tube. Change the two together or a gap opens.
        var net = Add(engine, "Net", Net(0.225f, 0.14f, 0.42f, 16, 5), new Material("net", Color.White, NetTexture()) { Unlit = true, Transparent = true }, RimCentre);
        net.AddComponent<DemoNetSway>();

        // This position holds only until DemoBallFlight first updates, since that component sets
        // the position from the clock. The ball and seam colours are stored in the vertices, so
        // the material stays white.
        var ball = Add(engine, "Ball", Sphere(0.12f, 16, 24, new Color(0.95f, 0.45f, 0.1f), new Color(0.2f, 0.08f, 0.02f)), new Material("ball", Color.White), new Vector3(0f, 1.9f, 0.6f));
        ball.AddComponent<DemoBallFlight>();
        AddFire(ball);

        Add(engine, "Marker +X", Box(new Vector3(0.3f, 0.3f, 0.3f), null), new Material("red", new Color(0.9f, 0.15f, 0.15f)), new Vector3(1.6f, 0.15f, 3f));
        Add(engine, "Marker -X", Box(new Vector3(0.3f, 0.3f, 0.3f), null), new Material("blue", new Color(0.15f, 0.3f, 0.95f)), new Vector3(-1.6f, 0.15f, 3f));

        var ui = DemoUi.Build(engine);
        new GameObject(engine, "Pointer Log").AddComponent<DemoPointerLog>();
        new GameObject(engine, "Sounds").AddComponent<DemoSounds>();
        return ui;
    }

    /// <summary>The burning-ball look: additive flames that rise off the ball and a fading ribbon behind it.</summary>
    private static void AddFire(GameObject ball)
    {
        var flame = ball.AddComponent<ParticleEmitter>();
        flame.Sprite = BallArt.FireSprite;
        flame.Additive = true;
        flame.MaxParticles = 90;
        flame.RatePerSecond = 70f;
        flame.Lifetime = new FloatRange(0.3f, 0.55f);
        flame.Shape = EmitterShape.Sphere; // the ball spins: a radial start keeps the flames from spinning with it
        flame.Radius = 0.09f;
        flame.StartSpeed = new FloatRange(0.1f, 0.35f);
        flame.StartSize = new FloatRange(0.16f, 0.28f);
        flame.StartRotation = new FloatRange(-15f, 15f);
        flame.SizeOverLife = new Ramp(1f, 0.35f);
        flame.ColorOverLife = new ColorGradient(new Color(1f, 0.95f, 0.8f, 0.95f), new Color(1f, 0.25f, 0.05f, 0f));
        flame.GravityMultiplier = -0.25f;

        // DemoBallFlight looks this component up on its own object and clears it at each new
        // throw, so the trail has to be on the ball itself.
        var trail = ball.AddComponent<TrailRenderer>();
        trail.PointLifetime = 0.3f;
        trail.Width = new Ramp(0.22f, 0f);
        trail.Colors = new ColorGradient(new Color(1f, 0.6f, 0.15f, 0.6f), new Color(1f, 0.2f, 0f, 0f));
    }

    private static GameObject Add(GameEngine engine, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(engine, name);
        go.Transform.Position = position;
        go.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return go;
    }

    private static Texture WoodTexture()
    {
        var t = new Texture("demo-wood", 64, 64) { Repeat = true };
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // Integer division makes eight planks of 8 texels, and the same x / 8 shifts the
                // grain's phase so its lines break at plank edges. Grain runs from 0.84 to 1, so v
                // never exceeds 1 and the byte casts below stay in range.
                var plank = (x / 8) % 2 == 0 ? 1f : 0.9f;
                var grain = 0.92f + 0.08f * MathF.Sin(y * 0.7f + x * 0.3f + (x / 8) * 2f);
                var v = plank * grain;
                t.SetPixel(x, y, (byte)(200 * v), (byte)(150 * v), (byte)(95 * v), 255);
            }
        }

        return t;
    }

    /// <summary>White cords in a diamond mesh (8 around, 3 down) with clear holes, for the net's cone.</summary>
    private static Texture NetTexture()
    {
        const int w = 128;
        const int h = 64;
        var t = new Texture("demo-net", w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var u = (x + 0.5f) / w * 8f;
                var v = (y + 0.5f) / h * 3f;
                // Cords lie where u + v or u - v is a whole number, giving two crossing sets of
                // diagonals. Eight whole cells around let the pattern meet itself where the cone
                // closes.
                var a = u + v;
                var b = u - v;
                var cells = MathF.Min(MathF.Abs(a - MathF.Round(a)), MathF.Abs(b - MathF.Round(b)));
                var pixels = cells * w / 8f / 1.41f; // distance to the nearest cord in texels
                // Up to 1 texel from a cord is solid, 2 or more is clear, and the edge fades
                // between. With 16 texels to a cell, cells = 0.05 gives about 0.6 texels and alpha
                // 1, while 0.25 gives about 2.8 and alpha 0.
                var alpha = Math.Clamp(2f - pixels, 0f, 1f);
                if (y < 3)
                {
                    alpha = 1f; // the loop round the rim
                }

                t.SetPixel(x, y, 255, 255, 255, (byte)(alpha * 235));
            }
        }

        return t;
    }

    /// <summary>
    /// The UVs run to 4, so the texture must repeat: on the 16-unit floor each copy covers 4 units,
    /// which makes each of its eight planks half a unit wide.
    /// </summary>
    private static Mesh Plane(float width, float depth)
    {
        var hw = width / 2f;
        var hd = depth / 2f;
        return new Mesh(
            "demo-plane",
            [new(-hw, 0f, -hd), new(hw, 0f, -hd), new(hw, 0f, hd), new(-hw, 0f, hd)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0f, 4f), new(4f, 4f), new(4f, 0f), new(0f, 0f)],
            [0, 1, 2, 0, 2, 3]);
    }

    private static Mesh Box(Vector3 size, Color? color)
    {
        var h = size / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // u must not be parallel to n: with UnitY on the top and bottom faces the cross
            // product would be zero and the face would collapse to a line. Each face has its own
            // four vertices so that its normal stays flat.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var b = vertices.Count;
            foreach (var (su, sv) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)])
            {
                vertices.Add((n + u * su + v * sv) * h);
                normals.Add(n);
                uvs.Add(new Vector2((su + 1f) / 2f, (1f - sv) / 2f));
            }

            indices.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }

        var colors = color is { } c ? Enumerable.Repeat(c, vertices.Count).ToArray() : null;
        return new Mesh("demo-box", [.. vertices], [.. normals], [.. uvs], [.. indices], colors);
    }

    private static Mesh Sphere(float radius, int rings, int segments, Color colour, Color seam)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            // The last column repeats the first column's positions with a U of 1 instead of 0.
            // Sharing one column would run the texture backwards across the last strip.
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var p = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                vertices.Add(p * radius);
                uvs.Add(new Vector2(s / (float)segments, r / (float)rings));
                // Only vertices can be dark, so the seams depend on the ring and segment counts.
                // With 16 rings, ring 8 lies at Y = 0 and its neighbours at about 0.195; with 15,
                // the nearest rings would be at about 0.105 and the seam round the middle would
                // vanish.
                var onSeam = MathF.Abs(p.X) < 0.06f || MathF.Abs(p.Y) < 0.06f;
                colors.Add(onSeam ? seam : colour);
            }
        }

        var indices = new List<int>();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = r * (segments + 1) + s;
                var b = a + segments + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }

        var normals = vertices.ConvertAll(v => Vector3.Normalize(v));
        return new Mesh("demo-sphere", [.. vertices], [.. normals], [.. uvs], [.. indices], [.. colors]);
    }

    private static Mesh Torus(float major, float minor, int segments, int sides)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var centre = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * major;
            for (var j = 0; j <= sides; j++)
            {
                var b = MathF.Tau * j / sides;
                // n is a unit vector pointing out from the tube's centre line, so it serves as
                // both offset and normal. For the rim, b = 0 puts the vertex 0.237 from the middle
                // and half a turn puts it at 0.213.
                var n = new Vector3(MathF.Cos(a) * MathF.Cos(b), MathF.Sin(b), MathF.Sin(a) * MathF.Cos(b));
                vertices.Add(centre + n * minor);
                normals.Add(n);
                uvs.Add(new Vector2(i / (float)segments, j / (float)sides));
            }
        }

        return new Mesh("demo-torus", [.. vertices], [.. normals], [.. uvs], Grid(segments, sides));
    }

    /// <summary>An open cone of thin quads hanging from the rim; its vertices are moved every frame.</summary>
    private static Mesh Net(float top, float bottom, float depth, int segments, int rows)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            for (var j = 0; j <= rows; j++)
            {
                var t = j / (float)rows;
                var r = top + (bottom - top) * t;
                vertices.Add(new Vector3(MathF.Cos(a) * r, -depth * t, MathF.Sin(a) * r));
                uvs.Add(new Vector2(i / (float)segments, t));
            }
        }

        // These normals point straight outwards and ignore the cone's slope. A radius of 0 in any
        // row would normalise a zero vector and give NaN.
        var normals = vertices.ConvertAll(v => Vector3.Normalize(new Vector3(v.X, 0f, v.Z)));
        return new Mesh("demo-net", [.. vertices], [.. normals], [.. uvs], Grid(segments, rows)) { Dynamic = true };
    }

    /// <summary>
    /// Expects columns + 1 runs of rows + 1 vertices, one column after another, as Torus and Net
    /// store them. For the net's 5 rows, column 1 and row 0 give a = 6 and b = 12, so the triangles
    /// are 6, 12, 7 and 7, 12, 13.
    /// </summary>
    private static int[] Grid(int columns, int rows)
    {
        var indices = new List<int>();
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var a = i * (rows + 1) + j;
                var b = a + rows + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }

        return [.. indices];
    }
}
