namespace Swish.Engine.Audio;

/// <summary>
/// Plays clips on numbered voices. A voice is one audio source: it plays one clip at a time (optionally looping)
/// and any number of one-shots on top that never interrupt it or each other. Stopping a voice silences both.
/// Volumes are 0..1, pitch 1 is the clip's own speed.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Short name for the log ("raylib", "silent").</summary>
    string Name { get; }

    /// <summary>
    /// Whether, once a clip is loaded, the backend never reads its samples again (it holds its own copy, or needs
    /// none), so a clip that can make them again may give them up.
    /// </summary>
    bool CopiesLoadedClips { get; }

    /// <summary>
    /// Prepares a clip, as a loop (streamed) or for plain plays, so its first play does not stall; playing an unloaded
    /// clip loads it.
    /// </summary>
    void Load(AudioClip clip, bool loop);

    /// <summary>Starts clip from its beginning on the voice, replacing what the voice played (not its one-shots).</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Plays clip once on top of whatever the voice and others are playing.</summary>
    void PlayOneShot(int voice, AudioClip clip, float volume, float pitch);

    /// <summary>Stops the voice's clip and its one-shots.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>The voice's clip is sounding (false while paused, after it ended, and for one-shots).</summary>
    bool IsPlaying(int voice);

    /// <summary>Forgets the voice for good (its source was destroyed).</summary>
    void Release(int voice);

    void SetMasterVolume(float volume);

    /// <summary>Once per frame with the real seconds elapsed (streams, loops, finished sounds).</summary>
    void Update(float deltaSeconds);
}
