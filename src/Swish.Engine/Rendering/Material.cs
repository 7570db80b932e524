using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering;

/// <summary>Surface look of a mesh: a tint, an optional texture, lit or unlit, opaque or blended.</summary>
public sealed class Material : IColorTarget
{
    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    public string Name { get; }
    public Color Color { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Drawn without lighting (glows, effects, markings).</summary>
    public bool Unlit { get; set; }

    /// <summary>Alpha-blended and drawn after opaque geometry.</summary>
    public bool Transparent { get; set; }

    public Material Clone(string? name = null) =>
        new(name ?? Name, Color, Texture) { Unlit = Unlit, Transparent = Transparent };
}
