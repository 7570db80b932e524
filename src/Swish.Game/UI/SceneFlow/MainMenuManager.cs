using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.Core;

namespace Swish.Game.UI.SceneFlow;

/// <summary>Remembers which menu panel the menu scene opens first (set before going back to it).</summary>
public sealed class MainMenuManager : Component
{
    static MainMenuManager() => StaticState.OnReset(static () => share = null);

    public static MainMenuManager? share;

    public MenuType currentMenu = MenuType.Main;

    /// <summary>A scripted start's tournament court (1 … 5) to enter when the menu next opens; 0 for none.</summary>
    public int pendingTournamentCourt;

    /// <summary>The pending tournament court, once: it is cleared as it is taken.</summary>
    public int TakeTournamentCourt()
    {
        var court = pendingTournamentCourt;
        pendingTournamentCourt = 0;
        return court;
    }

    protected override void Awake() => share = this;

    protected override void Start() => currentMenu = MenuType.Main;
}
