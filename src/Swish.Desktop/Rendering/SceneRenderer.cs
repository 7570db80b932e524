/*
 * Renders the world into the layout's viewport. Draw clears that area, loads the camera matrices,
 * draws opaque meshes as it meets them and sets transparent ones aside, then sorts and draws those
 * and runs the added passes. Meshes go through two shared materials, lit and unlit, whose colour
 * and texture DrawMesh rewrites for each call. Depth testing, the depth mask and the shaders' face
 * side are changed along the way and put back at the end, because the next frame starts from them.
 */
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Display;
using Swish.Engine.Core;
using Swish.Engine.Rendering;
using EngineMaterial = Swish.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Swish.Desktop.Rendering;

/// <summary>
/// The 3D pass: every live mesh renderer seen through the main camera. Opaque meshes first (both faces), then
/// transparent meshes far to near (their SortOrder first), each one's far side before its near side so a glass box
/// does not show its back through its front, then the world passes (particles), which blend over glass: the
/// game's effects fly in front of the board far more often than behind it.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly LitShader _lit = new(lighting: true);
    private readonly LitShader _unlit = new(lighting: false);
    private readonly Shader _defaultShader;
    private readonly RlMaterial _litMaterial;
    private readonly RlMaterial _unlitMaterial;
    private readonly Texture2D _white;
    private readonly List<IWorldPass> _passes = [];
    private DrawItem[] _transparent = new DrawItem[64];

    public SceneRenderer(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _litMaterial = Raylib.LoadMaterialDefault();
        // Remembered before our shader replaces it, because Dispose has to put it back.
        _defaultShader = _litMaterial.Shader;
        _litMaterial.Shader = _lit.Shader;
        _unlitMaterial = Raylib.LoadMaterialDefault();
        _unlitMaterial.Shader = _unlit.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Mesh draw calls in the last frame (a transparent mesh takes two).</summary>
    public int DrawnLastFrame { get; private set; }

    public void AddPass(IWorldPass pass) => _passes.Add(pass);

    public void Draw(GameEngine engine, in ViewportLayout layout)
    {
        var registry = engine.GetSystem<RenderRegistry>();
        var camera = registry?.MainCamera;
        // Cleared before the early return, so a frame without a camera shows a black viewport.
        ClearViewport(layout, camera?.Background ?? Swish.Engine.Mathematics.Color.Black);
        DrawnLastFrame = 0;
        if (registry == null || camera == null)
        {
            return;
        }

        var camT = camera.Transform;
        var view = WorldProjection.View(camT.Position, camT.Rotation);
        // The cast keeps the division fractional: 540 by 960 gives 0.5625, where integers would
        // give 0.
        var projection = WorldProjection.Perspective(camera.FieldOfView, layout.Width / (float)layout.Height, camera.NearClip, camera.FarClip);

        // Anything still batched must be drawn now, or it would be drawn with the viewport and
        // matrices set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(layout.X, layout.BottomY, layout.Width, layout.Height);
        Rlgl.SetMatrixProjection(WorldProjection.ToRaylib(projection));
        Rlgl.SetMatrixModelView(WorldProjection.ToRaylib(view));
        Rlgl.EnableDepthTest();
        // Both sides must reach the fragment shader, which picks faces by their normals.
        Rlgl.DisableBackfaceCulling();
        _lit.SetFrame(registry.Lighting, camT.Position);
        _unlit.SetFrame(registry.Lighting, camT.Position);
        _lit.SetFaceSide(0f);
        _unlit.SetFaceSide(0f);

        var renderers = registry.Renderers;
        var transparentCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || r.Material == null)
            {
                continue;
            }

            if (r.Material.Transparent)
            {
                if (transparentCount == _transparent.Length)
                {
                    Array.Resize(ref _transparent, _transparent.Length * 2);
                }

                // The distance is measured once, to the transform's position, so a large mesh is
                // sorted as a single point.
                _transparent[transparentCount++] = new DrawItem(r, Vector3.DistanceSquared(r.Transform.Position, camT.Position));
                continue;
            }

            DrawMesh(r);
        }

        // Transparent meshes and passes are still hidden by nearer opaque meshes, but without
        // depth writes they do not hide one another.
        Rlgl.DisableDepthMask();
        SortFarToNear(_transparent.AsSpan(0, transparentCount));
        for (var i = 0; i < transparentCount; i++)
        {
            var r = _transparent[i].Renderer;
            // First the faces turned away from the viewer, then those turned toward it, so the
            // near side blends over the far one.
            SetFaceSide(-1f);
            DrawMesh(r);
            SetFaceSide(1f);
            DrawMesh(r);
            // The array outlives the frame; clearing the slot keeps it from holding on to a
            // renderer that is gone.
            _transparent[i] = default;
        }

        SetFaceSide(0f);
        if (_passes.Count > 0)
        {
            var worldView = new WorldView(engine, camera, layout, view, projection);
            foreach (var pass in _passes)
            {
                pass.Draw(worldView);
            }
        }

        // The passes' batched quads must be drawn while the camera matrices and depth state are
        // still in force.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        // Hand back only what the materials own: not the cached textures, not our shaders (disposed below).
        foreach (var m in (ReadOnlySpan<RlMaterial>)[_litMaterial, _unlitMaterial])
        {
            // UnloadMaterial also unloads textures other than raylib's default, so a cached one
            // left here would be released behind the cache's back. Maps is a pointer, so writing
            // through the loop's copy reaches the real material.
            m.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        }

        var lit = _litMaterial;
        // With the default shader back in place, UnloadMaterial leaves our shader alone and
        // LitShader.Dispose unloads it just once.
        lit.Shader = _defaultShader;
        var unlit = _unlitMaterial;
        unlit.Shader = _defaultShader;
        Raylib.UnloadMaterial(lit);
        Raylib.UnloadMaterial(unlit);
        _lit.Dispose();
        _unlit.Dispose();
    }

    private void SetFaceSide(float side)
    {
        _lit.SetFaceSide(side);
        _unlit.SetFaceSide(side);
    }

    /// <summary>
    /// Callers must have checked that Mesh and Material are not null.
    /// </summary>
    private void DrawMesh(MeshRenderer r)
    {
        var material = r.Material!;
        var target = material.Unlit ? _unlitMaterial : _litMaterial;
        var color = material.Color;
        if (!material.Transparent)
        {
            // An alpha below 1 in the material's colour has no effect on an opaque mesh.
            color = color.WithAlpha(1f);
        }

        target.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        // Set on every call, since the shared material still holds the previous mesh's texture.
        // This works because Raylib.DrawMesh draws at once and does not batch.
        target.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture != null ? _textures.Get(material.Texture) : _white;
        Raylib.DrawMesh(_meshes.Get(r.Mesh!), target, WorldProjection.ToRaylib(r.Transform.LocalToWorldMatrix));
        DrawnLastFrame++;
    }

    private static void ClearViewport(in ViewportLayout layout, Swish.Engine.Mathematics.Color background)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // Clearing obeys the scissor rectangle, so the bars around the viewport keep their colour.
        Rlgl.Scissor(layout.X, layout.BottomY, layout.Width, layout.Height);
        var c = background.ToRaylib();
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        // Clears depth along with colour, which needs the depth mask on; Draw turns it back on
        // when it finishes.
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    private readonly record struct DrawItem(MeshRenderer Renderer, float DistanceSquared);

    /// <summary>SortOrder first, then far to near. Insertion sort: few items, no allocation (Array.Sort makes a delegate).</summary>
    private static void SortFarToNear(Span<DrawItem> items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            // Equal items are not moved past each other, so ties keep the registry's order from
            // frame to frame.
            while (j >= 0 && DrawsAfter(items[j], item))
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private static bool DrawsAfter(in DrawItem a, in DrawItem b)
    {
        var order = a.Renderer.SortOrder.CompareTo(b.Renderer.SortOrder);
        // A lower SortOrder draws first whatever the distance. At equal order, squared distances 4
        // and 25 put the item at 4 last.
        return order != 0 ? order > 0 : a.DistanceSquared < b.DistanceSquared;
    }
}
