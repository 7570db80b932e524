using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Progression.Money;

namespace Swish.Game.Stats;

/// <summary>
/// The stats page's Coins tab: the coin balance after each change as a line chart, and the ledger's last rows
/// (coins and cash) in words. Read from the save each time the tab is shown.
/// </summary>
public sealed class CoinsTab : Component
{
    /// <summary>Rows listed; the chart shows as many of the latest changes.</summary>
    public const int RowCount = 50;

    /// <summary>"No coins have moved yet".</summary>
    public static Phrase NoRows => new("Stats.NoCoinsMoved");

    public ScoreChart? chart;
    public readonly List<Text> lines = [];
    public Text? emptyList;

    /// <summary>The balances the chart shows now, oldest first.</summary>
    public IReadOnlyList<int> Balances { get; private set; } = [];

    public void Refresh()
    {
        var store = Engine.Preferences;
        var history = Ledger.History(store, MoneyType.Coin);
        var balances = new List<int>(Math.Min(history.Count, RowCount) + 1);
        for (var i = Math.Max(0, history.Count - RowCount); i < history.Count; i++)
        {
            balances.Add(history[i].Balance);
        }

        Balances = balances;
        chart?.Show(balances);

        var rows = Ledger.Recent(store, RowCount);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            line.GameObject.SetActive(i < rows.Count);
            if (i < rows.Count)
            {
                line.SayPlain(Describe(Engine, rows[i]));
                line.Color = rows[i].Amount >= 0 ? UiSkin.Cash : UiSkin.Text;
            }
        }

        emptyList?.GameObject.SetActive(rows.Count == 0);
    }

    /// <summary>
    /// "14 Mar 10:02  -1,200 coins" over "ball Fire: 300 left" (when and how much, then why and what is left), in the
    /// language spoken now. The reason is the ledger's own words, kept as they were written.
    /// </summary>
    public static string Describe(GameEngine engine, LedgerRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var texts = GameTexts.Of(engine);
        var sign = row.Amount >= 0 ? "+" : "-";
        var amount = sign + texts.Number((int)Math.Min(int.MaxValue, Math.Abs((long)row.Amount)));
        var change = texts.Format(new Phrase(row.Currency == MoneyType.Cash ? "Stats.CashChange" : "Stats.CoinsChange", TextArg.Plain(amount)));
        var when = row.At == DateTime.MinValue ? "" : texts.Format(GameDates.DayAndTime(row.At)) + "  ";
        return when + change + "\n" + row.Reason + texts.Format(new Phrase("Stats.LedgerLeft", row.Balance));
    }

    protected override void OnEnable() => Refresh();
}
