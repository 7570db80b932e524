/*
 * Builds the dialog shown when a single-player match ends and returns the component that drives
 * it. Build creates the dialog first, puts SingleGameOverUIManager on the animator's object, then
 * fills the box and stores the parts that component needs in its fields. A click on Home or Replay
 * reaches both the PanelManager's ButtonClick and the component's own handler. The animator's
 * OnOpened event leads to MoveEnd, which ties the panel's last step to the end of the opening.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match.Panels;
using Swish.Game.Scenes.Highlights;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>
/// A game-over panel: score, best with its "NEW BEST" tag, the figures, the coins earned, Home and Replay.
/// Opened as the match's main panel; the tag appears once the panel has finished opening.
/// </summary>
public static class SingleGameOverBuilder
{
    public const string Name = "GameOverPanel";

    public static SingleGameOverUIManager Build(RectTransform parent, PanelManager manager)
    {
        // Checked before the dialog is made, so a null manager throws without leaving a half-built
        // panel under parent.
        ArgumentNullException.ThrowIfNull(manager);
        var box = UiKit.Dialog(parent, Name, new Vector2(540f, 860f), new Phrase("GameOver.Title"), out var animator).RectTransform;
        var panel = animator.GameObject.AddComponent(new SingleGameOverUIManager());
        // ScoreBlock and, further down, FigureTable receive the same _infoTexts, score first and
        // figures second; the pause panel passes its own in the same order.
        PanelParts.ScoreBlock(box, panel._infoTexts, -130f);

        var tag = UiKit.Image(box, "HighScoreTag", UiSkin.Badge, UiSkin.Accent, new Vector2(150f, 46f));
        tag.At(UiKit.Top, 170f, -150f);
        tag.Transform.LocalRotation = Swish.Engine.Mathematics.Rotation.Euler(0f, 0f, -12f);
        var tagText = UiKit.Label(tag.RectTransform, "Label", new Phrase("GameOver.NewBest"), TextStyle.Caption, new Vector2(140f, 40f), TextAlignment.MiddleCenter);
        tagText.Bold = true;
        tagText.Wrap = false;
        tag.GameObject.SetActive(false);
        panel._highScoreTag = tag;

        PanelParts.FigureTable(box, panel._infoTexts, -300f);

        // The coins the match paid.
        var reward = UiKit.Image(box, "Reward", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.8f), new Vector2(260f, 64f));
        reward.At(UiKit.Bottom, 0f, 200f);
        UiKit.Icon(reward.RectTransform, "Icon", IconKind.Coin, 48f).At(UiKit.Left, 36f, 0f);
        var amount = UiKit.Label(reward.RectTransform, "Amount", "0", TextStyle.Number, new Vector2(180f, 48f), TextAlignment.MiddleLeft, UiSkin.Gold);
        amount.Wrap = false;
        amount.At(UiKit.Left, 160f, 0f);
        panel._rewardText = amount;
        UiKit.Label(box, "Reward Caption", new Phrase("GameOver.Earned"), TextStyle.Caption, new Vector2(200f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Bottom, 0f, 248f);

        var home = UiButtons.Button(box, "Home", new Phrase("GameOver.Home"), ButtonStyle.Secondary, new Vector2(210f, 88f), IconKind.Home);
        home.At(UiKit.Bottom, -118f, 76f);
        home.OnClick.AddListener(manager.ButtonClick);
        home.OnClick.AddListener(panel.Home);
        panel._homeButton = home;
        var replay = UiButtons.Button(box, "Replay", new Phrase("GameOver.Replay"), ButtonStyle.Primary, new Vector2(210f, 88f), IconKind.Retry);
        // Home and Replay are 210 wide and sit at -118 and 118, so 236 - 210 leaves 26 between
        // them.
        replay.At(UiKit.Bottom, 118f, 76f);
        replay.OnClick.AddListener(manager.ButtonClick);
        replay.OnClick.AddListener(panel.Replay);
        panel._replayButton = replay;
        // The offer is built while this chain runs, so it joins the navigator third, after Home
        // and Replay.
        animator.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Columns = 2, Default = replay, Cancel = home }).Add(home).Add(replay).Add(BestShotOfferBuilder.Add(box));

        // Subscribed last, when the tag, reward text and buttons that the panel holds are already
        // set.
        animator.OnOpened += panel.MoveEnd;
        return panel;
    }
}
