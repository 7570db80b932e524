using Swish.Engine.Audio;
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Tests.Audio;

/// <summary>
/// What the sound device would be handed: clips summed at their volumes into stereo frames, then through the same
/// master limiter the desktop puts on its output.
/// </summary>
internal sealed class MixDown(int sampleRate, float seconds)
{
    private readonly float[] _frames = new float[Mix.Samples(seconds, sampleRate) * 2];

    public void Add(AudioClip clip, float volume, float at = 0f, bool loop = false)
    {
        var start = Mix.Samples(at, sampleRate);
        var samples = clip.Samples;
        for (var i = 0; start + i < _frames.Length / 2 && (loop || i < samples.Length); i++)
        {
            var value = samples[i % samples.Length] * volume;
            _frames[2 * (start + i)] += value;
            _frames[2 * (start + i) + 1] += value;
        }
    }

    /// <summary>The loudest sample of the plain sum.</summary>
    public float RawPeak => Mix.Peak(_frames);

    /// <summary>The loudest sample leaving the limiter, and its deepest gain cut in dB.</summary>
    public (float Peak, float DeepestCutDb) Limited()
    {
        var limiter = new MasterLimiter(2, sampleRate);
        var output = (float[])_frames.Clone();
        var lowest = 1f;
        for (var at = 0; at < output.Length; at += 2)
        {
            limiter.Process(output.AsSpan(at, 2));
            lowest = Math.Min(lowest, limiter.Gain);
        }

        return (Mix.Peak(output), -Loudness.GainToDb(lowest));
    }
}
