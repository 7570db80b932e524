/*
 * Moves a stored value part of the way towards each input. SetCutoff derives that fraction and
 * Process applies it, so retuning leaves the running state untouched.
 */
namespace Swish.Engine.Audio.Synthesis;

/// <summary>6 dB/octave low-pass; cheap enough to retune every sample.</summary>
public struct OnePoleLowPass
{
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(float cutoff, int sampleRate)
    {
        _coefficient = 0;
        _state = 0;
        SetCutoff(cutoff, sampleRate);
    }

    public void SetCutoff(float cutoff, int sampleRate)
    {
        // At 44100 Hz the upper bound is 21609 Hz.
        var c = Math.Clamp(cutoff, 1f, sampleRate * 0.49f);
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * c / sampleRate);
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
