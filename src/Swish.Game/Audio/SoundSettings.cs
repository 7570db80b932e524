using Swish.Engine.Diagnostics;
using Swish.Game.Progression;

namespace Swish.Game.Audio;

/// <summary>Where the sound controllers read the music and effects switches; both are on when there is no data store.</summary>
internal static class SoundSettings
{
    public static bool MusicOn(EngineLog log, string controller) => Data(log, controller)?.IsBMGOn() ?? true;

    public static bool EffectsOn(EngineLog log, string controller) => Data(log, controller)?.IsAudioOn() ?? true;

    private static GlobalData? Data(EngineLog log, string controller)
    {
        var data = GlobalData.share;
        if (data == null)
        {
            log.WarningOnce($"{controller} found no data store (GlobalData) for the music and effects switches; both stay on.");
        }

        return data;
    }
}
