using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Localization;

namespace Swish.Game.Stats;

/// <summary>
/// The stats page, in tabs. Shots: a row of figures per mode (matches, best, throws, goals, clean-shot rate), and
/// for the chosen mode the court's shooting spots by hit rate and the scores of its last twenty matches, read
/// each time it opens and when another mode is chosen. Coins: the balance over time and the last changes.
/// </summary>
public sealed class StatsPage : Component
{
    public static readonly Color RowColor = UiSkin.Panel.WithAlpha(0.85f);
    public static readonly Color ChosenRowColor = UiSkin.Info;

    public readonly List<StatsRowView> rows = [];
    public CourtHeatMap? heatMap;
    public ScoreChart? chart;
    public Text? mapTitle;
    public Text? chartTitle;

    /// <summary>The tabs in bar order; a new one is one more entry (its content is shown only while chosen).</summary>
    public readonly List<StatsTab> tabs = [];

    private StatsMode _chosen = StatsMode.Arcade;
    private int _tab;

    public StatsMode Chosen => _chosen;

    /// <summary>The tab shown now (index in <see cref="tabs"/>).</summary>
    public int CurrentTab => _tab;

    public void ShowTab(int index)
    {
        if ((uint)index >= (uint)tabs.Count)
        {
            return;
        }

        _tab = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].Content.SetActive(i == index);
            tabs[i].Lit.GameObject.SetActive(i == index);
        }
    }

    public void ShowTab(string name) => ShowTab(tabs.FindIndex(t => t.Name == name));

    public void Choose(StatsMode mode)
    {
        _chosen = mode;
        Refresh();
    }

    public void Refresh()
    {
        var shots = ShotChart.Of(Engine).Shots;
        var figures = shots.ReadFigures();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var f = Array.Find(figures, x => x.Mode == row.Mode);
            row.Matches.Say(new Phrase(GameTexts.NumberKey, f.Matches));
            row.Best.Say(new Phrase(GameTexts.NumberKey, f.Best));
            row.Shots.Say(new Phrase(GameTexts.NumberKey, f.Shots));
            row.Goals.Say(new Phrase(GameTexts.NumberKey, f.Goals));
            row.Clean.Say(f.Shots == 0 ? new Phrase("Stats.None") : new Phrase("Percent", (int)MathF.Round(f.CleanRate * 100f)));
            row.Back.Color = row.Mode == _chosen ? ChosenRowColor : RowColor;
        }

        var title = TextArg.Key(StatsModes.NameKey(_chosen));
        mapTitle?.Say(new Phrase("Stats.Spots", title));
        chartTitle?.Say(new Phrase("Stats.LastScores", ShotLog.RecentCount));

        heatMap?.Show(shots.ReadSpots(_chosen));
        chart?.Show(shots.ReadRecentScores(_chosen));
    }

    protected override void OnEnable()
    {
        ShowTab(_tab);
        Refresh();
    }
}
