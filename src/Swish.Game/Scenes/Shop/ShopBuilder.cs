/*
 * Assembles the whole shop under a canvas: a backdrop, one window, five pages and a money bar.
 * Build creates the ShopPanel first, because the back button and the main page's entries call it,
 * then hands it each page as that page is made. Each store page gets a row template from ShopRows
 * and the place where its rows go. The finished tree is switched off at the end, and the parts a
 * scene needs are returned together.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Layout;
using Swish.Game.Art;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes.Menus;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Shop;

/// <summary>
/// The shop under a canvas, hidden until opened: its own money bar, a back button and five pages on the shop's
/// panel stack (main, coins, cash, balls, energy).
/// </summary>
public static class ShopBuilder
{
    public const string PanelManagerName = "ShopPanelManager";
    public const string MainName = "Panel_Main";
    public const string CoinName = "Panel_Gold";
    public const string CashName = "Panel_Cash";
    public const string BallName = "Panel_Ball";
    public const string EnergyName = "Panel_Energy";

    /// <summary>
    /// The shop's parts, for the scene that holds it: the pages' stores, the ball tabs, the main page's entries in the
    /// order shown (coins, cash, balls, energy), the free-energy card, back and the shop's own money bar.
    /// </summary>
    public sealed record Parts(ShopPanel Shop, EnergyStore Energy, CoinStore Coins, CashStore Cash, BallStore Balls, Toggle[] Tabs, Button Back,
        Button[] Entries, FreeEnergy FreeEnergy, MoneyBarBuilder.Parts Money);

    /// <summary>
    /// The canvas must already belong to an engine, since the objects and templates made here are
    /// created in canvas.Engine.
    /// </summary>
    public static Parts Build(RectTransform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var engine = canvas.Engine;
        var root = UiKit.Stretch(canvas, ShopPanel.ObjectName);
        UiKit.Backdrop(root).Color = UiSkin.BackgroundDeep.WithAlpha(0.92f);
        var manager = new GameObject(engine, PanelManagerName).AddComponent(new PanelManager());
        manager.Transform.SetParent(root.Transform, false);

        var window = UiKit.Image(root, "Window", UiSkin.PanelSprite, Color.White, Vector2.Zero, blocksPointer: true);
        var wrt = window.RectTransform;
        // Stretches the window over the root with a 16 margin at the left, right and bottom; the
        // top margin is the top bar's height plus 20, which leaves the money bar uncovered.
        wrt.AnchorMin = new Vector2(0f, 0f);
        wrt.AnchorMax = new Vector2(1f, 1f);
        wrt.OffsetMin = new Vector2(16f, 16f);
        wrt.OffsetMax = new Vector2(-16f, -TopBarBuilder.Height - 20f);
        var area = window.RectTransform;

        // Created before any page exists, so the page fields are still unset here; they are
        // assigned one by one below and must all be filled before the shop is opened.
        var shop = root.GameObject.AddComponent(new ShopPanel
        {
            _menuManager = manager,
            _coinTemplate = ShopRows.MoneyPicture(engine, IconKind.Coin),
            _cashTemplate = ShopRows.MoneyPicture(engine, IconKind.Cash),
        });

        var back = UiButtons.IconButton(area, "Back", IconKind.Back, ButtonStyle.Secondary, 68f).At(UiKit.TopLeft, 52f, -52f);
        back.OnClick.AddListener(shop.Return);

        // The entries capture shop, not the pages, so the main page can be built before the pages
        // its buttons lead to.
        shop._mainMenu = MainPage(area, shop, out var entries);
        var coins = PackPage<CoinStore>(area, CoinName, "Shop.Coins", "Shop.CoinPacks", ShopRows.PackRow(engine));
        var cash = PackPage<CashStore>(area, CashName, "Shop.Cash", "Shop.CashPacks", ShopRows.PackRow(engine));
        shop._coinPanel = coins.GameObject;
        shop._cashPanel = cash.GameObject;
        var energy = EnergyPage(area, ShopRows.EnergyRow(engine), out var free);
        shop._energyPanel = energy.GameObject;
        var balls = BallPage(area, ShopRows.BallRow(engine), out var tabs);
        shop._ballPanel = balls.GameObject;
        // The back button was made before the pages, so they would otherwise be drawn over it; as
        // last sibling it stays on top and clickable on each page.
        back.Transform.SetAsLastSibling();

        var money = MoneyBarBuilder.Build(root);
        // Switched off only after everything is built and wired; whoever opens the shop has to
        // activate this root.
        root.GameObject.SetActive(false);
        return new Parts(shop, energy, coins, cash, balls, tabs, back, entries, free, money);
    }

    /// <summary>
    /// Builds the entry list and returns its buttons in table order. The Index column is the number
    /// given to OpenPanel and runs one ahead of the array position: Coins is buttons[0] but opens
    /// panel 1.
    /// </summary>
    private static GameObject MainPage(RectTransform area, ShopPanel shop, out Button[] buttons)
    {
        var page = Page(area, MainName, "Shop.Title");
        (string Title, string About, IconKind Icon, ButtonStyle Style, int Index)[] entries =
        [
            ("Coins", "Shop.Coins", IconKind.Coin, ButtonStyle.Primary, 1),
            ("Cash", "Shop.Cash", IconKind.Cash, ButtonStyle.Confirm, 2),
            ("Balls", "Shop.Balls", IconKind.Basketball, ButtonStyle.Secondary, 3),
            ("Energy", "Shop.Energy", IconKind.Energy, ButtonStyle.Secondary, 4),
        ];
        buttons = new Button[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            // These locals are new in each pass, so each click handler keeps its own index;
            // capturing i instead would give all the handlers its final value, 4.
            var (title, about, icon, style, index) = entries[i];
            // The text key serves twice: "Shop.Coins" is the heading and "Shop.Coins.About" the
            // line under it, so a new entry needs both phrases.
            var entry = UiButtons.MenuEntry(page, title, new Phrase(about), new Phrase(about + ".About"), icon, style, new Vector2(520f, 110f));
            // Entries are 110 high and 130 apart, leaving gaps of 20: their centres lie at -190,
            // -320, -450 and -580.
            entry.At(UiKit.Top, 0f, -190f - i * 130f);
            // The sound is added before the panel change, and is skipped when no sound controller
            // is present.
            entry.OnClick.AddListener(() => Swish.Game.Audio.GameSoundController.share?.PlayButton());
            entry.OnClick.AddListener(() => shop.OpenPanel(index));
            buttons[i] = entry;
        }

        return page.GameObject;
    }

    /// <summary>
    /// Shared by the coin and cash pages, which differ only in store type, texts and row template.
    /// The new() constraint lets the store be created here with its template and list already set
    /// before it is attached to the page.
    /// </summary>
    private static T PackPage<T>(RectTransform area, string name, string title, string about, Swish.Engine.Scenes.Template row)
        where T : PackStore, new()
    {
        var page = Page(area, name, title);
        Caption(page, about);
        var store = page.GameObject.AddComponent(new T { _itemTemplate = row, _content = List(page) });
        return store;
    }

    private static EnergyStore EnergyPage(RectTransform area, Swish.Engine.Scenes.Template row, out FreeEnergy free)
    {
        var page = Page(area, EnergyName, "Shop.Energy");
        Caption(page, "Shop.EnergyNote");
        var store = page.GameObject.AddComponent(new EnergyStore { _itemTemplate = row, _content = List(page) });
        // The card sits at a fixed height below the list. Three offers of 112 with 12 between them
        // take 360, so from 150 down they end at 510, above the card's top edge at 540; a fourth
        // would run into it.
        free = FreeEnergyBuilder.Build(page, store);
        return store;
    }

    /// <summary>
    /// Builds the tabs, the scrolling list and the flying icon, then the store that uses all three.
    /// The tab order is a contract: the handlers below and BallStore.Owned both pick tabs by
    /// position.
    /// </summary>
    private static BallStore BallPage(RectTransform area, Swish.Engine.Scenes.Template row, out Toggle[] tabs)
    {
        var page = Page(area, BallName, "Shop.Balls");
        var group = page.GameObject.AddComponent(new ToggleGroup());
        string[] names = ["Standard", "Premium", "Owned"];
        tabs = new Toggle[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var back = UiKit.Image(page, names[i], UiSkin.ButtonBlue, Color.White, new Vector2(170f, 64f), blocksPointer: true);
            // Centres at -180, 0 and 180; with a width of 170 this leaves 10 between tabs.
            back.At(UiKit.Top, (i - 1) * 180f, -150f);
            var on = UiKit.Image(back.RectTransform, "On", UiSkin.ButtonOrange, Color.White, new Vector2(170f, 64f));
            on.RectTransform.FillParent();
            var label = UiKit.Label(back.RectTransform, "Label", new Phrase("Shop." + names[i]), TextStyle.Heading, new Vector2(160f, 56f));
            label.FontSize = 26f;
            label.Wrap = false;
            var toggle = back.GameObject.AddComponent(new Toggle { Graphic = on, TargetGraphic = back });
            // The first tab is turned on silently and before joining the group, so setting up the
            // starting state raises no change event.
            toggle.SetIsOnWithoutNotify(i == 0);
            toggle.Group = group;
            tabs[i] = toggle;
        }

        // The list scrolls under a mask between the tabs and the panel's bottom.
        var viewport = UiKit.Stretch(page, "Viewport");
        // The tabs end 182 below the page's top (centre 150 plus half of 64), so starting at 196
        // leaves a gap of 14.
        viewport.OffsetMin = new Vector2(16f, 16f);
        viewport.OffsetMax = new Vector2(-16f, -196f);
        // Fully transparent but still a pointer target, so a drag that starts in a gap between
        // rows is caught by the viewport.
        viewport.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) }).RaycastTarget = true;
        viewport.GameObject.AddComponent(new RectMask());
        var content = UiKit.Rect(viewport, "Content", new Vector2(0f, 0f));
        // Anchored across the viewport's top edge with the pivot at the top: the width follows the
        // viewport, while FitContent sets the height, so the list grows downwards as rows are
        // added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.GameObject.AddComponent(new VerticalLayout { Spacing = 10f, FitContent = true, Padding = new Padding(0f, 0f, 4f, 4f) });
        var scroll = viewport.GameObject.AddComponent(new ScrollRect
        {
            Content = content,
            Viewport = viewport,
            Horizontal = false,
            MovementType = ScrollMovementType.Clamped,
        });

        // A child of the page rather than of the viewport, so the mask does not cut it off on its
        // way to the Owned tab. It has no sprite yet and stays hidden until the store uses it.
        var icon = UiKit.Image(page, "Flying Ball", null, Color.White, new Vector2(108f));
        icon.PreserveAspect = true;
        icon.GameObject.SetActive(false);
        var store = page.GameObject.AddComponent(new BallStore
        {
            _itemTemplate = row,
            _scroll = scroll,
            _animIcon = icon,
            _animEnd = tabs[BallStore.Owned].Transform,
        });
        // Connected last because the handlers are methods of the store; from here on a tab change
        // reaches it.
        tabs[0].OnValueChanged.AddListener(store.StandardCLick);
        tabs[1].OnValueChanged.AddListener(store.PremiumClick);
        tabs[2].OnValueChanged.AddListener(store.OwnedClick);
        return store;
    }

    /// <summary>
    /// Common frame of the five pages: an animated panel with a title and an accent rule. The
    /// header ends at about 95 below the top, and the caption, tabs and lists are placed by hand
    /// beneath it.
    /// </summary>
    private static RectTransform Page(RectTransform area, string name, string title)
    {
        var panel = UiKit.AnimatedPanel(area, name);
        var rt = UiKit.RectOf(panel);
        UiKit.Label(rt, "Title", new Phrase(title), TextStyle.Title, new Vector2(360f, 60f)).At(UiKit.Top, 0f, -52f);
        UiKit.Image(rt, "Rule", UiSkin.PanelPlain, UiSkin.Accent, new Vector2(120f, 6f)).At(UiKit.Top, 0f, -92f);
        return rt;
    }

    /// <summary>
    /// Centred at 122 with a height of 30, it ends at 137, just above the lists that start at 150.
    /// </summary>
    private static void Caption(RectTransform page, string text) =>
        UiKit.Label(page, "About", new Phrase(text), TextStyle.Caption, new Vector2(520f, 30f), color: UiSkin.TextMuted).At(UiKit.Top, 0f, -122f);

    /// <summary>
    /// Makes a plain column without scrolling or a mask, so rows beyond the page height are not
    /// clipped; the ball page builds its own scrolling list instead.
    /// </summary>
    private static Transform List(RectTransform page)
    {
        var list = UiKit.Stretch(page, "List");
        list.OffsetMin = new Vector2(20f, 20f);
        list.OffsetMax = new Vector2(-20f, -150f);
        list.GameObject.AddComponent(new VerticalLayout { Spacing = 12f });
        return list.Transform;
    }
}
