using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Effects;

/// <summary>One point of a trail's ribbon, with the width and colour it has at its age.</summary>
public struct TrailPoint
{
    public Vector3 Position;
    public float Age;
    public float Width;
    public Color Color;
}
