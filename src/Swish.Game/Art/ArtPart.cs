using Swish.Engine.Rendering;

namespace Swish.Game.Art;

/// <summary>One drawable piece of built art: a mesh in court coordinates and the material it is drawn with.</summary>
public sealed record ArtPart(string Name, Mesh Mesh, Material Material);
