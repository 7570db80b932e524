using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;

namespace Swish.Game.Progression.Shop;

/// <summary>
/// The strip along the top of the menu screens: coins, cash and energy (with the time until it is full while it
/// refills), and three plus buttons that open the shop on the matching page. Labels are rebuilt only when their
/// values change.
/// </summary>
public sealed class MoneyBarCore : Component
{
    public Text? _coinText;
    public Text? _cashText;
    public Text? _energyText;
    public Text? _energyCDText;

    private int _coins = int.MinValue;
    private int _cash = int.MinValue;
    private int _energy = int.MinValue;
    private int _capacity = int.MinValue;
    private int _language = -1;

    /// <summary>The coin balance on display (int.MinValue before the first frame).</summary>
    public int ShownCoins => _coins;

    /// <summary>Coins already on their way out (a stake flowing into the pot before the fee is taken): shown as gone.</summary>
    public int HeldCoins { get; set; }

    public void AddCoin() => OpenShop(ShopPage.Coins);

    public void AddCash() => OpenShop(ShopPage.Cash);

    public void AddEnergy() => OpenShop(ShopPage.Energy);

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void OpenShop(ShopPage page)
    {
        GameSoundController.share?.PlayButton();
        ShopPanel.Open(Engine, page);
    }

    private void Refresh()
    {
        // A new language writes every figure again (its grouping and K/M words).
        var texts = GameTexts.Of(Engine);
        if (texts.Version != _language)
        {
            _language = texts.Version;
            _coins = _cash = _energy = int.MinValue;
        }

        var data = GlobalData.share;
        if (data != null)
        {
            Show(_coinText, ref _coins, Math.Max(data.GetUserMoney(MoneyType.Coin) - HeldCoins, 0), texts);
            Show(_cashText, ref _cash, data.GetUserMoney(MoneyType.Cash), texts);
        }

        var keeper = EnergyAssistant.share;
        if (keeper == null || keeper.IsDestroyed)
        {
            return;
        }

        var count = EnergyManager.GetCount(Engine.Preferences, keeper.Settings);
        if ((count != _energy || keeper.Capacity != _capacity) && _energyText != null)
        {
            _energy = count;
            _capacity = keeper.Capacity;
            _energyText.Value = texts.Format(new Phrase("Energy.Count", count, _capacity));
        }

        if (_energyCDText != null)
        {
            var refilling = keeper.IsInCD();
            _energyCDText.GameObject.SetActive(refilling);
            if (refilling)
            {
                _energyCDText.Value = keeper.GetTimeStr();
            }
        }
    }

    public const float AmountSize = 24f;

    /// <summary>A guard for a font wider than this one: the short form fits at full size here.</summary>
    public const float MinAmountSize = 18f;

    private static void Show(Text? label, ref int shown, int value, Localizer texts)
    {
        if (label != null && value != shown)
        {
            shown = value;
            label.Value = Swish.Game.UI.Style.MoneyFormat.Short(value, texts);

            // Kept clear of the plus button, measured, should a font be wider than the short form allows for.
            label.FontSize = AmountSize;
            var room = label.RectTransform.Size.X;
            var width = label.PreferredWidth;
            if (width > room && width > 0f)
            {
                label.FontSize = MathF.Max(MathF.Floor(AmountSize * room / width), MinAmountSize);
            }
        }
    }
}
