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

    protected override void Awake() => share = this;

    protected override void Start() => currentMenu = MenuType.Main;
}
