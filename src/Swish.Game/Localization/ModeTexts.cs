/*
 * Maps a mode to a fixed catalogue key, never to display text; the caller looks the key up in the
 * language being spoken.
 */
using Swish.Game.Core;

namespace Swish.Game.Localization;

/// <summary>The catalogue keys of the single-player modes' names and one-line explanations.</summary>
public static class ModeTexts
{
    public const string FreeAim = "Mode.FreeAim";
    public const string FreeAimAbout = "Mode.FreeAim.About";
    public const string Classic = "Mode.Classic";
    public const string Tournament = "Mode.Tournament";

    /// <summary>
    /// A value without its own case falls back to the Arcade key instead of throwing.
    /// </summary>
    public static string Name(SingleType mode) => mode switch
    {
        SingleType.CHALLENGE => "Mode.Challenge",
        SingleType.ARCADE => "Mode.Arcade",
        SingleType.TIME_ATTACK => "Mode.TimeAttack",
        SingleType.NOT_MISS => "Mode.NotMiss",
        SingleType.FREE_THROW => "Mode.FreeThrow",
        SingleType.THREE_POINT => "Mode.ThreePoint",
        _ => "Mode.Arcade",
    };

    /// <summary>
    /// Built on Name, so CHALLENGE gives "Mode.Challenge.About"; renaming a key there also moves
    /// its explanation's key.
    /// </summary>
    public static string About(SingleType mode) => Name(mode) + ".About";
}
