/*
 * Maps numbered voices onto raylib objects that are created on demand and kept for reuse. Each
 * voice holds one main sound, either an alias or a music stream, while one-shots live in pools per
 * clip and only note which voice asked for them. Aliases borrow the samples of a base sound and
 * streams read a WAV in native memory, so both caches must outlive whatever plays from them.
 * Update has to be called regularly while music plays, because it feeds the streams. Dispose takes
 * everything down from borrower to owner and closes the device last.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Swish.Engine.Audio;
using Swish.Engine.Audio.Synthesis;
using Swish.Engine.Diagnostics;

namespace Swish.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. A voice plays its clip on its own alias of the clip's sound (so voices
/// never share volume or state); a looping clip plays as a music stream, which loops without a gap. One-shots
/// come from a small pool of aliases per clip so the same clip can overlap itself. Their sum goes through the master
/// limiter (see <see cref="MixedOutput"/>) so it never clips. It owns the audio device: disposing closes it.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// The most aliases one clip's one-shot pool may hold, counted over all voices together.
    /// </summary>
    private const int MaxOverlap = 8;

    private readonly EngineLog _log;
    /// <summary>
    /// Owns the samples that the aliases in _voices and _shots share; filled by BaseSound.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<AudioClip, List<PooledShot>> _shots = [];
    /// <summary>
    /// Native memory that the garbage collector does not see; Dispose frees it.
    /// </summary>
    private readonly Dictionary<AudioClip, NativeWav> _wavs = [];
    private readonly Dictionary<int, Voice> _voices = [];
    /// <summary>
    /// Counts one-shots as they start, giving each a unique number by which Oldest can order them.
    /// </summary>
    private long _shotClock;

    public RaylibAudioBackend(EngineLog log)
    {
        _log = log;
        // Attach does nothing if a limiter is already attached, so the first one stays in charge
        // until Detach.
        MixedOutput.Attach(new MasterLimiter(MixedOutput.Channels));
    }

    public string Name => "raylib";

    // LoadSoundFromWave copies the samples into the device's format, and a loop's stream plays its own WAV copy.
    public bool CopiesLoadedClips => true;

    // A loop plays as a music stream from its WAV copy: a whole sound of it as well (the device's format, two channels
    // of floats) would be 10 MiB for the 30-s theme, never played.
    public void Load(AudioClip clip, bool loop)
    {
        // Loading only fills the cache that Play will read, so a clip that was not loaded ahead
        // still plays, with the conversion done at that moment.
        if (loop)
        {
            Wav(clip);
        }
        else
        {
            BaseSound(clip);
        }
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = GetVoice(voice);
        // Stopping first makes a repeated Play start from the top. On a new voice Clip is null and
        // this does nothing.
        StopMain(v);
        // The same clip in the same mode keeps its alias or stream; any other combination replaces
        // it.
        if (v.Clip != clip || v.IsMusic != loop)
        {
            UnloadMain(v);
            v.Clip = clip;
            v.IsMusic = loop;
            if (loop)
            {
                var wav = Wav(clip);
                // raylib chooses its decoder by this file extension and reads it as a C string,
                // hence the closing zero.
                fixed (byte* type = ".wav\0"u8)
                {
                    v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.Data, wav.Size);
                }

                v.Music.Looping = true;
            }
            else
            {
                v.Sound = Raylib.LoadSoundAlias(BaseSound(clip));
            }
        }

        v.Loop = loop;
        v.Paused = false;
        v.Active = true;
        // Set before playback starts, so that the first samples already have the right level. It
        // also needs v.Clip, which was set above, or raylib would not be told.
        ApplyVolumeAndPitch(v, volume, pitch);
        if (v.IsMusic)
        {
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            Raylib.PlaySound(v.Sound);
        }
    }

    /// <summary>
    /// Volume and pitch are fixed at the start: SetVolume, SetPitch and Pause act on a voice's main
    /// sound only, while Stop reaches its one-shots too.
    /// </summary>
    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
        if (!_shots.TryGetValue(clip, out var pool))
        {
            pool = [];
            _shots.Add(clip, pool);
        }

        PooledShot? shot = null;
        foreach (var candidate in pool)
        {
            if (!Raylib.IsSoundPlaying(candidate.Sound))
            {
                shot = candidate;
                break;
            }
        }

        // The pool grows only when no alias is idle. With eight playing, a ninth request takes
        // over the one with the lowest Started.
        if (shot == null && pool.Count < MaxOverlap)
        {
            shot = new PooledShot { Sound = Raylib.LoadSoundAlias(BaseSound(clip)) };
            pool.Add(shot);
        }

        // All busy: the oldest gives way.
        shot ??= Oldest(pool);
        shot.Owner = voice;
        shot.Started = ++_shotClock;
        Raylib.SetSoundVolume(shot.Sound, volume);
        Raylib.SetSoundPitch(shot.Sound, pitch);
        Raylib.PlaySound(shot.Sound);
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            StopMain(v);
            v.Active = false;
            v.Paused = false;
        }

        // Pools are kept by clip, not by voice, so all of them are searched for the voice's shots.
        // Clearing Owner leaves the alias free for anyone.
        foreach (var pool in _shots.Values)
        {
            foreach (var shot in pool)
            {
                if (shot.Owner == voice)
                {
                    Raylib.StopSound(shot.Sound);
                    shot.Owner = -1;
                }
            }
        }
    }

    public void Pause(int voice)
    {
        // Only a started voice can be paused, so Paused implies Active; Resume relies on that and
        // tests Paused alone.
        if (!_voices.TryGetValue(voice, out var v) || !v.Active || v.Paused)
        {
            return;
        }

        v.Paused = true;
        if (v.IsMusic)
        {
            Raylib.PauseMusicStream(v.Music);
        }
        else
        {
            Raylib.PauseSound(v.Sound);
        }
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused)
        {
            return;
        }

        v.Paused = false;
        if (v.IsMusic)
        {
            Raylib.ResumeMusicStream(v.Music);
        }
        else
        {
            Raylib.ResumeSound(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            // Passing the stored pitch along leaves it unchanged. A voice that has never played is
            // unknown here and the call is dropped.
            ApplyVolumeAndPitch(v, volume, v.Pitch);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            ApplyVolumeAndPitch(v, v.Volume, pitch);
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        v.Loop = loop;
        // A voice playing a plain alias stays one: Update restarts it at each end, and the next
        // looping Play swaps it for a stream.
        if (v.IsMusic)
        {
            v.Music.Looping = loop;
        }
    }

    public bool IsPlaying(int voice)
    {
        // A paused voice counts as not playing.
        if (!_voices.TryGetValue(voice, out var v) || !v.Active || v.Paused || v.Clip == null)
        {
            return false;
        }

        return v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);
    }

    public void Release(int voice)
    {
        // Must come before the removal, since Stop finds the main sound through _voices.
        Stop(voice);
        if (_voices.Remove(voice, out var v))
        {
            UnloadMain(v);
        }
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Update(float deltaSeconds)
    {
        foreach (var v in _voices.Values)
        {
            if (!v.Active || v.Paused || v.Clip == null)
            {
                continue;
            }

            if (v.IsMusic)
            {
                // raylib refills a stream's buffers only in this call; too long a gap between
                // calls is heard as a break.
                Raylib.UpdateMusicStream(v.Music);
            }
            else if (v.Loop && !Raylib.IsSoundPlaying(v.Sound))
            {
                // A clip switched to looping after it started plays again from the top.
                Raylib.PlaySound(v.Sound);
            }
        }
    }

    /// <summary>
    /// Order matters: streams and aliases go first, then the base sounds and WAV memory they use.
    /// The limiter's figures are read before Detach, which drops it.
    /// </summary>
    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            StopMain(v);
            UnloadMain(v);
        }

        _voices.Clear();
        foreach (var pool in _shots.Values)
        {
            foreach (var shot in pool)
            {
                Raylib.StopSound(shot.Sound);
                Raylib.UnloadSoundAlias(shot.Sound);
            }
        }

        _shots.Clear();
        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        foreach (var wav in _wavs.Values)
        {
            NativeMemory.Free(wav.Data);
        }

        _wavs.Clear();
        if (MixedOutput.Limiter is { } limiter)
        {
            // A gain of -6 dB is logged as a cut of 6.0; a gain at or above 0 dB is logged as no
            // cut.
            var cut = Math.Max(0f, -Loudness.GainToDb(limiter.LowestGain));
            _log.Info($"Audio: {limiter.Frames} frames went out through the master limiter; its deepest cut was {cut:F1} dB.");
        }

        MixedOutput.Detach();
        Raylib.CloseAudioDevice();
    }

    private Sound BaseSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        // At least one sample is allocated, so an empty clip does not ask for zero bytes.
        var pcm = (short*)NativeMemory.Alloc((nuint)Math.Max(1, clip.Samples.Length), sizeof(short));
        try
        {
            Pcm16.Convert(clip.Samples, new Span<short>(pcm, clip.Samples.Length));
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            // The buffer can go at once, whether loading succeeded or threw, because raylib holds
            // its own copy.
            NativeMemory.Free(pcm);
        }

        if (sound.FrameCount == 0 && clip.Samples.Length > 0)
        {
            _log.Warning($"Audio: clip '{clip.Name}' could not be loaded; it stays silent.");
        }

        // A sound that failed to load is cached as well, so the warning comes once per clip and
        // loading is not tried again.
        _sounds.Add(clip, sound);
        return sound;
    }

    /// <summary>The clip as a WAV in native memory: a music stream reads it for as long as it plays.</summary>
    private NativeWav Wav(AudioClip clip)
    {
        if (!_wavs.TryGetValue(clip, out var wav))
        {
            var size = Pcm16.WavSize(clip.Samples.Length);
            var data = (byte*)NativeMemory.Alloc((nuint)size);
            Pcm16.WriteWav(clip.Samples, clip.SampleRate, new Span<byte>(data, size));
            wav = new NativeWav(data, size);
            _wavs.Add(clip, wav);
        }

        return wav;
    }

    /// <summary>
    /// Only Play creates voices; the other methods look them up and ignore unknown numbers.
    /// </summary>
    private Voice GetVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            v = new Voice();
            _voices.Add(voice, v);
        }

        return v;
    }

    private static void ApplyVolumeAndPitch(Voice v, float volume, float pitch)
    {
        // Stored even without a clip, because SetVolume and SetPitch each send the other value
        // back from here.
        v.Volume = volume;
        v.Pitch = pitch;
        if (v.Clip == null)
        {
            return;
        }

        if (v.IsMusic)
        {
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPitch(v.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    private static void StopMain(Voice v)
    {
        if (v.Clip == null)
        {
            return;
        }

        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
        }
    }

    /// <summary>
    /// Callers stop the sound first. The null Clip afterwards marks the voice as empty, which makes
    /// a second call harmless.
    /// </summary>
    private static void UnloadMain(Voice v)
    {
        if (v.Clip == null)
        {
            return;
        }

        if (v.IsMusic)
        {
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.UnloadSoundAlias(v.Sound);
        }

        v.Clip = null;
    }

    private static PooledShot Oldest(List<PooledShot> pool)
    {
        // The pool is never empty here: PlayOneShot calls this only when it holds MaxOverlap
        // aliases.
        var oldest = pool[0];
        foreach (var shot in pool)
        {
            if (shot.Started < oldest.Started)
            {
                oldest = shot;
            }
        }

        return oldest;
    }

    /// <summary>
    /// Copies share one pointer, so only the entry in _wavs may be freed.
    /// </summary>
    private readonly struct NativeWav(byte* data, int size)
    {
        public readonly byte* Data = data;
        public readonly int Size = size;
    }

    /// <summary>
    /// IsMusic tells which of Sound and Music is valid, and neither is while Clip is null.
    /// </summary>
    private sealed class Voice
    {
        public AudioClip? Clip;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public bool Loop;
        public bool Active;
        public bool Paused;
        public float Volume = 1f;
        public float Pitch = 1f;
    }

    private sealed class PooledShot
    {
        public Sound Sound;
        /// <summary>
        /// -1 means that no voice claims the shot.
        /// </summary>
        public int Owner = -1;
        public long Started;
    }
}
