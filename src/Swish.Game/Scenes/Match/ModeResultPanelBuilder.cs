/*
 * Assembles the dialog a single-player mode shows when its match is over, and gives a
 * ModeResultUIManager of the caller's type references to the texts and buttons it works with.
 * Build goes from top to bottom: the score and the best, five figure rows made by Row, the payout
 * chips made by Money, then the button group and the keyboard navigation. The numbers set here are
 * placeholders; the one thing read from the controller is PaysCash, which settles the payout
 * layout at build time. The returned component sits on the dialog's root, so its GameObject is the
 * panel to show.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match;
using Swish.Game.Match.Modes;
using Swish.Game.Scenes.Highlights;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// A mode's results panel: the final score, the best, the match's figures, what it paid, and Home / Play again.
/// The buttons are their own group, opened by the panel's button manager when the panel shows.
/// </summary>
public static class ModeResultPanelBuilder
{
    public static readonly Vector2 Size = new(560f, 720f);

    /// <summary>The figures' row names, in the order the panel lists them.</summary>
    public static readonly string[] RowNames = ["Shots", "Goals", "Perfect", "Success", "Best run"];

    /// <summary>The catalogue keys of the rows' labels, in the same order.</summary>
    private static readonly string[] RowKeys = ["Result.Shots", "Result.Goals", "Result.Perfect", "Result.Success", "Result.BestRun"];

    /// <summary>
    /// T needs a parameterless constructor because the component is created here. The compiler does
    /// not check that T suits the controller passed with it, so the caller must pair the two.
    /// </summary>
    public static T Build<T>(RectTransform parent, string name, Phrase title, SingleModelController controller, PanelManager sounds)
        where T : ModeResultUIManager, new()
    {
        var box = UiKit.Dialog(parent, name, Size, title, out var animator).RectTransform;
        var root = animator.GameObject;
        // This manager is for the button group. The sounds manager passed in is a separate one,
        // used here just for its click handler.
        var buttons = root.AddComponent(new PanelManager());
        var ui = root.AddComponent(new T());
        ui._controller = controller;
        ui._buttonManager = buttons;

        UiKit.Label(box, "Caption", new Phrase("Result.FinalScore"), TextStyle.Caption, new Vector2(300f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -126f);
        var score = UiKit.Label(box, "Score", "0", TextStyle.Display, new Vector2(400f, 96f), TextAlignment.MiddleCenter, UiSkin.Gold);
        score.FontSize = 84f;
        score.Wrap = false;
        score.At(UiKit.Top, 0f, -184f);
        ui._scoreText = score;

        var best = UiKit.Rect(box, "Best", new Vector2(260f, 40f));
        best.At(UiKit.Top, 0f, -250f);
        UiKit.Icon(best, "Icon", IconKind.Star, 32f).At(UiKit.Left, 18f, 0f);
        UiKit.Label(best, "Label", new Phrase("Result.Best"), TextStyle.Caption, new Vector2(96f, 32f), TextAlignment.MiddleLeft, UiSkin.TextMuted)
            .At(UiKit.Left, 90f, 0f);
        var bestValue = UiKit.Label(best, "Value", "0", TextStyle.Number, new Vector2(116f, 36f), TextAlignment.MiddleLeft);
        bestValue.At(UiKit.Left, 200f, 0f);
        ui._highScoreText = bestValue;

        // The texts are stored in RowNames order and then assigned by position, so index 0 must
        // stay the shots and index 4 the best run. RowKeys is read with the same index: a shorter
        // array would throw, and a reordered one would put a label beside another row's figure.
        var values = new Text[RowNames.Length];
        for (var i = 0; i < RowNames.Length; i++)
        {
            // Rows step down by 50 from -312, so the fifth (i = 4) sits at -512; being 46 tall,
            // they leave 4 between them. Rows 0, 2 and 4 get the faint shade.
            values[i] = Row(box, RowNames[i], RowKeys[i], -312f - (i * 50f), i % 2 == 0);
        }

        ui._shotsText = values[0];
        ui._goalsText = values[1];
        ui._clearGoalsText = values[2];
        ui._successText = values[3];
        ui._maxCombsText = values[4];

        var reward = UiKit.Rect(box, "Reward", new Vector2(440f, 56f));
        reward.At(UiKit.Top, 0f, -584f);
        // With cash the two chips sit at -100 and 100: 200 apart and 190 wide, which leaves a gap
        // of 10. Without cash the coin chip is centred alone and _cashRewardText is not assigned
        // here.
        ui._rewardText = Money(reward, "Coins", IconKind.Coin, UiSkin.Gold, controller.PaysCash ? -100f : 0f);
        if (controller.PaysCash)
        {
            ui._cashRewardText = Money(reward, "Cash", IconKind.Cash, UiSkin.Cash, 100f);
        }

        var menu = UiKit.Rect(box, "Buttons", new Vector2(Size.X - 48f, 96f));
        menu.At(UiKit.Bottom, 0f, 62f);
        var home = UiButtons.Button(menu, "Home", new Phrase("Result.Home"), ButtonStyle.Secondary, new Vector2(210f, 84f), IconKind.Home);
        home.At(UiKit.Left, 108f, 0f);
        home.OnClick.AddListener(sounds.ButtonClick);
        home.OnClick.AddListener(ui.Home);
        ui._homeButton = home;
        var again = UiButtons.Button(menu, "Restart", new Phrase("Result.Again"), ButtonStyle.Primary, new Vector2(250f, 84f), IconKind.Retry);
        again.At(UiKit.Right, -128f, 0f);
        again.OnClick.AddListener(sounds.ButtonClick);
        again.OnClick.AddListener(ui.Restart);
        ui._restartButton = again;
        // The group is switched off once both buttons are made and wired, and ui keeps the object
        // so that it can be switched on later.
        menu.GameObject.SetActive(false);
        ui._menu = menu.GameObject;
        var watch = BestShotOfferBuilder.Add(box);

        // The arrows reach the best shot too; Enter plays again, Back (Escape, B) goes home: the match is over, so the
        // pause keys are not listening.
        root.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Columns = 2, Default = again, Cancel = home }).Add(home).Add(again).Add(watch);
        return ui;
    }

    /// <summary>
    /// Hands back the value text alone, as the label is settled by its key. An unshaded row still
    /// gets an image, at alpha 0, so both kinds give their texts the same parent and measurements.
    /// </summary>
    private static Text Row(RectTransform box, string name, string key, float y, bool shaded)
    {
        var row = UiKit.Image(box, name, UiSkin.PanelPlain, shaded ? Color.White.WithAlpha(0.05f) : Color.White.WithAlpha(0f), new Vector2(460f, 46f));
        row.At(UiKit.Top, 0f, y);
        UiKit.Label(row.RectTransform, "Label", new Phrase(key), TextStyle.Body, new Vector2(260f, 40f), TextAlignment.MiddleLeft, UiSkin.TextMuted)
            .At(UiKit.Left, 146f, 0f);
        var value = UiKit.Label(row.RectTransform, "Value", "0", TextStyle.Number, new Vector2(160f, 40f), TextAlignment.MiddleRight);
        value.FontSize = 28f;
        value.At(UiKit.Right, -96f, 0f);
        return value;
    }

    /// <summary>
    /// The x is an offset from the parent's centre, which lets Build place one chip in the middle
    /// or two side by side. The label does not wrap, so a long amount stays on one line.
    /// </summary>
    private static Text Money(RectTransform parent, string name, IconKind icon, Color color, float x)
    {
        var chip = UiKit.Image(parent, name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.8f), new Vector2(190f, 52f));
        chip.At(UiKit.Center, x, 0f);
        UiKit.Icon(chip.RectTransform, "Icon", icon, 40f).At(UiKit.Left, 28f, 0f);
        var label = UiKit.Label(chip.RectTransform, "Value", "+0", TextStyle.Number, new Vector2(130f, 44f), TextAlignment.MiddleLeft, color);
        label.Wrap = false;
        label.At(UiKit.Left, 120f, 0f);
        return label;
    }
}
