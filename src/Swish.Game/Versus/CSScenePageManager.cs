using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The tournament court selection: five cards in a paged view with each court's fee, the champion's prize
/// (four fees) and, on the back, the set length. Picking a court the player can pay for opens the tournament
/// panel on it; short of coins, the player is told what the court costs.
/// </summary>
public sealed class CSScenePageManager : Component
{
    public PageView? pageView;
    public Template? defPage;

    /// <summary>A dialog template of the scene setup; not used here.</summary>
    public Template? dialogTemplate;

    public PanelManager? _menuMgr;
    public GameObject? _matchPage;
    public PanelManager? _shopPanelMgr;
    public GameObject? _shopMenu;
    public GameObject? _goldPanel;

    /// <summary>Where the short-of-coins message goes (the menu canvas).</summary>
    public Transform? _messageParent;

    private readonly Action<int> _onPageChanged;
    private readonly Action<int> _selectScene;
    private readonly List<ScenePage> _pages = [];
    private int _firstPage;

    public CSScenePageManager()
    {
        _onPageChanged = OnPageChanged;
        _selectScene = SelectScene;
    }

    public IReadOnlyList<ScenePage> Pages => _pages;

    /// <summary>What the last refused pick said (empty when the last pick went through).</summary>
    public string LastRefusal { get; private set; } = "";

    public static string ShortOfCoinsText(int fee, int coins) =>
        $"This court's entry fee is {fee.ToString("N0", CultureInfo.CurrentCulture)} coins.\n" +
        $"You have {coins.ToString("N0", CultureInfo.CurrentCulture)}.";

    /// <summary>The rules on a card's back: the set length and what the last two take.</summary>
    public static string Description(int seconds) =>
        "Eight players, knock-out. Best of three sets of " + seconds.ToString(CultureInfo.CurrentCulture) +
        " seconds. The runner-up gets the fee back.";

    /// <summary>Shows court index's card (a scripted start enters a court other than the first).</summary>
    public void ShowCourt(int index)
    {
        _firstPage = Math.Clamp(index, 0, 4);
        if (_pages.Count > 0)
        {
            pageView?.SetPage(_firstPage, true);
        }
    }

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

    /// <summary>The click of court card index (0 … 4).</summary>
    public void SelectScene(int index)
    {
        var data = GlobalData.share;
        if (_menuMgr == null || _matchPage == null || data == null)
        {
            return;
        }

        var fee = data.GetTouramentEntryFee(index);
        var coins = data.GetUserMoney(MoneyType.Coin);
        if (coins < fee)
        {
            ShortOfCoins(fee, coins);
            return;
        }

        LastRefusal = "";
        if (GameManager.share is { } context)
        {
            context.sceneID = index + 1;
        }

        _menuMgr.OpenPanel(_matchPage);
    }

    protected override void OnEnable() => pageView?.OnPageChanged.AddListener(_onPageChanged);

    protected override void OnDisable() => pageView?.OnPageChanged.RemoveListener(_onPageChanged);

    protected override void Start()
    {
        var data = GlobalData.share;
        if (pageView == null || defPage == null || data == null)
        {
            Log.Warning("The tournament court selection has no paged view, card template or data store: no courts to show.");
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

            page.InitPage(i, data.GetTouramentEntryFee(i), data.GetTouramentPrize(i), Random.Range(100, 2000),
                Description(data.GetTouramentGameTime(i)));
            page.AddClickListener(_selectScene);
            _pages.Add(page);
            cards.Add(go);
        }

        pageView.InitPageWithList(cards);
        pageView.SetPage(0, false);
        if (_firstPage > 0)
        {
            pageView.SetPage(_firstPage, true);
        }
    }

    /// <summary>
    /// The one place that answers a court the player cannot pay for: the shop's coin page with what is missing, or,
    /// in a scene without a shop, a message saying what the court costs.
    /// </summary>
    private void ShortOfCoins(int fee, int coins)
    {
        LastRefusal = ShortOfCoinsText(fee, coins);
        Log.Info("+++ Not enough coins for the tournament: " + fee + " needed, " + coins + " held");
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

        GameDialogs.ShowNotice(Engine, _messageParent ?? Transform.Parent ?? Transform, LastRefusal);
    }
}
