/*
 * Builds two linked menu panels: the court selection, with its paged cards, and the stake panel
 * that shows the opponent search and the pot. Build makes the stake panel first, then the
 * selection, whose ClassicScenePageManager receives the paged view, a card template and the stake
 * panel's object. The panels refer to each other, so the way back from the stake panel is a
 * delegate looked up on click. PagedView, CardTemplate and Roller are reachable from outside, so a
 * change to them can affect other screens. The texts start with placeholder values, and the
 * components that hold them fill them in later.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Scenes.Versus;
using Swish.Game.UI.Animations;
using Swish.Game.UI.Panels;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The classic match's menu panels: the court selection (five flipping cards in a snapping paged view) and the
/// stake panel "Classic_Match" with the opponent search and the pot.
/// </summary>
public static class ClassicSelectBuilder
{
    public const string Name = "ClassicSelect";
    /// <summary>
    /// Taken from ClassicScenePage, so the panel built here and the code that knows it by name
    /// can't drift apart.
    /// </summary>
    public const string MatchName = ClassicScenePage.MatchPageName;
    public const string CardName = "CourtCard";
    /// <summary>
    /// Also sets the paged view's height (560 + 40 = 600) and its page step (420 + 20 = 440), so
    /// resizing the card moves both.
    /// </summary>
    public static readonly Vector2 CardSize = new(420f, 560f);
    public const float CardTitleSize = 34f;

    /// <summary>Card captions: side cards are drawn at 0.9, and stay readable there.</summary>
    public const float CardCaptionSize = 27f;

    /// <summary>A caption's line at that size.</summary>
    private const float CaptionHeight = 32f;

    /// <summary>The five courts' names, by court index.</summary>
    /// <summary>Catalogue keys of the five courts' names.</summary>
    public static readonly string[] CourtNames = ["Court.1", "Court.2", "Court.3", "Court.4", "Court.5"];

    /// <summary>
    /// The main menu comes as a delegate because MenuSceneBuilder builds it after this panel;
    /// passing the object itself would pass null. It is read when Back is clicked.
    /// </summary>
    public static ClassicSelectHandles Build(RectTransform layer, PanelManager manager, Transform messageParent, Func<GameObject?> mainMenu)
    {
        ArgumentNullException.ThrowIfNull(manager);
        // Starts null to break a cycle: the selector needs the finished stake panel, and the stake
        // panel's Return button needs the selector. The lambda captures the variable, not its
        // value, so it sees the selector once it is assigned below.
        ClassicScenePageManager? selector = null;
        var (stake, stakeReturn) = BuildStakePanel(layer, manager, () => selector?.GameObject);
        var panel = UiKit.AnimatedPanel(layer, Name);
        var rt = UiKit.RectOf(panel);
        UiKit.Label(rt, "Title", new Phrase("Classic.Title"), TextStyle.Title, new Vector2(460f, 64f)).At(UiKit.Top, 0f, -150f);
        var hint = UiKit.Label(rt, "Hint", new Phrase("Classic.Hint"), TextStyle.Caption, new Vector2(520f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -196f);
        PadGlyphs.Alternative(hint, GamepadButton.LeftShoulder, GamepadButton.RightShoulder, PromptTexts.PickCourt);
        var back = UiButtons.IconButton(rt, "Back", IconKind.Back, ButtonStyle.Secondary, 72f);
        back.At(UiKit.TopLeft, 56f, -150f);
        back.OnClick.AddListener(manager.ButtonClick);
        back.OnClick.AddListener(() => manager.OpenPanel(mainMenu()));

        var pageView = PagedView(rt);

        // From this assignment on, Return on the stake panel can find its way here. The card is
        // handed over as a template, and no court card is created in this method.
        selector = panel.GameObject.AddComponent(new ClassicScenePageManager
        {
            pageView = pageView,
            defPage = CardTemplate(layer.Engine),
            _menuMgr = manager,
            _matchPage = stake.GameObject,
            _messageParent = messageParent,
        });
        return new ClassicSelectHandles(selector, back, stake, stakeReturn);
    }

    /// <summary>The snapping paged view of court cards, with its previous and next buttons (also used by the tournament).</summary>
    internal static PageView PagedView(RectTransform rt)
    {
        // As wide as the design width, so the neighbours of the centred card have room to show:
        // (width - 420) / 2 is left on either side.
        var view = UiKit.Rect(rt, "PageView", new Vector2(UiKit.DesignWidth, CardSize.Y + 40f));
        view.At(UiKit.Center, 0f, -50f);
        // Fully transparent but a raycast target, so a drag that starts in the gaps between cards
        // still lands on the view.
        view.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = true });
        var content = RectTransform.Create("Content", view);
        // Anchored to the left edge and stretched from bottom to top, with the pivot on the left.
        // Making the content wider therefore extends it to the right and leaves the first page in
        // place.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        // With the vertical stretch, a height delta of 0 means exactly the view's height; the
        // width is only a starting value of one design width.
        content.SizeDelta = new Vector2(UiKit.DesignWidth, 0f);
        // Sideways only and without inertia, so the content doesn't coast on after a drag while
        // PageView snaps it to a page.
        var scroll = view.GameObject.AddComponent(new ScrollRect { Content = content, Vertical = false, Inertia = false });
        // The step is the card's 420 plus a gap of 20, so page n lies n * 440 from the first.
        // Cards laid out with another spacing would not line up with the snapping.
        var pageView = view.GameObject.AddComponent(new PageView { rect = scroll, content = content, pageWidth = CardSize.X + 20f });

        var previous = UiButtons.IconButton(rt, "Previous", IconKind.Back, ButtonStyle.Light, 60f);
        previous.At(UiKit.Bottom, -120f, 110f);
        previous.OnClick.AddListener(pageView.PreviousPage);
        var next = UiButtons.IconButton(rt, "Next", IconKind.Next, ButtonStyle.Light, 60f);
        next.At(UiKit.Bottom, 120f, 110f);
        next.OnClick.AddListener(pageView.NextPage);

        return pageView;
    }

    /// <summary>
    /// One card: a front with the court's picture, prize, fee and players online, and a back with its rules. Any
    /// court selection can use it (its figures come from <see cref="ScenePage.InitPage"/>).
    /// </summary>
    public static Template CardTemplate(GameEngine engine)
    {
        // Drawn once per call and captured by the callback below, so cards made from one template
        // share these sprites. CourtStyle.All must hold at least one court, since the card starts
        // with pictures[0].
        var pictures = new Sprite?[CourtStyle.All.Count];
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = CourtCardArt.CreateSprite(CourtStyle.All[i]);
        }

        // The callback builds a whole card under the given parent and returns its root. It must
        // not rely on a particular court: name, picture and figures are defaults until the page is
        // set up.
        return new Template(CardName, built =>
        {
            var root = RectTransform.Create(built, CardName);
            root.SizeDelta = CardSize;
            // The root holds the page and keeps the layout size, while this inner rect is what
            // ScenePage gets as _card. Both sides hang under it, so whatever is done to it affects
            // front and back together.
            var card = UiKit.Stretch(root, "Card");
            card.GameObject.AddComponent(new CanvasGroup());
            // Front and back use the same picture array, and titles come from CourtNames. A court
            // index has to be valid in both, so a new court needs a style and a name key.
            var page = root.GameObject.AddComponent(new ScenePage { _card = card.Transform, _frontSprites = pictures, _backSprites = pictures, _titles = CourtNames });
            root.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = true });

            var front = UiKit.PanelBox(card, "Front", CardSize).RectTransform;
            // PanelBox returns the inner content rect, and its parent is the whole side with its
            // frame. That parent is renamed here and stored as _frontSide below; using the inner
            // rect would switch the content and leave the frame.
            front.Transform.Parent!.GameObject.Name = "FrontSide";
            // One line beside the rules button: the longest court name must not wrap over the picture.
            var title = UiKit.Label(front, "Title", new Phrase(CourtNames[0]), TextStyle.Title, new Vector2(320f, 56f), TextAlignment.MiddleCenter, UiSkin.Gold);
            title.FontSize = CardTitleSize;
            title.At(UiKit.Top, -24f, -48f);
            var picture = UiKit.Image(front, "Picture", pictures[0], Color.White, new Vector2(360f, 225f));
            picture.At(UiKit.Top, 0f, -200f);
            UiKit.Label(front, "Prize Caption", new Phrase("Card.Prize"), TextStyle.Caption, new Vector2(200f, CaptionHeight), TextAlignment.MiddleCenter, UiSkin.TextMuted)
                .At(UiKit.Top, 0f, -336f).FontSize = CardCaptionSize;
            UiKit.Icon(front, "Prize Coin", IconKind.Coin, 44f).At(UiKit.Top, -90f, -380f);
            var prize = UiKit.Label(front, "Prize", "0", TextStyle.Number, new Vector2(200f, 52f), TextAlignment.MiddleLeft, UiSkin.Gold);
            prize.FontSize = 44f;
            prize.Wrap = false;
            prize.At(UiKit.Top, 40f, -380f);
            UiKit.Label(front, "Fee Caption", new Phrase("Card.Entry"), TextStyle.Caption, new Vector2(120f, CaptionHeight), TextAlignment.MiddleLeft, UiSkin.TextMuted)
                .At(UiKit.Bottom, -120f, 112f).FontSize = CardCaptionSize;
            UiKit.Icon(front, "Fee Coin", IconKind.Coin, 30f).At(UiKit.Bottom, -150f, 76f);
            var fee = UiKit.Label(front, "Fee", "0", TextStyle.Number, new Vector2(120f, 36f), TextAlignment.MiddleLeft);
            fee.Wrap = false;
            fee.At(UiKit.Bottom, -66f, 76f);
            UiKit.Label(front, "Online Caption", new Phrase("Card.Online"), TextStyle.Caption, new Vector2(120f, CaptionHeight), TextAlignment.MiddleRight, UiSkin.TextMuted)
                .At(UiKit.Bottom, 110f, 112f).FontSize = CardCaptionSize;
            var online = UiKit.Label(front, "Online", "0", TextStyle.Number, new Vector2(120f, 36f), TextAlignment.MiddleRight, UiSkin.Cash);
            online.Wrap = false;
            online.At(UiKit.Bottom, 110f, 76f);
            var info = UiButtons.IconButton(front, "Rules", IconKind.Menu, ButtonStyle.Secondary, 52f);
            info.At(UiKit.TopRight, -40f, -40f);
            info.OnClick.AddListener(page.TurnToBack);

            var backBox = UiKit.PanelBox(card, "Back", CardSize, new Phrase("Card.Rules")).RectTransform;
            var back = backBox.Transform.Parent!.GameObject;
            back.Name = "BackSide";
            // The court's picture at 35% opacity. It is created before the description, which sits
            // at the same spot, so the text is drawn over it.
            var backPicture = UiKit.Image(backBox, "Picture", pictures[0], Color.White.WithAlpha(0.35f), new Vector2(360f, 225f));
            backPicture.At(UiKit.Top, 0f, -230f);
            var desc = UiKit.Label(backBox, "Desc", "", TextStyle.Body, new Vector2(360f, 120f), TextAlignment.MiddleCenter);
            desc.At(UiKit.Top, 0f, -230f);
            UiKit.Label(backBox, "Prize Caption", new Phrase("Card.WinnerTakes"), TextStyle.Caption, new Vector2(300f, CaptionHeight), TextAlignment.MiddleCenter, UiSkin.TextMuted)
                .At(UiKit.Bottom, 0f, 150f).FontSize = CardCaptionSize;
            var backPrize = UiKit.Label(backBox, "Prize", "0", TextStyle.Number, new Vector2(260f, 52f), TextAlignment.MiddleCenter, UiSkin.Gold);
            backPrize.FontSize = 44f;
            backPrize.At(UiKit.Bottom, 0f, 104f);
            UiKit.Label(backBox, "Tap", new Phrase("Card.TapBack"), TextStyle.Caption, new Vector2(300f, CaptionHeight), TextAlignment.MiddleCenter, UiSkin.TextMuted)
                .At(UiKit.Bottom, 0f, 44f).FontSize = CardCaptionSize;
            // The card starts on its front; the Rules button's TurnToBack is the way to this side.
            back.SetActive(false);

            // Hands the parts to the page, which finds them only through these fields. Prize
            // appears twice: _moneyCountText on the front and _backPrizeText on the back, and both
            // need the figure.
            page._frontSide = front.Transform.Parent!.GameObject;
            page._backSide = back;
            page._titleText = title;
            page._rulesButton = info;
            page._frontImage = picture;
            page._backImage = backPicture;
            page._moneyCountText = prize;
            page._payText = fee;
            page._onlineText = online;
            page._backDescText = desc;
            page._backPrizeText = backPrize;
            return root.GameObject;
        });
    }

    /// <summary>The stake panel: the player's stake on the right, the searched opponent's on the left, the pot between.</summary>
    private static (ClassicMatchPanel Panel, Button Return) BuildStakePanel(RectTransform layer, PanelManager manager, Func<GameObject?> selection)
    {
        // Lives in the same layer as the court selection and is opened by the name
        // ClassicScenePage defines, so renaming it must be done there.
        var animator = UiKit.AnimatedPanel(layer, MatchName);
        var rt = UiKit.RectOf(animator);
        var panel = animator.GameObject.AddComponent(new ClassicMatchPanel { _titles = CourtNames });
        var box = UiKit.PanelBox(rt, "Window", new Vector2(580f, 700f)).RectTransform;
        // Moves the frame, not the content rect that PanelBox returned; moving box alone would
        // shift the contents out of their window.
        box.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.At(UiKit.Center, 0f, -20f);
        var title = UiKit.Label(box, "Title", new Phrase(CourtNames[0]), TextStyle.Title, new Vector2(520f, 60f), TextAlignment.MiddleCenter, UiSkin.Gold);
        title.At(UiKit.Top, 0f, -50f);
        panel._titleText = title;
        var searching = UiKit.Label(box, "Searching", new Phrase(ClassicMatchPanel.SearchingText), TextStyle.Caption, new Vector2(400f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        searching.At(UiKit.Top, 0f, -96f);
        panel._searchText = searching;

        // The player (right) and the searched opponent (left), each with the stake.
        Head(box, "Player Head", VersusColors.Player, "Names.You.Initial", 150f);
        UiKit.Label(box, "Player Name", new Phrase(VersusHudBuilder.PlayerNameKey), TextStyle.Heading, new Vector2(180f, 40f), TextAlignment.MiddleCenter, VersusColors.Player).At(UiKit.Top, 150f, -330f);
        panel._playerFeeText = Fee(box, "Player Fee", 150f);
        // The roller takes the place of a second Head: same height and size, mirrored to x = -150,
        // because the opponent isn't known until the search ends.
        panel._competitorMatcher = Roller(box, -150f);
        UiKit.Label(box, "Competitor Name", new Phrase(VersusHudBuilder.CompetitorNameKey), TextStyle.Heading, new Vector2(180f, 40f), TextAlignment.MiddleCenter, VersusColors.Competitor).At(UiKit.Top, -150f, -330f);
        panel._competitorFeeText = Fee(box, "Competitor Fee", -150f);
        UiKit.Label(box, "Versus", new Phrase("Stake.Versus"), TextStyle.Display, new Vector2(120f, 90f), TextAlignment.MiddleCenter, UiSkin.Accent).At(UiKit.Top, 0f, -220f).FontSize = 64f;

        var pot = UiKit.Rect(box, "Pot", new Vector2(260f, 150f));
        pot.At(UiKit.Bottom, 0f, 230f);
        var gold = UiKit.Image(pot, "Gold", IconArt.Get(IconKind.Coin), Color.White, new Vector2(96f, 96f));
        gold.At(UiKit.Top, 0f, -48f);
        // Placed at the same point as the single gold coin, so the row of coins is centred on it.
        var coins = UiKit.Rect(pot, "Coins", new Vector2(260f, 100f));
        coins.At(UiKit.Top, 0f, -48f);
        for (var i = 0; i < 6; i++)
        {
            var coin = UiKit.Image(coins, "Coin " + i, IconArt.Get(IconKind.Coin), Color.White, new Vector2(40f, 40f));
            // Subtracting 2.5, the middle of 0 to 5, centres the row: x runs -90, -54, -18, 18,
            // 54, 90. Even coins sit 12 up and odd ones 12 down. Changing the number of coins
            // means changing 2.5 to (count - 1) / 2.
            coin.At(UiKit.Center, (i - 2.5f) * 36f, (i % 2 == 0 ? 12f : -12f));
            // Phases run from 0 to 0.75 in steps of 0.15, so the coins don't turn in unison.
            coin.GameObject.AddComponent(new CoinSpin { phase = i * 0.15f });
        }

        // Hidden until the panel, which gets this object as _particle, switches it on.
        coins.GameObject.SetActive(false);
        var prize = UiKit.Label(pot, "Prize", "0", TextStyle.Number, new Vector2(240f, 50f), TextAlignment.MiddleCenter, UiSkin.Gold);
        prize.FontSize = 44f;
        prize.Wrap = false;
        prize.At(UiKit.Bottom, 0f, 20f);
        UiKit.Label(box, "Pot Caption", new Phrase("Stake.Pot"), TextStyle.Caption, new Vector2(200f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted).At(UiKit.Bottom, 0f, 390f);
        panel._goldImage = gold.GameObject;
        panel._particle = coins.GameObject;
        panel._prizeCountText = prize;

        var ret = UiButtons.Button(box, "Return", new Phrase("Stake.Back"), ButtonStyle.Secondary, new Vector2(220f, 80f), IconKind.Back);
        ret.At(UiKit.Bottom, 0f, 70f);
        ret.OnClick.AddListener(manager.ButtonClick);
        // The selection is asked for at click time; while this panel is being built the delegate
        // would still give null.
        ret.OnClick.AddListener(() => manager.OpenPanel(selection()));
        // The panel keeps only the object, enough to show or hide it, while the caller gets the
        // Button itself.
        panel._returnButton = ret.GameObject;
        return (panel, ret);
    }

    private static void Head(RectTransform box, string name, Color color, string initial, float x)
    {
        // Size and height (130 square, -220 from the top) match the window in Roller, which keeps
        // the two opponents level. Change them together.
        var head = UiKit.Image(box, name, UiSkin.RoundButton, color, new Vector2(130f, 130f));
        head.At(UiKit.Top, x, -220f);
        UiKit.Label(head.RectTransform, "Initial", new Phrase(initial), TextStyle.Display, new Vector2(120f, 120f), TextAlignment.MiddleCenter).At(UiKit.Center, 0f, 0f).FontSize = 64f;
    }

    private static Text Fee(RectTransform box, string name, float x)
    {
        // Coin and amount are offset around x, by -60 and +30: for x = 150 they land at 90 and
        // 180, for x = -150 at -210 and -120. Only the amount is returned, since the coin never
        // changes here.
        UiKit.Icon(box, name + " Coin", IconKind.Coin, 32f).At(UiKit.Top, x - 60f, -378f);
        var fee = UiKit.Label(box, name, "0", TextStyle.Number, new Vector2(140f, 40f), TextAlignment.MiddleLeft, UiSkin.Gold);
        fee.Wrap = false;
        fee.At(UiKit.Top, x + 30f, -378f);
        return fee;
    }

    /// <summary>The search roller: a column of heads in many colours scrolling behind a window, then the opponent (at x from the top middle of box).</summary>
    public static CircularRolling Roller(RectTransform box, float x)
    {
        var window = UiKit.Rect(box, "Matcher", new Vector2(130f, 130f));
        window.At(UiKit.Top, x, -220f);
        var view = UiKit.Stretch(window, "Heads");
        view.GameObject.AddComponent(new Image { Sprite = UiSkin.RoundButton, Color = UiSkin.BackgroundDeep, RaycastTarget = false });
        var content = RectTransform.Create("Content", view);
        // Stretched across the view but fixed to its top edge, with the pivot at the top, so the
        // column hangs down from the window.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        Color[] tones = [Color.FromHex("#E74C3C"), Color.FromHex("#2ECC71"), Color.FromHex("#F1C40F"), Color.FromHex("#9B59B6"), Color.FromHex("#1ABC9C"), Color.FromHex("#E67E22"), Color.FromHex("#3498DB"), Color.FromHex("#EC407A")];
        // One slot of 130 per colour: 8 * 130 = 1040. The window is 130 high, so it shows one
        // slot's worth at a time and the column can travel 1040 - 130 = 910.
        content.SizeDelta = new Vector2(0f, tones.Length * 130f);
        for (var i = 0; i < tones.Length; i++)
        {
            var head = UiKit.Image(content, "Head " + i, UiSkin.RoundButton, tones[i], new Vector2(120f, 120f));
            head.RectTransform.AnchorMin = head.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            // Heads sit at the middle of their slots: -65, -195 and so on to -975, which is 65
            // above the column's end at -1040. A head is 120 high, leaving 10 between neighbours.
            head.RectTransform.AnchoredPosition = new Vector2(0f, -65f - (i * 130f));
            UiKit.Label(head.RectTransform, "Initial", new Phrase("Stake.Unknown"), TextStyle.Display, new Vector2(110f, 110f), TextAlignment.MiddleCenter).At(UiKit.Center, 0f, 0f).FontSize = 60f;
        }

        // Vertical only, clamped so the column can't be pushed past its ends, and without inertia,
        // so the motion is left to CircularRolling.
        var scroll = view.GameObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, Inertia = false, MovementType = ScrollMovementType.Clamped });
        // Created after the column and with the window's full size, so it covers the rolling heads
        // once it is shown.
        var found = UiKit.Image(window, "Opponent", UiSkin.RoundButton, VersusColors.Competitor, new Vector2(130f, 130f));
        UiKit.Label(found.RectTransform, "Initial", new Phrase("Names.Computer.Initial"), TextStyle.Display, new Vector2(120f, 120f), TextAlignment.MiddleCenter).At(UiKit.Center, 0f, 0f).FontSize = 64f;
        found.GameObject.SetActive(false);
        // A round glow behind the round head (a plain square here showed as a tan square behind it).
        var effect = UiKit.Image(window, "Found", UiSkin.RoundButton, UiSkin.Gold.WithAlpha(0.35f), new Vector2(170f, 170f));
        // Created last, the glow would be drawn over the heads; moving it to first place puts it
        // behind them. At 170 against 130 it shows as a ring 20 wide.
        effect.Transform.SetAsFirstSibling();
        effect.GameObject.AddComponent(new PopClip { holdSeconds = 1.2f, rise = 0f });
        effect.GameObject.SetActive(false);
        // heads has to equal the number of slots in the column. It comes from tones, as do the
        // loop and the height, so adding a colour keeps the three in step; the 130 spacing is
        // written out separately.
        return window.GameObject.AddComponent(new CircularRolling { scrollView = scroll, defaultHead = found.GameObject, matchEffect = effect.GameObject, damp = 0.9f, heads = tones.Length });
    }
}
