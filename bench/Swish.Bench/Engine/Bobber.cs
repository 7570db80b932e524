using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Bench.Engine;

/// <summary>A component with a little per-frame work: bobs its object up and down.</summary>
public sealed class Bobber : Component
{
    private float _phase;

    public float Speed { get; set; } = 1f;

    protected override void Update()
    {
        _phase += Time.DeltaTime * Speed;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(_phase) * 0.1f, p.Z);
    }
}
