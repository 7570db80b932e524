/*
 * Builds the dialog that pauses a single-player match and returns the component behind it. The
 * score and figure texts go into the component's _infoTexts, and the three buttons are stored in
 * its fields. Continue both closes the sub-panel through the PanelManager and tells the component
 * to continue, while Home and Replay only call the component, which is given the manager for that
 * reason or others of its own.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Match.Panels;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>The single-player pause panel: score, best, the figures, Continue, Home and Replay. A sub-panel of the match's stack.</summary>
public static class SinglePauseBuilder
{
    public const string Name = "PausePanel";

    public static SinglePauseUIManager Build(RectTransform parent, PanelManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var box = UiKit.Dialog(parent, Name, new Vector2(540f, 840f), new Phrase("Pause.Title"), out var animator).RectTransform;
        // The manager is set in the initializer, so it is already there when the component is
        // attached.
        var panel = animator.GameObject.AddComponent(new SinglePauseUIManager { _panelManager = manager });
        PanelParts.ScoreBlock(box, panel._infoTexts, -130f);
        PanelParts.FigureTable(box, panel._infoTexts, -300f);

        var go = animator.GameObject;
        var resume = UiButtons.Button(box, "Continue", new Phrase("Pause.Continue"), ButtonStyle.Primary, new Vector2(320f, 90f), IconKind.Play);
        resume.At(UiKit.Bottom, 0f, 160f);
        resume.OnClick.AddListener(manager.ButtonClick);
        // CloseSubPanel gets the animator's object, which is the panel itself, not the inner box.
        // The close is registered ahead of panel.Continue; without it the dialog would depend on
        // Continue to go away.
        resume.OnClick.AddListener(() => manager.CloseSubPanel(go));
        resume.OnClick.AddListener(panel.Continue);
        panel._continueButton = resume;

        var home = UiButtons.Button(box, "Home", new Phrase("Pause.Home"), ButtonStyle.Secondary, new Vector2(210f, 80f), IconKind.Home);
        home.At(UiKit.Bottom, -118f, 62f);
        home.OnClick.AddListener(manager.ButtonClick);
        home.OnClick.AddListener(panel.Home);
        panel._homeButton = home;
        var replay = UiButtons.Button(box, "Replay", new Phrase("Pause.Replay"), ButtonStyle.Secondary, new Vector2(210f, 80f), IconKind.Retry);
        replay.At(UiKit.Bottom, 118f, 62f);
        replay.OnClick.AddListener(manager.ButtonClick);
        replay.OnClick.AddListener(panel.Replay);
        panel._replayButton = replay;
        panel._hint = PauseHint.Build(box, UiKit.Bottom, 234f);

        // Escape on the panel resumes, as P does.
        go.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Default = resume, Cancel = resume }).Add(resume).Add(home).Add(replay);
        return panel;
    }
}
