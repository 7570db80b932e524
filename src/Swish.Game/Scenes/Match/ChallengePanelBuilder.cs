/*
 * Builds the dialog shown between challenge stages and connects it to a ChallengeUIManger, which
 * holds the references to everything that changes. Build creates that component first, because the
 * menu methods both store buttons in its fields and attach its methods as click listeners. It then
 * adds the header, the strip for the score cards, the checkpoint tag and four menus stacked in the
 * same place, all hidden at first. Keys comes last, since it collects the buttons the menus have
 * made. The cards themselves are only templates here, handed over together with the strip that is
 * to hold them.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Data;
using Swish.Game.Match.Challenge;
using Swish.Game.Scenes.Highlights;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// The challenge panel shown between stages: a title picture and line, the stage number, a strip of score cards
/// (target and player) that slides after a success, the checkpoint tag, and four button groups (new, continue,
/// failed, success).
/// </summary>
public static class ChallengePanelBuilder
{
    public const string Name = "ChallengePanel";
    /// <summary>
    /// The title's width and the menu groups' width are derived from this: 520 and 540 for a width
    /// of 580.
    /// </summary>
    public static readonly Vector2 Size = new(580f, 780f);
    /// <summary>
    /// Also sets the size of the strip the cards are clipped to, so the strip follows a change
    /// here.
    /// </summary>
    public static readonly Vector2 CardSize = new(200f, 190f);

    /// <summary>Icons are drawn this many pixels wide; the relive picture shows at its native size scaled down.</summary>
    private const float ReliveScale = 44f / IconArt.Size;

    /// <summary>
    /// Two panel managers are in play: the one passed in as sounds receives every button's
    /// ButtonClick, while a new one on the dialog's root goes to the component as its
    /// _buttonManager.
    /// </summary>
    public static ChallengeUIManger Build(RectTransform parent, ChallengeController controller, PanelManager sounds)
    {
        var box = UiKit.Dialog(parent, Name, Size, null, out var animator).RectTransform;
        // The components go on the animator's object, while the visible pieces are children of the
        // box.
        var root = animator.GameObject;
        var buttons = root.AddComponent(new PanelManager());
        var ui = root.AddComponent(new ChallengeUIManger
        {
            _controller = controller,
            _buttonManager = buttons,
            _newSprite = IconArt.Get(IconKind.Trophy),
            _successSprite = IconArt.Get(IconKind.Star),
            _failSprite = IconArt.Get(IconKind.Close),
            _reliveSprite = [IconArt.Get(IconKind.Video), IconArt.Get(IconKind.Cash)],
        });

        ui._titleImage = UiKit.Icon(box, "TitleImage", IconKind.Trophy, 86f);
        ui._titleImage.At(UiKit.Top, 0f, -70f);
        ui._titleText = UiKit.Label(box, "Title", new Phrase("Challenge.Title"), TextStyle.Title, new Vector2(Size.X - 60f, 60f));
        ui._titleText.At(UiKit.Top, 0f, -146f);

        UiKit.Label(box, "StageCaption", new Phrase("Challenge.Stage"), TextStyle.Caption, new Vector2(120f, 30f), TextAlignment.MiddleRight, UiSkin.TextMuted)
            .At(UiKit.Top, -56f, -204f);
        // The caption is right-aligned and ends at x 4, the number is left-aligned and starts at x
        // 10, so the gap between them stays the same when the number gains digits.
        var stage = UiKit.Label(box, "Stage", "1", TextStyle.Number, new Vector2(120f, 50f), TextAlignment.MiddleLeft, UiSkin.Accent);
        stage.FontSize = 44f;
        stage.At(UiKit.Top, 70f, -204f);
        stage.Outline = true;
        stage.OutlineColor = UiSkin.BackgroundDeep;
        ui._levelText = stage;

        // 440 by 210: room for two cards side by side with 40 to spare in width and 20 in height.
        var strip = UiKit.Rect(box, "Cards", new Vector2((2f * CardSize.X) + 40f, CardSize.Y + 20f));
        strip.At(UiKit.Top, 0f, -340f);
        // Clips the cards at the strip's edges, so one that slides out does not run over the rest
        // of the box.
        strip.GameObject.AddComponent(new RectMask());
        ui._pageParent = strip.Transform;
        ui._targetTemplate = CardTemplate(root.Engine, "TargetCard", "Challenge.Target", UiSkin.Cash, UiSkin.Info);
        ui._selfTemplate = CardTemplate(root.Engine, "PlayerCard", "Challenge.You", UiSkin.Gold, UiSkin.Accent);

        var check = UiKit.Image(box, "NewCheckpoint", UiSkin.PanelPlain, UiSkin.Ok, new Vector2(330f, 44f));
        check.At(UiKit.Top, 0f, -472f);
        var checkLabel = UiKit.Label(check.RectTransform, "Label", new Phrase("Challenge.NewCheckpoint"), TextStyle.Heading, new Vector2(320f, 40f));
        checkLabel.FontSize = 26f;
        checkLabel.Wrap = false;
        // Hidden from the start; the component gets the object to show it by.
        check.GameObject.SetActive(false);
        ui._newCheckTag = check.GameObject;

        // Made once and shared: each of the four menus lists this same button after its own.
        var watch = BestShotOfferBuilder.Add(box);
        ui._menu1 = NewMenu(box, ui, sounds);
        ui._menu2 = ContinueMenu(box, ui, sounds);
        ui._menu3 = FailedMenu(box, ui, sounds);
        ui._menu4 = SuccessMenu(box, ui, sounds);

        // Each menu answers the keys while it shows, down to the best shot; Back is the panel's own (Home).
        Keys(ui._menu1, watch);
        Keys(ui._menu2, watch);
        Keys(ui._menu3, watch);
        Keys(ui._menu4, watch);
        return ui;
    }

    /// <summary>
    /// Both cards share one layout and differ in name, caption and the colours of number and rule.
    /// The name serves for the template and for the object built from it.
    /// </summary>
    private static Template CardTemplate(GameEngine engine, string name, string caption, Color numberColor, Color ruleColor) =>
        new(name, built =>
        {
            var card = RectTransform.Create(built, name);
            card.SizeDelta = CardSize;
            card.GameObject.AddComponent(new Image { Sprite = UiSkin.PanelSprite, Color = Color.White, RaycastTarget = false });
            UiKit.Image(card, "Rule", UiSkin.PanelPlain, ruleColor, new Vector2(CardSize.X - 40f, 8f)).At(UiKit.Top, 0f, -18f);
            UiKit.Label(card, "Caption", new Phrase(caption), TextStyle.Caption, new Vector2(CardSize.X, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
                .At(UiKit.Top, 0f, -50f);
            var score = UiKit.Label(card, "Score", "0", TextStyle.Number, new Vector2(CardSize.X - 16f, 70f), TextAlignment.MiddleCenter, numberColor);
            score.FontSize = 56f;
            score.Wrap = false;
            score.Outline = true;
            score.OutlineColor = UiSkin.BackgroundDeep;
            score.At(UiKit.Center, 0f, -22f);

            // The success and failed tags are made while the component is being created, so they
            // come before the new tag among the card's children.
            var page = card.GameObject.AddComponent(new ChallengeScorePage
            {
                _scoreText = score,
                _successTag = Tag(card, "SuccessTag", UiSkin.RoundButtonGreen, IconKind.Check),
                _failedTag = Tag(card, "FailedTag", UiSkin.RoundButton, IconKind.Close, UiSkin.Cancel),
            });
            var fresh = UiKit.Image(card, "NewTag", UiSkin.PanelPlain, UiSkin.Cancel, new Vector2(128f, 32f));
            fresh.At(UiKit.Bottom, 0f, 18f);
            var freshLabel = UiKit.Label(fresh.RectTransform, "Label", new Phrase("Challenge.New"), TextStyle.Caption, new Vector2(122f, 30f));
            freshLabel.Bold = true;
            freshLabel.Wrap = false;
            fresh.GameObject.SetActive(false);
            // Assigned afterwards because the tag is built after the component. Like the other two
            // tags it starts hidden.
            page._newTag = fresh;
            return card.GameObject;
        });

    /// <summary>
    /// Both result tags sit on the same corner, so one would cover the other if they showed
    /// together. Without a tint the sprite keeps its own colours; the failed tag passes one to
    /// colour the neutral round button.
    /// </summary>
    private static Image Tag(RectTransform card, string name, Sprite sprite, IconKind icon, Color? tint = null)
    {
        var tag = UiKit.Image(card, name, sprite, tint ?? Color.White, new Vector2(50f));
        tag.At(UiKit.TopRight, -14f, -14f);
        UiKit.Icon(tag.RectTransform, "Icon", icon, 30f);
        tag.GameObject.SetActive(false);
        return tag;
    }

    /// <summary>The menu's buttons in their order, then the best shot; Enter presses the first (the menu's main answer).</summary>
    private static void Keys(GameObject menu, Button watch)
    {
        var navigator = menu.AddComponent(new KeyboardNavigator());
        var buttons = new List<Button>();
        // The menu is inactive at this point because Group switched it off, so inactive children
        // must be included. Otherwise the list could come back empty and there would be no first
        // entry to use below.
        menu.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            navigator.Add(button);
        }

        // The first entry is the button its menu method adds first: Play in three menus, Retry in
        // the failed one. Keep that button first when adding others.
        navigator.Default = navigator.Entries[0];
        // Added after the default is chosen, so the shared button comes last.
        navigator.Add(watch);
    }

    /// <summary>
    /// Every menu uses this same 540 by 250 area at the bottom of the box, so only one should be
    /// active at a time. Each starts inactive.
    /// </summary>
    private static RectTransform Group(RectTransform box, string name)
    {
        var group = UiKit.Rect(box, name, new Vector2(Size.X - 40f, 250f));
        group.At(UiKit.Bottom, 0f, 150f);
        group.GameObject.SetActive(false);
        return group;
    }

    /// <summary>
    /// Joins the two listeners in a fixed order, ButtonClick first and then the menu's own action.
    /// The button is returned for menus that store it in the component; the others ignore it.
    /// </summary>
    private static Button Add(RectTransform group, string name, string label, ButtonStyle style, Vector2 size, IconKind? icon, Vector2 at, PanelManager sounds, Action click)
    {
        var button = UiButtons.Button(group, name, new Phrase(label), style, size, icon);
        button.At(UiKit.Center, at);
        button.OnClick.AddListener(sounds.ButtonClick);
        button.OnClick.AddListener(click);
        return button;
    }

    private static GameObject NewMenu(RectTransform box, ChallengeUIManger ui, PanelManager sounds)
    {
        var group = Group(box, "NewMenu");
        // The new, continue and success menus all lead to the same ui.Play; only the stored button
        // differs.
        ui._newPlayButton = Add(group, "Play", "Challenge.Play", ButtonStyle.Primary, new Vector2(300f, 96f), IconKind.Play, new Vector2(0f, 40f), sounds, ui.Play);
        Add(group, "Home", "Challenge.Home", ButtonStyle.Secondary, new Vector2(220f, 76f), IconKind.Home, new Vector2(0f, -70f), sounds, ui.GoStartMenu);
        return group.GameObject;
    }

    private static GameObject ContinueMenu(RectTransform box, ChallengeUIManger ui, PanelManager sounds)
    {
        var group = Group(box, "ContinueMenu");
        ui._continuePlayButton = Add(group, "Play", "Challenge.Continue", ButtonStyle.Primary, new Vector2(330f, 96f), IconKind.Play, new Vector2(0f, 60f), sounds, ui.Play);
        // The two lower buttons are 250 wide and centred at -130 and 130, which leaves 10 between
        // them and keeps both inside the group's 540.
        Add(group, "Reset", "Challenge.StartOver", ButtonStyle.Danger, new Vector2(250f, 70f), IconKind.Retry, new Vector2(-130f, -50f), sounds, ui.ResetGame);
        Add(group, "Home", "Challenge.Home", ButtonStyle.Secondary, new Vector2(250f, 70f), IconKind.Home, new Vector2(130f, -50f), sounds, ui.GoStartMenu);
        return group.GameObject;
    }

    private static GameObject FailedMenu(RectTransform box, ChallengeUIManger ui, PanelManager sounds)
    {
        var group = Group(box, "FailedMenu");
        // Kept in a local as well as in the field, because the price pieces below become children
        // of this button.
        var retry = ui._retryButton = Add(group, "Retry", "Challenge.Retry", ButtonStyle.Confirm, new Vector2(250f, 90f), IconKind.Retry, new Vector2(-130f, 50f), sounds, ui.RetryLevel);

        // The price sits on the button's top edge: what the retry takes (cash, or a video), and how much.
        var holder = UiKit.Rect(retry.GetComponent<RectTransform>()!, "ReliveHolder", new Vector2(44f));
        holder.At(UiKit.Top, -30f, 4f);
        // The scale sits on the holder, so the picture inside can stay IconArt.Size wide and still
        // appear 44 wide.
        holder.Transform.LocalScale = new Vector3(ReliveScale, ReliveScale, 1f);
        ui._reliveImage = UiKit.Image(holder, "ReliveImage", IconArt.Get(IconKind.Cash), Color.White, new Vector2(IconArt.Size));
        var cost = UiKit.Image(retry.GetComponent<RectTransform>()!, "Cost", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.85f), new Vector2(56f, 38f));
        // The strip spans -6 to 50 and the picture beside it -52 to -8, so the two sit next to
        // each other without touching.
        cost.At(UiKit.Top, 22f, 4f);
        ui._costImage = cost;
        var costText = UiKit.Label(cost.RectTransform, "Value", "2", TextStyle.Number, new Vector2(50f, 36f), TextAlignment.MiddleCenter, UiSkin.Cash);
        costText.FontSize = 26f;
        ui._costText = costText;

        var back = ui._returnButton = Add(group, "Return", "Challenge.Back", ButtonStyle.Secondary, new Vector2(250f, 90f), IconKind.Back, new Vector2(130f, 50f), sounds, ui.ReturnLevel);
        // Depends on UiButtons.Button naming its children Face and Label; renaming either there
        // breaks the lookup here while the dialog is being built.
        var backFace = back.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!;
        var backLabel = backFace.Transform.Find("Label")!.GameObject;
        // The label ends 78 short of the right edge. The chip, 48 wide and centred 38 from that
        // edge, begins at 62, which leaves 16 between them; the smaller font suits the narrower
        // label.
        backLabel.GetComponent<RectTransform>()!.OffsetMax = new Vector2(-78f, 0f);
        backLabel.GetComponent<Text>()!.FontSize = 24f;
        var chip = UiKit.Image(backFace, "StageChip", UiSkin.RoundButton, UiSkin.BackgroundDeep.WithAlpha(0.5f), new Vector2(48f));
        chip.At(UiKit.Right, -38f, 0f);
        // Same anchor and offset as the chip, and added after it, so the stage number sits on its
        // middle.
        var returnText = UiKit.Label(backFace, "Stage", "1", TextStyle.Number, new Vector2(48f, 44f), TextAlignment.MiddleCenter);
        returnText.FontSize = 26f;
        returnText.At(UiKit.Right, -38f, 0f);
        ui._returnLevelText = returnText;

        // Stored, unlike the Home button beside it, so the component can reach it later.
        ui._failedResetButton = Add(group, "Reset", "Challenge.StartOver", ButtonStyle.Danger, new Vector2(250f, 70f), IconKind.Retry, new Vector2(-130f, -62f), sounds, ui.ResetGame);
        Add(group, "Home", "Challenge.Home", ButtonStyle.Secondary, new Vector2(250f, 70f), IconKind.Home, new Vector2(130f, -62f), sounds, ui.GoStartMenu);
        return group.GameObject;
    }

    private static GameObject SuccessMenu(RectTransform box, ChallengeUIManger ui, PanelManager sounds)
    {
        var group = Group(box, "SuccessMenu");
        var reward = UiKit.Image(group, "Reward", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.8f), new Vector2(220f, 56f));
        reward.At(UiKit.Center, 0f, 84f);
        UiKit.Icon(reward.RectTransform, "Icon", IconKind.Coin, 42f).At(UiKit.Left, 30f, 0f);
        var value = UiKit.Label(reward.RectTransform, "Value", "0", TextStyle.Number, new Vector2(150f, 46f), TextAlignment.MiddleLeft, UiSkin.Gold);
        value.Wrap = false;
        // Half of the 150 width is 75, so the text starts at 59, just past the coin, which ends at
        // 51.
        value.At(UiKit.Left, 134f, 0f);
        ui._rewardText = value;
        // Made before Home, so Keys picks it as the default.
        ui._nextStageButton = Add(group, "Play", "Challenge.NextStage", ButtonStyle.Primary, new Vector2(300f, 90f), IconKind.Next, new Vector2(100f, -30f), sounds, ui.Play);
        // An icon-only button, which Add cannot make, so the two listeners are attached by hand in
        // the same order Add uses.
        var home = UiButtons.IconButton(group, "Home", IconKind.Home, ButtonStyle.Secondary, 84f);
        home.At(UiKit.Center, -170f, -30f);
        home.OnClick.AddListener(sounds.ButtonClick);
        home.OnClick.AddListener(ui.GoStartMenu);
        return group.GameObject;
    }
}
