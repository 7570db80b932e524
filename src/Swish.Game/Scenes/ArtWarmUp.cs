using Swish.Game.Art;
using Swish.Game.Scenes.Versus;

namespace Swish.Game.Scenes;

/// <summary>
/// Paints on background threads, while the host opens its window, the art the logo and the menus show first (the
/// icon atlas, the UI skin) and the two balls of every match. Each is a shared lazy picture, so whoever needs one
/// while it is still being painted waits for that one only, and a run that never calls this paints on first use.
/// </summary>
public static class ArtWarmUp
{
    public static void Begin()
    {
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
