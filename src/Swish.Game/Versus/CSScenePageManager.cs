using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The tournament court selection: picking a court the player can pay for opens the tournament panel on it;
/// a court the player cannot pay for says how many coins it takes.
/// </summary>
public sealed class CSScenePageManager : Component
{
    public PanelManager? _menuMgr;
    public GameObject? _matchPage;

    /// <summary>The five court cards, by court index.</summary>
    public List<Swish.Engine.UI.Controls.Button> _cards = [];

    /// <summary>What the last refused pick said (empty when the last pick went through).</summary>
    public string LastRefusal { get; private set; } = "";

    public static string ShortOfCoinsText(int fee, int coins) =>
        $"This court's entry fee is {fee.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)} coins.\n" +
        $"You have {coins.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)}.";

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

    /// <summary>The one place that answers a court the player cannot pay for (the coin shop belongs here once it exists).</summary>
    private void ShortOfCoins(int fee, int coins)
    {
        LastRefusal = ShortOfCoinsText(fee, coins);
        Log.Info("+++ Not enough coins for the tournament: " + fee + " needed, " + coins + " held");
        GameDialogs.ShowNotice(Engine, Transform.Parent ?? Transform, LastRefusal);
    }
}
