using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Progression;

namespace Swish.Game.UI.Style;

/// <summary>Shows the player's balance of one currency; the text is rebuilt only when the balance changes.</summary>
public sealed class MoneyChip : Component
{
    public MoneyType type = MoneyType.Coin;
    public Text? amountText;

    private int _shown = int.MinValue;

    /// <summary>The balance on display (int.MinValue before the first refresh).</summary>
    public int Shown => _shown;

    public void Refresh()
    {
        var data = GlobalData.share;
        if (data == null || amountText == null)
        {
            return;
        }

        var amount = data.GetUserMoney(type);
        if (amount != _shown)
        {
            _shown = amount;
            amountText.Value = MoneyFormat.Short(amount, GameTexts.Of(Engine));
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();
}
