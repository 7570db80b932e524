using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>
/// How loud one clip is heard: its kind's level plus a small offset within the kind, at the volume the game plays
/// it with (a clip played at 0.2 is made 14 dB hotter so it is heard where its kind sits).
/// </summary>
public readonly record struct ClipLevel(SoundKind Kind, float Offset = 0f, float PlaybackVolume = 1f)
{
    /// <summary>LUFS heard at the playback volume.</summary>
    public float HeardLufs => SoundLevels.Target(Kind) + Offset;

    /// <summary>LUFS of the clip itself, before the playback volume.</summary>
    public float ClipLufs => HeardLufs - Loudness.GainToDb(PlaybackVolume);
}
