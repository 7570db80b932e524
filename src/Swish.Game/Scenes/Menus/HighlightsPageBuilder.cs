/*
 * Builds a full panel for the kept shots and links it with the stats page in both directions.
 * Build creates the panel with its HighlightsPage component, lays out the mode arrows and
 * KeptPerMode rows, and stores the texts and row views in that component. The builder keeps no
 * state of its own: the button listeners call Step, Watch and Save on the page when clicked. The
 * stats page must exist before Build runs, because the starting mode is read from it and the
 * opening button is placed on it.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Highlights;
using Swish.Game.Stats;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The highlights page of the stats: back and title, the mode with arrows to change it, and one row per kept shot
/// (rank, date, distance, type and points, WATCH and SAVE), with a line for the empty list and one that says where a
/// saved animation went. The stats page gets a HIGHLIGHTS button that opens it.
/// </summary>
public static class HighlightsPageBuilder
{
    public const string Name = "Highlights";
    /// <summary>
    /// Same text as Name, but the two name objects under different parents: the panel under the
    /// canvas, the button under the stats page.
    /// </summary>
    public const string OpenButtonName = "Highlights";

    private const float RowWidth = 600f;
    private const float RowHeight = 62f;
    /// <summary>
    /// Rows are placed by their centres, so a step of 68 with a height of 62 leaves a gap of 6.
    /// </summary>
    private const float RowStep = 68f;
    private const float FirstRowY = -290f;

    public static HighlightsPage Build(RectTransform canvas, PanelManager manager, StatsPage stats)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(stats);
        var panel = UiKit.AnimatedPanel(canvas, Name);
        var rt = UiKit.RectOf(panel);
        // The page is attached before its texts and rows exist and is filled in below, so it is
        // complete only when Build returns. startMode is a function, so stats.Chosen is read when
        // the page asks, not at build time.
        var page = panel.GameObject.AddComponent(new HighlightsPage { startMode = () => stats.Chosen });
        // Two columns match the order of the Add calls below: previous and next, watch and save
        // row by row, then back alone. A single control added in between would shift the later
        // pairs.
        var keys = panel.GameObject.AddComponent(new KeyboardNavigator { Columns = 2 });

        var back = UiButtons.IconButton(rt, "Back", IconKind.Back, ButtonStyle.Secondary, 72f);
        back.At(UiKit.TopLeft, 62f, -148f);
        back.OnClick.AddListener(manager.ButtonClick);
        back.OnClick.AddListener(() => manager.OpenPanel(stats.GameObject));
        UiKit.Label(rt, "Title", HighlightTexts.ListTitle, TextStyle.Title, new Vector2(420f, 60f)).At(UiKit.Top, 0f, -148f);

        var previous = UiButtons.IconButton(rt, "Previous Mode", IconKind.Back, ButtonStyle.Light, 60f);
        previous.At(UiKit.Top, -220f, -222f);
        previous.OnClick.AddListener(manager.ButtonClick);
        previous.OnClick.AddListener(() => page.Step(-1));
        var next = UiButtons.IconButton(rt, "Next Mode", IconKind.Next, ButtonStyle.Light, 60f);
        next.At(UiKit.Top, 220f, -222f);
        next.OnClick.AddListener(manager.ButtonClick);
        next.OnClick.AddListener(() => page.Step(1));
        page.modeTitle = UiKit.Label(rt, "Mode", "", TextStyle.Heading, new Vector2(340f, 50f), TextAlignment.MiddleCenter, UiSkin.Gold);
        page.modeTitle.At(UiKit.Top, 0f, -222f);
        keys.Add(previous).Add(next);

        for (var i = 0; i < HighlightSchema.KeptPerMode; i++)
        {
            // The listeners need a copy made in this pass: a for loop has one shared i, which
            // would equal KeptPerMode by the time a button is clicked.
            var index = i;
            var row = UiKit.Image(rt, "Row " + (i + 1), UiSkin.PanelPlain, StatsPage.RowColor, new Vector2(RowWidth, RowHeight));
            row.At(UiKit.Top, 0f, FirstRowY - (i * RowStep));
            var r = row.RectTransform;
            var rank = UiKit.Label(r, "Rank", "1", TextStyle.Number, new Vector2(44f, RowHeight), TextAlignment.MiddleCenter, UiSkin.Gold);
            rank.At(UiKit.Left, 30f, 0f);
            var date = UiKit.Label(r, "Date", "", TextStyle.Caption, new Vector2(330f, 26f), TextAlignment.MiddleLeft, UiSkin.TextMuted);
            date.FontSize = 18f;
            // 62 is the left edge of the text and 165 is half its width of 330, because the offset
            // is that of the centre.
            date.At(UiKit.Left, 62f + 165f, 14f);
            var facts = UiKit.Label(r, "Facts", "", TextStyle.Body, new Vector2(330f, 30f), TextAlignment.MiddleLeft);
            facts.FontSize = 20f;
            facts.Wrap = false;
            facts.At(UiKit.Left, 62f + 165f, -12f);
            var watch = UiButtons.Button(r, "Watch", HighlightTexts.WatchShort, ButtonStyle.Primary, new Vector2(104f, 50f));
            watch.At(UiKit.Right, -170f, 0f);
            watch.OnClick.AddListener(manager.ButtonClick);
            watch.OnClick.AddListener(() => page.Watch(index));
            var save = UiButtons.Button(r, "Save", HighlightTexts.SaveShort, ButtonStyle.Secondary, new Vector2(92f, 50f));
            save.At(UiKit.Right, -58f, 0f);
            save.OnClick.AddListener(manager.ButtonClick);
            save.OnClick.AddListener(() => page.Save(index));
            keys.Add(watch).Add(save);
            page.rows.Add(new HighlightRowView(row.GameObject, rank, date, facts, watch, save));
        }

        keys.Add(back);
        keys.Cancel = back;
        page.emptyText = UiKit.Label(rt, "Empty", HighlightTexts.Empty, TextStyle.Body, new Vector2(RowWidth - 40f, 90f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        page.emptyText.At(UiKit.Top, 0f, FirstRowY - 40f);
        page.status = UiKit.Label(rt, "Status", "", TextStyle.Caption, new Vector2(RowWidth, 60f), TextAlignment.MiddleCenter, UiSkin.Text);
        // Follows the number of rows: with three, y would be -290 - 204 - 6 = -500, just below the
        // last row.
        page.status.At(UiKit.Top, 0f, FirstRowY - (HighlightSchema.KeptPerMode * RowStep) - 6f);

        // The way in, on the stats page beside its title.
        var statsRt = stats.GameObject.GetComponent<RectTransform>()!;
        var open = UiButtons.Button(statsRt, OpenButtonName, HighlightTexts.ListButton, ButtonStyle.Light, new Vector2(196f, 56f));
        open.At(UiKit.TopRight, -116f, -148f);
        open.OnClick.AddListener(manager.ButtonClick);
        open.OnClick.AddListener(() => manager.OpenPanel(panel.GameObject));
        // Without a navigator on the stats page the button is still built and clickable, but is
        // not added to any keys.
        stats.GameObject.GetComponent<KeyboardNavigator>()?.Add(open);
        return page;
    }
}
