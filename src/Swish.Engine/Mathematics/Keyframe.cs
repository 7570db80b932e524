namespace Swish.Engine.Mathematics;

/// <summary>One point of an <see cref="AnimationCurve"/>: a value at a time, with the slopes it leaves and arrives at.</summary>
/// <param name="Time">Where on the curve's time axis the key sits.</param>
/// <param name="Value">The curve's value there.</param>
/// <param name="InTangent">Slope (value per unit of time) arriving from the previous key.</param>
/// <param name="OutTangent">Slope leaving toward the next key.</param>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
