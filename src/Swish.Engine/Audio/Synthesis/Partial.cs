namespace Swish.Engine.Audio.Synthesis;

/// <summary>One exponentially decaying sine of a struck body (a mode): frequency, level, time to fall to 1/e.</summary>
public readonly record struct Partial(float Frequency, float Amplitude, float Decay, float Phase = 0);
