using Swish.Game.Art;
using Swish.Game.Localization;
using Swish.Game.Scenes.Versus;

namespace Swish.Game.Scenes;

/// <summary>
/// Prepares on background threads, while the host opens its window, what the logo and the menus need first (the
/// text catalogues, the icon atlas, the UI skin) and paints the two balls of every match. Each is a shared lazy
/// value, so whoever needs one while it is still being made waits for that one only, and a run that never calls
/// this makes each on first use.
/// </summary>
public static class StartupWarmUp
{
    public static void Begin()
    {
        _ = Task.Run(static () =>
        {
            _ = GameLanguages.English;
            _ = GameLanguages.French;
        });
        _ = Task.Run(static () =>
        {
            _ = IconArt.Atlas;
            _ = UiSkin.All;
        });
        _ = Task.Run(static () =>
        {
            _ = BallArt.GetTexture(BallLook.Classic);
            _ = BallArt.GetTexture(CompetitorTemplate.BallLook);
        });
    }
}
