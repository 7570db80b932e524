namespace Swish.Engine.Audio.Synthesis;

/// <summary>6 dB/octave high-pass (the input minus its one-pole low-pass).</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public OnePoleHighPass(float cutoff, int sampleRate)
    {
        _low = new OnePoleLowPass(cutoff, sampleRate);
    }

    public void SetCutoff(float cutoff, int sampleRate) => _low.SetCutoff(cutoff, sampleRate);

    public float Process(float input) => input - _low.Process(input);
}
