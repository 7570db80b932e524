using Swish.Game.Progression;

namespace Swish.Game.Audio;

/// <summary>Where the sound controllers read the music and effects switches.</summary>
internal static class SoundSettings
{
    public static GlobalData Data(string controller) => GlobalData.share ?? throw new InvalidOperationException(
        $"{controller} reads the music and effects switches from the data store (GlobalData), but there is none; " +
        "the game-wide object must carry one.");
}
