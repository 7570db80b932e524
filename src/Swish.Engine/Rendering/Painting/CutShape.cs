using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>One shape with another cut out of it (outlines with sharp corners, frames, holes).</summary>
public readonly struct CutShape<TOuter, TInner>(TOuter outer, TInner inner) : IShape
    where TOuter : struct, IShape
    where TInner : struct, IShape
{
    public float Distance(Vector2 p) => MathF.Max(outer.Distance(p), -inner.Distance(p));

    public void GetBounds(out Vector2 min, out Vector2 max) => outer.GetBounds(out min, out max);
}
