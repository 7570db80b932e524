/*
 * Supplies the two flying-money templates, which share one lazily built disc mesh and differ only
 * in name and material colour.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;

namespace Swish.Game.Scenes.Shop;

/// <summary>The coin of the coin-flight effect: a thin gold disc (type 0) or a green gem-coloured one (type 1).</summary>
public static class FlyingCoinTemplate
{
    /// <summary>
    /// Radius 0.05 and thickness 0.012; starting at y -0.006 puts the origin in the middle of the
    /// disc, so it turns about its own centre.
    /// </summary>
    private static readonly Lazy<Mesh> Disc = new(() =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -0.006f, 0f), 0.05f, 0.012f, 20);
        return b.Build("coin");
    });

    public static Template[] Create(GameEngine engine) =>
    [
        Make(engine, "Flying Coin", Color.FromHex("#F6B52A")),
        Make(engine, "Flying Cash", Color.FromHex("#2FD27A")),
    ];

    private static Template Make(GameEngine engine, string name, Color color)
    {
        // Made once per template, outside the builder, so the coins built from one template share
        // it.
        var material = new Material(name, color);
        return new Template(name, built =>
        {
            var go = new GameObject(built, name);
            go.AddComponent(new MeshRenderer { Mesh = Disc.Value, Material = material });
            return go;
        });
    }
}
