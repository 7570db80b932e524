using Swish.Game.Audio.Clips;

namespace Swish.Game.Scenes;

/// <summary>What a run may change about the scenes (tests point the crash log at a temp folder).</summary>
public sealed class GameSceneOptions
{
    /// <summary>The crash log; null puts crash.log in the data folder.</summary>
    public string? CrashLogPath { get; init; }

    /// <summary>The sounds; null uses the game's shared set (made once per process).</summary>
    public GameClipSet? Clips { get; init; }

    /// <summary>The language for this run only (--lang), over the one kept in the save; null keeps that.</summary>
    public string? Language { get; init; }

    /// <summary>The system's language ("en" or "fr"), spoken until the player picks one; null means English.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The catalogue key of something the player must know about this run (saved data that could not be read), shown once on the title.</summary>
    public string? StartupNotice { get; set; }
}
