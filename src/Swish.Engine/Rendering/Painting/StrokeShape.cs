using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>The outline of another shape: a band of the given thickness centred on its edge.</summary>
public readonly struct StrokeShape<T>(T shape, float thickness) : IShape
    where T : struct, IShape
{
    public float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - thickness * 0.5f;

    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        shape.GetBounds(out min, out max);
        var half = new Vector2(thickness * 0.5f);
        min -= half;
        max += half;
    }
}
