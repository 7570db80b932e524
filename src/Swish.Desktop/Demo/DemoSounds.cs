using Swish.Engine.Audio;
using Swish.Engine.Core;

namespace Swish.Desktop.Demo;

/// <summary>
/// Exercises the audio path with throwaway tones (the game's real sounds are synthesised elsewhere): a quiet
/// looping hum, a blip on every press and a knock each time the demo ball reaches the rim, overlapping.
/// </summary>
internal sealed class DemoSounds : Component
{
    private const int Rate = 22050;
    private AudioSource? _hum;
    private AudioClip? _blip;
    private AudioClip? _knock;
    private int _lastThrow = -1;
    private bool _reported;

    protected override void Awake()
    {
        _blip = Tone("demo-blip", 880f, 0.08f, 0.5f);
        _knock = Tone("demo-knock", 180f, 0.25f, 0.8f);
        _hum = GameObject.AddComponent<AudioSource>();
        _hum.Clip = Tone("demo-hum", 110f, 1f, 0.15f, fade: false);
        _hum.Loop = true;
        _hum.Volume = 0.5f;
        _hum.PlayOnAwake = true;
    }

    protected override void Update()
    {
        if (Input.PointerDown && _blip != null)
        {
            _hum!.PlayOneShot(_blip);
        }

        var throwIndex = (int)((Time.Time + 0.6f) / 1.8f);
        if (throwIndex != _lastThrow && _knock != null)
        {
            _lastThrow = throwIndex;
            AudioSystem.Of(Engine).PlayOneShot(_knock, 0.7f);
        }

        if (!_reported && Time.FrameCount == 90)
        {
            _reported = true;
            Log.Info($"Demo: looping hum playing = {_hum!.IsPlaying} on the {AudioSystem.Of(Engine).Backend.Name} backend");
        }
    }

    private static AudioClip Tone(string name, float hz, float seconds, float gain, bool fade = true)
    {
        var samples = new float[(int)(Rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var envelope = fade ? MathF.Exp(-t * 6f / seconds) : 1f;
            samples[i] = gain * envelope * MathF.Sin(MathF.Tau * hz * t);
        }

        return new AudioClip(name, Rate, samples);
    }
}
