namespace Swish.Game.Audio.Clips;

/// <summary>
/// Bars and sixteenth steps of a music loop mapped to sample positions. Positions wrap,
/// so anything placed at or past the end lands back at the start.
/// </summary>
internal sealed class LoopGrid
{
    public const int StepsPerBar = 16;

    private readonly double _stepSamples;

    public LoopGrid(int sampleRate, float beatsPerMinute, int bars)
    {
        SampleRate = sampleRate;
        Bars = bars;
        _stepSamples = sampleRate * 60.0 / (beatsPerMinute * 4.0);
        Length = (int)Math.Round(bars * StepsPerBar * _stepSamples);
    }

    public int SampleRate { get; }
    public int Bars { get; }

    /// <summary>Loop length in samples.</summary>
    public int Length { get; }

    public float StepSeconds => (float)(_stepSamples / SampleRate);

    public int At(int bar, float step) => (int)Math.Round((bar * StepsPerBar + step) * _stepSamples) % Length;
}
