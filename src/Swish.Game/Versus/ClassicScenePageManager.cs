using System.Globalization;
using Swish.Engine.Core;
using Swish.Game.Progression;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The classic match's court selection: each card with its fee, prize, players online and rules. Picking a court the
/// player can pay for opens the stake panel on it.
/// </summary>
public sealed class ClassicScenePageManager : CourtPageManager
{
    public const string DescriptionStart = "Player who scores the most points in ";
    public const string DescriptionEnd = " seconds wins.";
    public const string NotEnoughCoinsLog = "金币不足，无法入场";

    /// <summary>The message a player short of coins for court index reads.</summary>
    public static string NotEnoughCoinsText(int fee, int coins) =>
        "This court needs " + fee.ToString("N0", CultureInfo.InvariantCulture) + " coins to enter; you have "
        + coins.ToString("N0", CultureInfo.InvariantCulture) + ".";

    protected override string SelectionName => "The court selection";

    protected override int EntryFee(GlobalData data, int index) => data.GetClassicEntryFee(index);

    protected override int Prize(GlobalData data, int index) => data.GetClassicPrize(index);

    protected override string Rules(GlobalData data, int index) =>
        DescriptionStart + data.GetClassicGameTime(index).ToString(CultureInfo.InvariantCulture) + DescriptionEnd;

    protected override string RefusalText(int fee, int coins) => NotEnoughCoinsText(fee, coins);

    protected override void LogRefusal(int fee, int coins) => Log.Info(NotEnoughCoinsLog);

    protected override void Enter(int index, PanelManager menus, GameObject matchPage)
    {
        menus.OpenPanel(matchPage);
        matchPage.GetComponent<ClassicMatchPanel>()?.SetIndex(index);
    }
}
