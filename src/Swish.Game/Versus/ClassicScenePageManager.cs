using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The classic match's court selection: five cards in a paged view, each with its fee, prize, players online and
/// rules. Picking a court the player can pay for opens the stake panel; short of coins, the player is told so.
/// </summary>
public sealed class ClassicScenePageManager : Component
{
    public const string DescriptionStart = "Player who scores the most points in ";
    public const string DescriptionEnd = " seconds wins.";
    public const string NotEnoughCoinsLog = "金币不足，无法入场";

    public PageView? pageView;
    public Template? defPage;

    /// <summary>A dialog template of the scene setup; not used here.</summary>
    public Template? dialogTemplate;

    internal PanelManager? _menuMgr;
    internal GameObject? _matchPage;
    internal PanelManager? _shopPanelMgr;
    internal GameObject? _shopMenu;
    internal GameObject? _goldPanel;

    /// <summary>Where the short-of-coins message goes (the menu canvas).</summary>
    internal Transform? _messageParent;

    private readonly Action<int> _onPageChanged;
    private readonly Action<int> _selectScene;
    private readonly List<ScenePage> _pages = [];

    public ClassicScenePageManager()
    {
        _onPageChanged = OnPageChanged;
        _selectScene = SelectScene;
    }

    public IReadOnlyList<ScenePage> Pages => _pages;

    /// <summary>The message a player short of coins for court index reads.</summary>
    public static string NotEnoughCoinsText(int fee, int coins) =>
        "This court needs " + fee.ToString("N0", CultureInfo.InvariantCulture) + " coins to enter; you have "
        + coins.ToString("N0", CultureInfo.InvariantCulture) + ".";

    public void OnPageChanged(int index)
    {
        foreach (var page in _pages)
        {
            if (page.Index != index)
            {
                page.TurnToFront();
            }
        }
    }

    public void SelectScene(int index)
    {
        if (_menuMgr == null || _matchPage == null)
        {
            return;
        }

        var data = GlobalData.share;
        if (data == null)
        {
            return;
        }

        var fee = data.GetClassicEntryFee(index);
        var coins = data.GetUserMoney(MoneyType.Coin);
        if (coins < fee)
        {
            Log.Info(NotEnoughCoinsLog);
            ShortOfCoins(fee, coins);
            return;
        }

        _menuMgr.OpenPanel(_matchPage);
        _matchPage.GetComponent<ClassicMatchPanel>()?.SetIndex(index);
    }

    protected override void OnEnable() => pageView?.OnPageChanged.AddListener(_onPageChanged);

    protected override void OnDisable() => pageView?.OnPageChanged.RemoveListener(_onPageChanged);

    protected override void Start()
    {
        var data = GlobalData.share;
        if (pageView == null || defPage == null || data == null)
        {
            Log.Warning("The court selection has no paged view, card template or data store: no courts to show.");
            return;
        }

        var cards = new List<GameObject>(5);
        for (var i = 0; i < 5; i++)
        {
            var go = Engine.Instantiate(defPage);
            var page = go.GetComponent<ScenePage>();
            if (page == null)
            {
                Log.Error($"The card template '{defPage.Name}' has no ScenePage.");
                go.SetActive(false);
                continue;
            }

            page.InitPage(i, data.GetClassicEntryFee(i), data.GetClassicPrize(i), Random.Range(100, 2000),
                DescriptionStart + data.GetClassicGameTime(i).ToString(CultureInfo.InvariantCulture) + DescriptionEnd);
            page.AddClickListener(_selectScene);
            _pages.Add(page);
            cards.Add(go);
        }

        pageView.InitPageWithList(cards);
        pageView.SetPage(0, false);
    }

    /// <summary>
    /// The one place that answers a court the player cannot pay for: the shop's coin page with what is missing, or,
    /// in a scene without a shop, a message saying what the court costs.
    /// </summary>
    private void ShortOfCoins(int fee, int coins)
    {
        if (ShopPanel.OpenForMissing(Engine, MoneyType.Coin, fee))
        {
            return;
        }

        if (_shopMenu != null && _goldPanel != null && _shopPanelMgr != null)
        {
            _menuMgr?.OpenSubPanel(_shopMenu);
            _shopPanelMgr.OpenPanel(_goldPanel);
            return;
        }

        if (_messageParent != null)
        {
            GameDialogs.ShowNotice(Engine, _messageParent, NotEnoughCoinsText(fee, coins));
        }
    }
}
