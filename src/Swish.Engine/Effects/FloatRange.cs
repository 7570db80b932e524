using Swish.Engine.Core;

namespace Swish.Engine.Effects;

/// <summary>A range a value is drawn from, both ends included; Min == Max for a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
