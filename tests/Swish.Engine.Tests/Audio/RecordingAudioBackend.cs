/*
 * Turns backend calls into text lines in Calls, in the order they arrive, so a test can compare a
 * whole sequence at once. Play and Resume add a voice to _playing, Stop and Pause take it out, and
 * IsPlaying reads that set.
 */
using Swish.Engine.Audio;

namespace Swish.Engine.Tests.Audio;

/// <summary>Writes every backend call as a line, and answers IsPlaying from what it was told.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _playing = [];

    public List<string> Calls { get; } = [];

    public string Name => "recording";

    // Tests read the clips it was handed, so they keep their samples.
    public bool CopiesLoadedClips => false;

    public void Load(AudioClip clip, bool loop) => Calls.Add($"Load {clip.Name}{(loop ? " loop" : "")}");

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        _playing.Add(voice);
        // Two decimals at most, with trailing zeros dropped: 0.25 stays as it is and 1 is written
        // as 1, which the expected strings rely on.
        Calls.Add($"Play {voice} {clip.Name} vol={volume:0.##} pitch={pitch:0.##} loop={loop}");
    }

    /// <summary>
    /// A one-shot does not mark the voice as playing, and its pitch is left out of the line.
    /// </summary>
    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch) =>
        Calls.Add($"OneShot {voice} {clip.Name} vol={volume:0.##}");

    public void Stop(int voice)
    {
        _playing.Remove(voice);
        Calls.Add($"Stop {voice}");
    }

    public void Pause(int voice)
    {
        _playing.Remove(voice);
        Calls.Add($"Pause {voice}");
    }

    public void Resume(int voice)
    {
        _playing.Add(voice);
        Calls.Add($"Resume {voice}");
    }

    public void SetVolume(int voice, float volume) => Calls.Add($"Volume {voice} {volume:0.##}");

    public void SetPitch(int voice, float pitch) => Calls.Add($"Pitch {voice} {pitch:0.##}");

    public void SetLoop(int voice, bool loop) => Calls.Add($"Loop {voice} {loop}");

    public bool IsPlaying(int voice) => _playing.Contains(voice);

    public void Release(int voice) => Calls.Add($"Release {voice}");

    public void SetMasterVolume(float volume) => Calls.Add($"Master {volume:0.##}");

    /// <summary>
    /// No time passes here: even a clip that does not loop stays playing until Stop or Pause.
    /// </summary>
    public void Update(float deltaSeconds)
    {
    }

    public void Dispose()
    {
    }
}
