/*
 * Builds the three mission cards as trees of controls and connects them to the components that run
 * them. Each Build method takes the same path: UiKit.Dialog makes the box, the panel component
 * goes on the dialog's animator object, the controls are placed and stored in the component's
 * fields, clicks are bound to its methods, and a KeyboardNavigator gets the finished buttons last.
 * Description and RewardRow make the pieces that more than one card uses. Positions are offsets
 * from the box's top or bottom edge, so changing a box's height shifts the upper and lower groups
 * against each other.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match.Panels;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.Highlights;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>The three mission panels of level and task play: the goal before play, success and failure.</summary>
public static class MissionPanelsBuilder
{
    public const string DisplayName = "MissionDisplay";
    public const string SucceedName = "MissionSucceed";
    public const string FailedName = "MissionFailed";
    /// <summary>
    /// Sets both the reward row's own width and the room left for its amount, so the two stay in
    /// step.
    /// </summary>
    private const float RowWidth = 420f;

    /// <summary>The level's goal and reward with a Play button. Shown by activating it; Play hides it.</summary>
    public static MissionDisplay BuildDisplay(RectTransform parent)
    {
        var box = UiKit.Dialog(parent, DisplayName, new Vector2(540f, 540f), MissionDisplay.TitleText, out var animator).RectTransform;
        // The title is found by its child name; a dialog without a "Title" child leaves the field
        // null here instead of throwing.
        var panel = animator.GameObject.AddComponent(new MissionDisplay { _titleText = box.Transform.Find("Title")?.GameObject.GetComponent<Text>() });
        panel._descText = Description(box, -190f);
        (panel._rewardImage, panel._rewardText) = RewardRow(box, -320f, 90f);
        // Slot 0 is the coin and slot 1 the cash on all three cards; keep the order, since the
        // panel picks by index.
        panel._rewardSprite[0] = IconArt.Get(IconKind.Coin);
        panel._rewardSprite[1] = IconArt.Get(IconKind.Cash);

        var play = UiButtons.Button(box, "Play", new Phrase("Mission.Play"), ButtonStyle.Primary, new Vector2(280f, 92f), IconKind.Play);
        play.At(UiKit.Bottom, 0f, 74f);
        play.OnClick.AddListener(panel.Play);
        panel._playButton = play;

        // Enter plays; so does Back, which closes the card the only way it closes.
        panel.GameObject.AddComponent(new KeyboardNavigator { Default = play, Cancel = play }).Add(play);
        return panel;
    }

    /// <summary>Three stars, the level's goal, what it paid, Menu and Next. A sub-panel.</summary>
    public static MissionSucceed BuildSucceed(RectTransform parent, PanelManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var box = UiKit.Dialog(parent, SucceedName, new Vector2(540f, 600f), new Phrase("Mission.Complete"), out var animator).RectTransform;
        var panel = animator.GameObject.AddComponent(new MissionSucceed());
        // The stars stand 96 apart at x -96, 0 and 96. The middle one is larger (96 against 76)
        // and 10 higher, which leaves a gap of 10 on either side of it.
        for (var i = 0; i < 3; i++)
        {
            UiKit.Icon(box, "Star " + (i + 1), IconKind.Star, i == 1 ? 96f : 76f).At(UiKit.Top, (i - 1) * 96f, i == 1 ? -160f : -170f);
        }

        panel._descText = Description(box, -270f);
        panel._descText.Say("Mission.WellPlayed");
        // The coin here is shown at its full size, overhanging the row's left end: the amount starts past it.
        (panel._rewardImage, panel._rewardText) = RewardRow(box, -390f, IconArt.Size - 20f);
        // RewardRow starts the amount at "0"; clearing it keeps a zero reward from showing before
        // an amount is written.
        panel._rewardText.Value = "";
        panel._rewardSprite[0] = IconArt.Get(IconKind.Coin);
        panel._rewardSprite[1] = IconArt.Get(IconKind.Cash);

        var menu = UiButtons.Button(box, "Menu", new Phrase("Mission.Menu"), ButtonStyle.Secondary, new Vector2(210f, 88f), IconKind.Menu);
        menu.At(UiKit.Bottom, -118f, 74f);
        menu.OnClick.AddListener(panel.GoMenu);
        panel._menuButton = menu;
        var next = UiButtons.Button(box, "Next", new Phrase("Mission.Next"), ButtonStyle.Primary, new Vector2(210f, 88f), IconKind.Next);
        next.At(UiKit.Bottom, 118f, 74f);
        next.OnClick.AddListener(panel.Next);
        panel._nextButton = next;
        // Added left to right as they stand on the card, Menu then Next, to match the two columns;
        // the best-shot offer is built here and comes after them. Back acts as Menu.
        panel.GameObject.AddComponent(new KeyboardNavigator { Columns = 2, Default = next, Cancel = menu }).Add(menu).Add(next).Add(BestShotOfferBuilder.Add(box));
        return panel;
    }

    /// <summary>The level's goal, "Try again!", Home, Retry and (tasks only) Skip for coins. A sub-panel.</summary>
    public static MissionFailed BuildFailed(RectTransform parent, PanelManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var box = UiKit.Dialog(parent, FailedName, new Vector2(540f, 600f), new Phrase("Mission.Failed"), out var animator).RectTransform;
        // The manager and the notice template are set in the initializer, so the component already
        // holds both when AddComponent receives it.
        var panel = animator.GameObject.AddComponent(new MissionFailed
        {
            _panelManager = manager,
            _noticeTemplate = parent.Engine.Templates.Load(DialogTemplates.TextDialogPanelPath),
        });
        UiKit.Icon(box, "Badge", IconKind.Basketball, 90f, UiSkin.TextMuted).At(UiKit.Top, 0f, -165f);
        panel._descText = Description(box, -270f);
        panel._descText.Say("Mission.SoClose");
        // This card has no reward row: the panel's reward text is this try-again line instead of
        // an amount.
        var retryLine = UiKit.Label(box, "Reward", new Phrase(MissionFailed.TryAgainText), TextStyle.Heading, new Vector2(460f, 50f), TextAlignment.MiddleCenter, UiSkin.Accent);
        retryLine.At(UiKit.Top, 0f, -370f);
        panel._rewardText = retryLine;
        panel._rewardSprite[0] = IconArt.Get(IconKind.Coin);
        panel._rewardSprite[1] = IconArt.Get(IconKind.Cash);

        var home = UiButtons.IconButton(box, "Home", IconKind.Home, ButtonStyle.Secondary, 84f);
        home.At(UiKit.Bottom, -180f, 76f);
        home.OnClick.AddListener(panel.Home);
        panel._homeButton = home;
        var retry = UiButtons.Button(box, "Retry", new Phrase("Mission.Retry"), ButtonStyle.Primary, new Vector2(220f, 88f), IconKind.Retry);
        retry.At(UiKit.Bottom, 10f, 76f);
        retry.OnClick.AddListener(panel.Retry);
        panel._retryButton = retry;
        // The three buttons share one line of the 540 box: Home covers x -222 to -138, Retry -100
        // to 120 and Skip 125 to 255, so only 5 separates Retry from Skip.
        var skip = UiButtons.Button(box, "Skip", new Phrase("Mission.Skip"), ButtonStyle.Secondary, new Vector2(130f, 76f));
        skip.At(UiKit.Bottom, 190f, 76f);
        skip.OnClick.AddListener(panel.Skip);
        // Hidden until the panel turns it on, which is why the field below takes the game object
        // and not the button.
        skip.GameObject.SetActive(false);
        panel._skipButton = skip.GameObject;
        // Skip keeps its place in the row of three even while hidden, and the offer follows it.
        // Enter retries and Back goes home.
        panel.GameObject.AddComponent(new KeyboardNavigator { Columns = 3, Default = retry, Cancel = home }).Add(home).Add(retry).Add(skip).Add(BestShotOfferBuilder.Add(box));
        return panel;
    }

    /// <summary>
    /// Starts empty, for the caller or the panel to fill. The y is measured from the box's top
    /// edge, negative going down.
    /// </summary>
    private static Text Description(RectTransform box, float y)
    {
        var text = UiKit.Label(box, "Description", "", TextStyle.Body, new Vector2(460f, 100f), TextAlignment.MiddleCenter);
        text.LineSpacing = 1.2f;
        text.At(UiKit.Top, 0f, y);
        return text;
    }

    /// <summary>
    /// The textLeft argument is where the amount begins, measured from the row's left end, so a
    /// caller with a larger picture can push the text clear of it. The 52 wide icon centred at 44
    /// ends at 70.
    /// </summary>
    private static (Image Image, Text Text) RewardRow(RectTransform box, float y, float textLeft)
    {
        var row = UiKit.Image(box, "Reward", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.6f), new Vector2(RowWidth, 70f));
        row.At(UiKit.Top, 0f, y);
        var image = UiKit.Icon(row.RectTransform, "Image", IconKind.Coin, 52f);
        image.At(UiKit.Left, 44f, 0f);
        // The amount takes what is left of the row less a margin of 10: with textLeft 90 it is 420
        // - 90 - 10 = 320 wide.
        var width = RowWidth - textLeft - 10f;
        var text = UiKit.Label(row.RectTransform, "Amount", "0", TextStyle.Number, new Vector2(width, 62f), TextAlignment.MiddleLeft, UiSkin.Gold);
        text.FontSize = 26f;
        // The offset is to the label's centre, hence the half width: 90 + 160 = 250, so the text
        // runs from 90 to 410.
        text.At(UiKit.Left, textLeft + width / 2f, 0f);
        return (image, text);
    }
}
