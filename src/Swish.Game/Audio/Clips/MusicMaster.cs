using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>The last step of both music loops: no offset, and levelled for the music's place in the mix.</summary>
internal static class MusicMaster
{
    /// <summary>Levelled as the loop plays, round and round, so it still joins where it did.</summary>
    public static float[] Apply(float[] mix)
    {
        Mix.SubtractMean(mix);
        Loudness.Level(mix, GameClips.SampleRate, new ClipLevel(SoundKind.Music).ClipLufs, SoundLevels.PeakCeiling, loop: true);
        return mix;
    }
}
