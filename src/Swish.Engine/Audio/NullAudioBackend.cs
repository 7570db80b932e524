/*
 * Stands in for a sound device by keeping one clock per voice number in a dictionary. Play starts
 * a voice's clock, Update moves it on by the frame's time scaled by pitch, and IsPlaying reads the
 * result, so a clip ends only if Update keeps being called. One-shots and volumes leave no trace
 * here.
 */
using Swish.Engine.Diagnostics;

namespace Swish.Engine.Audio;

/// <summary>
/// The backend when there is no sound device (and in tests): silent, but it keeps each voice's play state and
/// clock so game code that waits for a clip to end behaves as it does with sound.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public const string SilentLine = "Audio: no audio device; the game runs silent.";

    private readonly Dictionary<int, VoiceClock> _voices = [];

    /// <summary>Writes the one line that says the game is silent.</summary>
    public NullAudioBackend(EngineLog? log, string line = SilentLine) => log?.Warning(line);

    public string Name => "silent";

    // Silence needs a clip's length only.
    public bool CopiesLoadedClips => true;

    public void Load(AudioClip clip, bool loop)
    {
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = Voice(voice);
        v.Clip = clip;
        v.Position = 0f;
        v.Pitch = pitch;
        v.Loop = loop;
        // An empty clip never counts as playing, which also keeps a zero length away from the
        // remainder in Update, where it would give NaN.
        v.Playing = clip.Length > 0f;
        v.Paused = false;
    }

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Playing = false;
            v.Paused = false;
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Playing)
        {
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
    }

    /// <summary>
    /// Makes the voice's record if there is none, but the next Play overwrites both pitch and loop.
    /// </summary>
    public void SetPitch(int voice, float pitch) => Voice(voice).Pitch = pitch;

    public void SetLoop(int voice, bool loop) => Voice(voice).Loop = loop;

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.Playing && !v.Paused;

    public void Release(int voice) => _voices.Remove(voice);

    public void SetMasterVolume(float volume)
    {
    }

    public void Update(float deltaSeconds)
    {
        foreach (var v in _voices.Values)
        {
            if (!v.Playing || v.Paused || v.Clip == null)
            {
                continue;
            }

            // The floor keeps time moving forward at zero or negative pitch: a 2 s clip then ends
            // after 200 s.
            v.Position += deltaSeconds * MathF.Max(v.Pitch, 0.01f);
            var length = v.Clip.Length;
            if (v.Position >= length)
            {
                if (v.Loop)
                {
                    // Keeps the overshoot so the loop stays in time: 1.15 s into a 1 s clip
                    // becomes 0.15 s.
                    v.Position %= length;
                }
                else
                {
                    v.Playing = false;
                }
            }
        }
    }

    public void Dispose() => _voices.Clear();

    private VoiceClock Voice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            v = new VoiceClock();
            _voices.Add(voice, v);
        }

        return v;
    }

    /// <summary>
    /// A class, so changes made through a looked-up reference reach the record held in the
    /// dictionary; a struct would change a copy.
    /// </summary>
    private sealed class VoiceClock
    {
        public AudioClip? Clip;
        public float Position;
        public float Pitch = 1f;
        public bool Loop;
        public bool Playing;
        public bool Paused;
    }
}
