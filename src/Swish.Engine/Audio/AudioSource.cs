using Swish.Engine.Core;

namespace Swish.Engine.Audio;

/// <summary>
/// Plays a clip from an object. Disabling or destroying the object stops its sounds, one-shots included.
/// PlayOnAwake plays the clip from the source's first frame and again each time it is re-enabled (off by default:
/// scenes opt in).
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private int _voice = -1;
    private bool _paused;
    private bool _started;
    private bool _warnedNoClip;

    public AudioClip? Clip { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice >= 0)
            {
                Backend.SetVolume(_voice, _volume);
            }
        }
    }

    /// <summary>Playback speed; 1 is the clip's own pitch.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.1f, 4f);
            if (_voice >= 0)
            {
                Backend.SetPitch(_voice, _pitch);
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice >= 0)
            {
                Backend.SetLoop(_voice, value);
            }
        }
    }

    /// <summary>The clip is sounding (not while paused; one-shots do not count).</summary>
    public bool IsPlaying => _voice >= 0 && IsActiveAndEnabled && Backend.IsPlaying(_voice);

    private IAudioBackend Backend => AudioSystem.Of(Engine).Backend;

    public void Play()
    {
        if (!CanSound("Play"))
        {
            return;
        }

        if (Clip == null)
        {
            WarnNoClip();
            return;
        }

        _paused = false;
        Backend.Play(Voice(), Clip, _volume, _pitch, _loop);
    }

    /// <summary>Plays clip once at Volume × volumeScale without interrupting the source's own clip.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanSound("PlayOneShot"))
        {
            return;
        }

        Backend.PlayOneShot(Voice(), clip, Math.Clamp(_volume * volumeScale, 0f, 1f), _pitch);
    }

    public void Stop()
    {
        _paused = false;
        if (_voice >= 0)
        {
            Backend.Stop(_voice);
        }
    }

    public void Pause()
    {
        if (_voice >= 0 && !_paused)
        {
            _paused = true;
            Backend.Pause(_voice);
        }
    }

    public void UnPause()
    {
        if (_voice >= 0 && _paused)
        {
            _paused = false;
            Backend.Resume(_voice);
        }
    }

    protected override void OnEnable()
    {
        // A re-enabled source plays again at once; the first time waits for Start, so a source added in code
        // can have its clip and flags set after AddComponent.
        if (_started && PlayOnAwake)
        {
            PlayIfClip();
        }
    }

    protected override void Start()
    {
        _started = true;
        if (PlayOnAwake)
        {
            PlayIfClip();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        if (_voice >= 0)
        {
            Backend.Release(_voice);
            _voice = -1;
        }
    }

    private void PlayIfClip()
    {
        if (Clip != null)
        {
            Play();
        }
    }

    private int Voice()
    {
        if (_voice < 0)
        {
            _voice = AudioSystem.Of(Engine).AllocateVoice();
        }

        return _voice;
    }

    private bool CanSound(string what)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"AudioSource on '{Name}': {what}() ignored because the source is disabled or its object is inactive.");
        return false;
    }

    private void WarnNoClip()
    {
        if (!_warnedNoClip)
        {
            _warnedNoClip = true;
            Log.Warning($"AudioSource on '{Name}': Play() has no clip to play; set Clip first.");
        }
    }
}
