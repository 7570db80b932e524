using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering;

/// <summary>Anything with a colour that fades and tints can work on (UI graphics, materials).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
