using Swish.Engine.Core;

namespace Swish.Engine.Audio;

/// <summary>
/// The engine's sound service: owns the backend, hands out voices to audio sources and ticks the backend once a
/// frame. The host installs the real backend before the first scene; otherwise the game runs silent.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    /// <summary>The voice of one-shots that belong to no source.</summary>
    public const int SharedVoice = 0;

    private readonly GameEngine _engine;
    private int _nextVoice = SharedVoice + 1;
    private bool _muted;
    private float _masterVolume = 1f;

    public AudioSystem(GameEngine engine, IAudioBackend? backend = null)
    {
        _engine = engine;
        Backend = backend ?? new NullAudioBackend(engine.Log);
    }

    public IAudioBackend Backend { get; }

    /// <summary>Scales every sound (the game's sound setting).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            Backend.SetMasterVolume(_muted ? 0f : _masterVolume);
        }
    }

    /// <summary>Silences everything without touching the volume (while the window is in the background).</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            Backend.SetMasterVolume(_muted ? 0f : _masterVolume);
        }
    }

    /// <summary>The engine's audio system, created silent on first use.</summary>
    public static AudioSystem Of(GameEngine engine) => engine.GetOrAddSystem(static e => new AudioSystem(e));

    /// <summary>A fire-and-forget sound that belongs to no source (it survives scene loads).</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f) =>
        Backend.PlayOneShot(SharedVoice, clip, Math.Clamp(volume, 0f, 1f), 1f);

    public void OnFrame() => Backend.Update(_engine.Time.UnscaledDeltaTime);

    public void Dispose() => Backend.Dispose();

    internal int AllocateVoice() => _nextVoice++;
}
