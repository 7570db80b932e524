using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.Progression;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The classic match's court selection: each card with its fee, prize, players online and rules. Picking a court the
/// player can pay for opens the stake panel on it.
/// </summary>
public sealed class ClassicScenePageManager : CourtPageManager
{
    public const string RulesKey = "Card.ClassicRules";
    public const string NotEnoughCoinsLog = "金币不足，无法入场";

    /// <summary>The message a player short of coins for court index reads.</summary>
    public static Phrase NotEnoughCoinsText(int fee, int coins) => new("Card.ClassicShort", fee, coins);

    protected override string SelectionName => "The court selection";

    protected override int EntryFee(GlobalData data, int index) => data.GetClassicEntryFee(index);

    protected override int Prize(GlobalData data, int index) => data.GetClassicPrize(index);

    protected override Phrase Rules(GlobalData data, int index) => new(RulesKey, data.GetClassicGameTime(index));

    protected override Phrase RefusalText(int fee, int coins) => NotEnoughCoinsText(fee, coins);

    protected override void LogRefusal(int fee, int coins) => Log.Info(NotEnoughCoinsLog);

    protected override void Enter(int index, PanelManager menus, GameObject matchPage)
    {
        menus.OpenPanel(matchPage);
        matchPage.GetComponent<ClassicMatchPanel>()?.SetIndex(index);
    }
}
