/*
 * Describes a disc by its centre distance minus the radius, so the value at the centre is -radius.
 */
using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

public readonly struct CircleShape(Vector2 center, float radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;

    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = center - new Vector2(radius);
        max = center + new Vector2(radius);
    }
}
