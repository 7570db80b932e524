using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>A 2D shape as a signed distance field in pixels: negative inside, positive outside.</summary>
public interface IShape
{
    float Distance(Vector2 p);

    /// <summary>A box that holds every point with a negative distance.</summary>
    void GetBounds(out Vector2 min, out Vector2 max);
}
