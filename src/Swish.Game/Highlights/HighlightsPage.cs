using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Localization;
using Swish.Game.Stats;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Highlights;

/// <summary>
/// The stats page's Highlights tab: a mode's ten best kept shots, best first, with their date, distance, type and
/// points; each can be watched again (in the highlight scene) or saved as an animation. It reads the save each
/// time it opens and when the mode changes.
/// </summary>
public sealed class HighlightsPage : Component
{
    /// <summary>The stats page's tab this page is.</summary>
    public const string TabName = "Highlights";

    public readonly List<HighlightRowView> rows = [];
    public Text? modeTitle;
    public Text? emptyText;
    public Text? status;

    /// <summary>The mode shown when the page opens (the stats page's chosen one).</summary>
    public Func<StatsMode>? startMode;

    private readonly List<HighlightInfo> _shown = [];
    private StatsMode _mode = StatsMode.Arcade;
    private AnimationExport? _export;

    public StatsMode Mode => _mode;

    public IReadOnlyList<HighlightInfo> Shown => _shown;

    public void Show(StatsMode mode)
    {
        _mode = mode;
        Refresh();
    }

    /// <summary>The next (+1) or previous (-1) mode of the stats page's list.</summary>
    public void Step(int direction)
    {
        var all = StatsModes.All;
        var i = Array.IndexOf(all, _mode);
        Show(all[((i + direction) % all.Length + all.Length) % all.Length]);
    }

    public void Refresh()
    {
        _shown.Clear();
        _shown.AddRange(HighlightLibrary.Of(Engine).Store.ReadBest(_mode));
        if (modeTitle != null)
        {
            modeTitle.Say(StatsModes.NameKey(_mode));
        }

        emptyText?.GameObject.SetActive(_shown.Count == 0);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var shown = i < _shown.Count;
            row.Root.SetActive(shown);
            if (shown)
            {
                var info = _shown[i];
                row.Rank.SayPlain((i + 1).ToString(CultureInfo.InvariantCulture));
                row.Date.Say(GameDates.Day(info.When));
                row.Points.Say(HighlightTexts.Points(info.Points));
                row.Facts.Say(HighlightTexts.Shot(info, GameTexts.Of(Engine).NumberFormat));
            }
        }
    }

    /// <summary>Plays the row's shot in the highlight scene, which comes back here.</summary>
    public void Watch(int row)
    {
        if (Load(row) is not { } highlight)
        {
            return;
        }

        var library = HighlightLibrary.Of(Engine);
        library.ToWatch = highlight;
        library.ReturnMode = _mode;
        Log.Info($"+++ Watch highlight {highlight.Info.Id}");
        Engine.Scenes.LoadScene(SceneNames.Highlight);
    }

    /// <summary>Writes the row's shot as an animation in the pictures folder; the status line says where.</summary>
    public void Save(int row)
    {
        if (_export is { IsDone: false } || Load(row) is not { } highlight)
        {
            return;
        }

        _export = AnimationExport.Start(highlight);
        status?.Say(HighlightTexts.Saving);
    }

    protected override void OnEnable()
    {
        var library = HighlightLibrary.Of(Engine);
        if (library.ReturnMode is { } back)
        {
            _mode = back;
            library.ReturnMode = null;
        }
        else if (startMode != null)
        {
            _mode = startMode();
        }

        status?.SayPlain("");
        Refresh();
    }

    protected override void Update()
    {
        if (_export is not { IsDone: true } export)
        {
            return;
        }

        _export = null;
        status?.Say(export.Message);
        if (export.Path != null)
        {
            Log.Info(export.LogLine);
        }
        else
        {
            Log.Warning(export.LogLine);
        }
    }

    private Highlight? Load(int row)
    {
        if (row < 0 || row >= _shown.Count)
        {
            return null;
        }

        var highlight = HighlightLibrary.Of(Engine).Store.Load(_shown[row].Id);
        if (highlight == null)
        {
            status?.Say(HighlightTexts.Gone);
            Refresh();
        }

        return highlight;
    }

}
