namespace Swish.Engine.Rendering.Painting;

/// <summary>How a painted shape meets what is already in the texture.</summary>
public enum PaintBlend
{
    /// <summary>Drawn over the existing pixels (source-over).</summary>
    Normal,

    /// <summary>Cuts the shape out: the existing alpha drops by the shape's coverage.</summary>
    Erase,
}
