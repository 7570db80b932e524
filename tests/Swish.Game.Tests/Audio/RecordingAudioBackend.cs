using Swish.Engine.Audio;

namespace Swish.Game.Tests.Audio;

/// <summary>Writes what was played, stopped and paused as lines, and answers IsPlaying from what it was told.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = [];

    public List<string> Calls { get; } = [];

    public string Name => "recording";

    public void Load(AudioClip clip)
    {
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        _playing.Add(voice);
        Calls.Add($"Play {clip.Name} vol={volume:0.##} loop={loop}");
    }

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch) =>
        Calls.Add($"OneShot {clip.Name} vol={volume:0.##}");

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

    public void Update(float deltaSeconds)
    {
    }

    public void Dispose()
    {
    }
}
