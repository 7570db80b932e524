using Swish.Engine.Audio;

namespace Swish.Game.Tests.Audio;

/// <summary>
/// Writes what was played, stopped and paused as lines, and answers IsPlaying from what it was told. It also keeps
/// when each clip started, at what volume, on its own clock of the frames' real time, so a test can hear the mix.
/// </summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = [];

    public List<string> Calls { get; } = [];

    /// <summary>Every clip started, in order; a voice's loudest later volume counts for its clip (fades up included).</summary>
    public List<Sounded> Timeline { get; } = [];

    /// <summary>Real seconds of frames so far.</summary>
    public double Clock { get; private set; }

    public string Name => "recording";

    /// <summary>Off unless a test says so: tests read the clips it was handed, so they keep their samples.</summary>
    public bool CopiesLoadedClips { get; set; }

    /// <summary>Every clip handed over ahead of its first play, and whether as a loop.</summary>
    public List<(AudioClip Clip, bool Loop)> Loads { get; } = [];

    public void Load(AudioClip clip, bool loop) => Loads.Add((clip, loop));

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Timeline.Add(new Sounded(Clock, voice, clip, volume, loop, OneShot: false));
        _playing.Add(voice);
        Calls.Add($"Play {clip.Name} vol={volume:0.##} loop={loop}");
    }

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
        Timeline.Add(new Sounded(Clock, voice, clip, volume, Loop: false, OneShot: true));
        Calls.Add($"OneShot {clip.Name} vol={volume:0.##}");
    }

    public void Stop(int voice)
    {
        _playing.Remove(voice);
        Calls.Add("Stop");
    }

    public void Pause(int voice)
    {
        _playing.Remove(voice);
        Calls.Add("Pause");
    }

    public void Resume(int voice)
    {
        _playing.Add(voice);
        Calls.Add("Resume");
    }

    // Volumes are read from the sources themselves; a fade would flood the list.
    public void SetVolume(int voice, float volume)
    {
        for (var i = Timeline.Count - 1; i >= 0; i--)
        {
            if (Timeline[i] is { OneShot: false } main && main.Voice == voice)
            {
                Timeline[i] = main with { Volume = Math.Max(main.Volume, volume) };
                break;
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetLoop(int voice, bool loop)
    {
    }

    public bool IsPlaying(int voice) => _playing.Contains(voice);

    public void Release(int voice) => _playing.Remove(voice);

    public void SetMasterVolume(float volume)
    {
    }

    public void Update(float deltaSeconds) => Clock += deltaSeconds;

    public void Dispose()
    {
    }
}
