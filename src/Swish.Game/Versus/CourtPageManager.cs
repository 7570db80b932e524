using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Scenes;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// A court selection: five cards in a paged view, each with its fee, prize, players online and rules. Picking a court
/// the player can pay for enters it; short of coins, the player is sent to the coin shop or told what the court costs.
/// The classic and the tournament selections differ only in their price list, their rules text and what entering does.
/// </summary>
public abstract class CourtPageManager : Component
{
    public const int CourtCount = 5;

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

    protected CourtPageManager()
    {
        _onPageChanged = OnPageChanged;
        _selectScene = SelectScene;
    }

    public IReadOnlyList<ScenePage> Pages => _pages;

    /// <summary>What the last refused pick said (empty when the last pick went through).</summary>
    public string LastRefusal { get; private set; } = "";

    private Phrase _refusal;

    /// <summary>What the selection is called in the log when it cannot show its courts.</summary>
    protected abstract string SelectionName { get; }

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

        var fee = EntryFee(data, index);
        var coins = data.GetUserMoney(MoneyType.Coin);
        if (coins < fee)
        {
            ShortOfCoins(fee, coins);
            return;
        }

        LastRefusal = "";
        Enter(index, _menuMgr, _matchPage);
    }

    protected abstract int EntryFee(GlobalData data, int index);

    protected abstract int Prize(GlobalData data, int index);

    /// <summary>The rules on court index's card back.</summary>
    protected abstract Phrase Rules(GlobalData data, int index);

    /// <summary>The message a player short of coins for a court reads.</summary>
    protected abstract Phrase RefusalText(int fee, int coins);

    /// <summary>Enters the court the player has paid for.</summary>
    protected abstract void Enter(int index, PanelManager menus, GameObject matchPage);

    /// <summary>Writes the refused pick to the log.</summary>
    protected abstract void LogRefusal(int fee, int coins);

    protected override void OnEnable() => pageView?.OnPageChanged.AddListener(_onPageChanged);

    protected override void OnDisable() => pageView?.OnPageChanged.RemoveListener(_onPageChanged);

    protected override void Start()
    {
        var data = GlobalData.share;
        if (pageView == null || defPage == null || data == null)
        {
            Log.Warning($"{SelectionName} has no paged view, card template or data store: no courts to show.");
            return;
        }

        var cards = new List<GameObject>(CourtCount);
        for (var i = 0; i < CourtCount; i++)
        {
            var go = Engine.Instantiate(defPage);
            var page = go.GetComponent<ScenePage>();
            if (page == null)
            {
                Log.Error($"The card template '{defPage.Name}' has no ScenePage.");
                go.SetActive(false);
                continue;
            }

            page.InitPage(i, EntryFee(data, i), Prize(data, i), Random.Range(100, 2000), Rules(data, i));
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
        _refusal = RefusalText(fee, coins);
        LastRefusal = GameTexts.Format(Engine, _refusal);
        LogRefusal(fee, coins);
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

        GameDialogs.ShowNotice(Engine, _messageParent ?? Transform.Parent ?? Transform, _refusal);
    }
}
