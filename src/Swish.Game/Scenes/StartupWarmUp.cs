using Swish.Game.Art;
using Swish.Game.Audio;
using Swish.Game.Localization;

namespace Swish.Game.Scenes;

/// <summary>
/// Prepares on background threads what the screens need, in two waves. <see cref="Begin"/>, while the host opens its
/// window: what the logo draws (the text catalogues, the icon atlas). <see cref="BeginRest"/>, once the logo's first
/// frame is shown: the UI skin, the player's ball and the sounds, which would otherwise compete with that
/// frame for the processor (<see cref="BeginLaterArt"/>: the art alone, for a run that starts past the logo). Each is
/// a shared lazy value, so whoever needs one while it is still being made waits for that one only, and a run that
/// never calls these makes each on first use.
/// </summary>
public static class StartupWarmUp
{
    private static int _restBegun;

    public static void Begin()
    {
        _ = Task.Run(static () =>
        {
            _ = GameLanguages.English;
            _ = GameLanguages.French;
        });
        _ = Task.Run(static () => IconArt.Atlas);
    }

    /// <summary>The rest, started once per process (later calls do nothing).</summary>
    public static void BeginRest()
    {
        if (Interlocked.Exchange(ref _restBegun, 1) == 1)
        {
            return;
        }

        BeginLaterArt();

        // Synthesising the sounds takes a while (and uses several threads); the logo shows for seconds.
        _ = Task.Run(static () => AudioSetup.SharedClips);
    }

    /// <summary>
    /// The art of the later screens alone, for a run that starts past the logo: its sounds are made when the game-wide
    /// object needs them, not at the same time as the art (both at once would raise the memory peak of the match).
    /// </summary>
    public static void BeginLaterArt()
    {
        // One after the other: painting them side by side raised the memory peak of the match. The computer's ball
        // waits for a versus search (CompetitorTemplate.PrepareBall): a single-player match never draws it.
        _ = Task.Run(static () =>
        {
            _ = UiSkin.All;
            _ = BallArt.GetTexture(BallLook.Classic);
        });
    }
}
