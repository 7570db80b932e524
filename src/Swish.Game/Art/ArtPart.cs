using Swish.Engine.Rendering;

namespace Swish.Game.Art;

/// <summary>One drawable piece of built art: a mesh in court coordinates and the material it is drawn with.</summary>
public sealed record ArtPart(string Name, Mesh Mesh, Material Material)
{
    public static ArtPart Find(IReadOnlyList<ArtPart> parts, string name)
    {
        foreach (var part in parts)
        {
            if (part.Name == name)
            {
                return part;
            }
        }

        throw new KeyNotFoundException($"No art part named '{name}' (there are {parts.Count}).");
    }
}
