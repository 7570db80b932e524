/*
 * Compares the cost of drawing one frozen match frame through DesktopRenderer with drawing its
 * content by direct Raylib calls. Run owns the window, and Measure works while it is open. Measure
 * plays a ScriptedMatch, lets BareScene copy meshes, sprites and texts out of the engine, then
 * times both drawers in alternating rounds. Time and Frame wrap either drawer in the same begin
 * and end calls, so both figures share that cost. BareScene reads the engine only in its
 * constructor; its Draw works from the stored arrays.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Swish.Bench.Match;
using Swish.Desktop.Display;
using Swish.Desktop.Rendering;
using Swish.Desktop.UI;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using EngineColor = Swish.Engine.Mathematics.Color;
using Mesh = Raylib_cs.Mesh;

namespace Swish.Bench.Rendering;

/// <summary>
/// `xvfb-run -a dotnet run -c Release --project bench/Swish.Bench -- render`: a Time Attack match played to a
/// waiting ball, then drawn uncapped at 540×960 by the game's renderer and by a bare Raylib-cs loop that draws
/// the same uploaded meshes with the same shader, textures and matrices, and the same sprites and texts at the
/// same places (each sprite as one textured quad, each text as one plain run), turn about. Prints the mean frame
/// times and their ratio.
/// </summary>
internal static class RenderProbe
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Frames = 400;
    /// <summary>
    /// Odd, so that index Rounds / 2 of a sorted list is a true median, here the fifth of nine.
    /// </summary>
    private const int Rounds = 9;

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Swish render bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window: run under xvfb-run -a.");
            return;
        }

        // Zero lifts the frame cap; with a cap, EndDrawing would wait and the wait would be timed.
        Raylib.SetTargetFPS(0);
        try
        {
            Measure();
        }
        finally
        {
            // Runs after Measure has returned, so its using variables are disposed while the
            // graphics context still exists.
            Raylib.CloseWindow();
        }
    }

    private static void Measure()
    {
        using var fonts = FontLibrary.Load();
        using var renderer = new DesktopRenderer(fonts);
        renderer.AddUiSource(new EngineUiSource());
        var match = new ScriptedMatch();
        EngineUiSource.UseFonts(match.Engine, fonts);
        match.Engine.Screen.SetSize(Width, Height);
        renderer.Layout = ViewportLayout.Fit(Width, Height);

        // Into the match, past the count-down and a few throws, to a ball waiting with the HUD up.
        match.Play(900);
        var engine = match.Engine;
        // Measure runs no engine frame after this point, so the copy taken here and the state the
        // renderer reads stay on the same frame.
        var bare = new BareScene(engine, fonts);

        // Both warm: meshes and textures uploaded, shaders compiled.
        for (var i = 0; i < 60; i++)
        {
            Frame(() => renderer.Render(engine));
            Frame(bare.Draw);
        }

        var game = new List<double>();
        var plain = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            // Alternating the two lets a slow drift in machine load fall on both alike.
            game.Add(Time(() => renderer.Render(engine)));
            plain.Add(Time(bare.Draw));
        }

        game.Sort();
        plain.Sort();
        var g = game[Rounds / 2];
        var b = plain[Rounds / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| drawn | game renderer µs/frame | bare Raylib-cs µs/frame | ratio |\n|---|---|---|---|\n| {bare.Meshes} meshes, {bare.Sprites} sprites, {bare.Texts} texts | {g:F0} | {b:F0} | {g / b:F3} |"));
        Console.WriteLine($"  medians of {Rounds} rounds of {Frames} frames; game rounds {string.Join(", ", game.Select(x => x.ToString("F0", CultureInfo.InvariantCulture)))}; bare {string.Join(", ", plain.Select(x => x.ToString("F0", CultureInfo.InvariantCulture)))}");
    }

    private static double Time(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
        {
            Frame(draw);
        }

        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / Frames;
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }

    /// <summary>What the game's renderer would draw this frame, taken once and drawn by hand.</summary>
    private sealed unsafe class BareScene
    {
        private readonly (Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color, Texture2D Texture, bool Transparent)[] _meshes;
        private readonly (Texture2D Texture, Rectangle Source, Rectangle Target, Raylib_cs.Color Color)[] _sprites;
        private readonly (string Text, Vector2 At, float Size, Raylib_cs.Color Color)[] _texts;
        private readonly Raylib_cs.Material _material;
        private readonly Shader _shader;
        private readonly Matrix4x4 _view;
        private readonly Matrix4x4 _projection;
        private readonly Font _font;
        private readonly MeshCache _meshCache = new();
        private readonly TextureCache _textureCache = new();

        public BareScene(Swish.Engine.Core.GameEngine engine, FontLibrary fonts)
        {
            var registry = engine.GetSystem<RenderRegistry>()!;
            var camera = registry.MainCamera!;
            _view = WorldProjection.View(camera.Transform.Position, camera.Transform.Rotation);
            // The cast keeps the aspect at 0.5625; integer division would give 0.
            _projection = WorldProjection.Perspective(camera.FieldOfView, Width / (float)Height, camera.NearClip, camera.FarClip);
            var lit = new LitShader(lighting: true);
            // Lights and eye position are set once, which is enough because the copied frame does
            // not change.
            lit.SetFrame(registry.Lighting, camera.Transform.Position);
            lit.SetFaceSide(0f);
            _shader = lit.Shader;
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = _shader;
            // Raylib's built-in 1×1 white texture, so a mesh or sprite without a texture shows
            // just its colour.
            var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

            var meshes = new List<(Mesh, Matrix4x4, Raylib_cs.Color, Texture2D, bool)>();
            foreach (var r in registry.Renderers)
            {
                if (r.Mesh != null && r.Material != null && r.IsActiveAndEnabled)
                {
                    var texture = r.Material.Texture != null ? _textureCache.Get(r.Material.Texture) : white;
                    meshes.Add((_meshCache.Get(r.Mesh), WorldProjection.ToRaylib(r.Transform.LocalToWorldMatrix), ToRaylib(r.Material.Color), texture, r.Material.Transparent));
                }
            }

            _meshes = [.. meshes];
            var sprites = new List<(Texture2D, Rectangle, Rectangle, Raylib_cs.Color)>();
            var texts = new List<(string, Vector2, float, Raylib_cs.Color)>();
            var list = engine.GetSystem<UiSystem>()!.DrawList;
            foreach (ref readonly var cmd in list.Commands)
            {
                // UI rectangles count y from the bottom, Raylib from the top: a rect at y 100 with
                // height 50 lands at 960 - 100 - 50 = 810.
                var target = new Rectangle(cmd.Rect.X, Height - cmd.Rect.Y - cmd.Rect.Height, cmd.Rect.Width, cmd.Rect.Height);
                // Only sprites and non-empty texts are copied; other commands are neither drawn by
                // the bare loop nor counted.
                if (cmd.Kind == UiCommandKind.Sprite)
                {
                    var texture = cmd.Sprite != null ? _textureCache.Get(cmd.Sprite.Texture) : white;
                    var source = cmd.Sprite != null ? new Rectangle(cmd.Sprite.X, cmd.Sprite.Y, cmd.Sprite.Width, cmd.Sprite.Height) : new Rectangle(0, 0, 1, 1);
                    sprites.Add((texture, source, target, ToRaylib(cmd.Color)));
                }
                else if (cmd.Kind == UiCommandKind.Text && !string.IsNullOrEmpty(cmd.Text))
                {
                    texts.Add((cmd.Text, new Vector2(target.X, target.Y), cmd.FontSize, ToRaylib(cmd.Color)));
                }
            }

            _sprites = [.. sprites];
            _texts = [.. texts];
            _font = fonts.Regular.For(24f);
        }

        public int Meshes => _meshes.Length;

        public int Sprites => _sprites.Length;

        public int Texts => _texts.Length;

        public void Draw()
        {
            Raylib.ClearBackground(new Raylib_cs.Color(40, 40, 48, 255));
            // Flushes what Raylib has batched before the matrices change, since batched vertices
            // are drawn with the matrices in force at the flush.
            Rlgl.DrawRenderBatchActive();
            // DrawMesh builds its transform from the current projection and view, so both must be
            // set before the mesh loop.
            Rlgl.SetMatrixProjection(WorldProjection.ToRaylib(_projection));
            Rlgl.SetMatrixModelView(WorldProjection.ToRaylib(_view));
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            foreach (var (mesh, world, color, texture, transparent) in _meshes)
            {
                // Maps points to native memory, so these writes reach the material passed to
                // DrawMesh although the field is readonly.
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
                Raylib.DrawMesh(mesh, _material, world);
                // A transparent mesh costs two draw calls, though Meshes counts it once.
                if (transparent)
                {
                    Raylib.DrawMesh(mesh, _material, world);
                }
            }

            Rlgl.DrawRenderBatchActive();
            // With depth testing off, sprites and texts cover the meshes and one another in
            // drawing order.
            Rlgl.DisableDepthTest();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            // Bottom is Height and top is 0, which gives pixel coordinates with y running down, as
            // the stored targets expect.
            Rlgl.Ortho(0, Width, Height, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            foreach (var (texture, source, target, color) in _sprites)
            {
                Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, color);
            }

            // Texts follow all the sprites, so a sprite queued after a text in the draw list still
            // ends up beneath it here.
            foreach (var (text, at, size, color) in _texts)
            {
                Raylib.DrawTextEx(_font, text, at, size, 0f, color);
            }
        }

        /// <summary>
        /// The casts truncate and do not clamp: 0.5 becomes 127, and channels are expected within 0
        /// to 1.
        /// </summary>
        private static Raylib_cs.Color ToRaylib(EngineColor c) =>
            new((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
    }
}
