/*
 * Builds the pause dialog in code: three stacked buttons, each of which gets the panel manager's
 * click handler and then its own action on the PauseStandIn component. The component is returned,
 * so a caller can reach the panel it sits on.
 */
using System.Numerics;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Match;

/// <summary>The stand-in pause dialog: Continue, Restart, Home.</summary>
public static class PauseStandInBuilder
{
    public const string Name = "PausePanel";

    public static PauseStandIn Build(RectTransform parent, PanelManager manager)
    {
        var box = UiKit.Dialog(parent, Name, new Vector2(460f, 470f), "Paused", out var animator).RectTransform;
        // Continue and Restart hand the component's own GameObject to CloseSubPanel, so it has to
        // sit on the animator's object and not on one of the buttons.
        var pause = animator.GameObject.AddComponent(new PauseStandIn { panelManager = manager });
        var play = UiButtons.Button(box, "Continue", "CONTINUE", ButtonStyle.Primary, new Vector2(320f, 90f), IconKind.Play);
        play.At(UiKit.Top, 0f, -170f);
        play.OnClick.AddListener(manager.ButtonClick);
        play.OnClick.AddListener(pause.Continue);
        var again = UiButtons.Button(box, "Restart", "RESTART", ButtonStyle.Secondary, new Vector2(320f, 80f), IconKind.Retry);
        again.At(UiKit.Top, 0f, -272f);
        again.OnClick.AddListener(manager.ButtonClick);
        again.OnClick.AddListener(pause.Restart);
        var home = UiButtons.Button(box, "Home", "HOME", ButtonStyle.Danger, new Vector2(320f, 80f), IconKind.Home);
        home.At(UiKit.Top, 0f, -366f);
        home.OnClick.AddListener(manager.ButtonClick);
        home.OnClick.AddListener(pause.Home);
        return pause;
    }
}
