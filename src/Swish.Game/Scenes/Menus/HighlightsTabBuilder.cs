/*
 * Fills an existing tab of the stats page with the kept shots of one mode. Build attaches a
 * HighlightsPage to the tab, creates the arrows and KeptPerMode rows, and hands the texts and row
 * views to that component, whose Step, Watch and Save the buttons call later. It makes no panel,
 * Back button or navigator: the controls go into the navigator passed in, so the caller decides
 * what comes before them. Row positions are computed from the constants, so a changed width moves
 * its neighbours too.
 */
using System.Numerics;
using Swish.Engine.Localization;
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
/// The stats page's Highlights tab: the mode with arrows to change it, one row per kept shot (rank, date,
/// points, distance and type, WATCH and SAVE), a line for the empty list and one that says where a saved
/// animation went. Its controls join the page's keys after the page's own.
/// </summary>
public static class HighlightsTabBuilder
{
    private const float RowWidth = 628f;
    private const float Gap = 6f;
    private const float WatchWidth = 112f;
    private const float SaveWidth = 124f;
    private const float TextLeft = 52f;
    /// <summary>
    /// What the row has left for text: 628 - 52 - 18 - 112 - 124 - 4 = 318. The three gaps lie
    /// right of Save, between the buttons and left of Watch, and the last 4 widens the space before
    /// Watch to 10.
    /// </summary>
    private const float TextWidth = RowWidth - TextLeft - (3f * Gap) - WatchWidth - SaveWidth - 4f;
    private const float PointsWidth = 120f;
    private const float LineHeight = 29f;
    private const float RowHeight = 62f;
    private const float RowStep = 68f;
    private const float ModeY = -232f;
    private const float FirstRowY = -296f;

    public static HighlightsTabHandles Build(RectTransform tab, StatsPage stats, PanelManager manager, KeyboardNavigator keys)
    {
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(keys);
        // Attached before its texts and rows are set, so the page is complete only when Build
        // returns. The starting mode is looked up through stats when asked for, not fixed here.
        var page = tab.GameObject.AddComponent(new HighlightsPage { startMode = () => stats.Chosen });

        var previous = UiButtons.IconButton(tab, "Previous Mode", IconKind.Back, ButtonStyle.Light, 56f);
        previous.At(UiKit.Top, -220f, ModeY);
        previous.OnClick.AddListener(manager.ButtonClick);
        previous.OnClick.AddListener(() => page.Step(-1));
        var next = UiButtons.IconButton(tab, "Next Mode", IconKind.Next, ButtonStyle.Light, 56f);
        next.At(UiKit.Top, 220f, ModeY);
        next.OnClick.AddListener(manager.ButtonClick);
        next.OnClick.AddListener(() => page.Step(1));
        page.modeTitle = UiKit.Label(tab, "Mode", "", TextStyle.Heading, new Vector2(340f, 50f), TextAlignment.MiddleCenter, UiSkin.Gold);
        page.modeTitle.At(UiKit.Top, 0f, ModeY);
        keys.Add(previous).Add(next);

        for (var i = 0; i < HighlightSchema.KeptPerMode; i++)
        {
            // Each pass needs its own copy for the listeners, since they would otherwise share the
            // loop's i and see its final value.
            var index = i;
            var row = UiKit.Image(tab, "Row " + (i + 1), UiSkin.PanelPlain, StatsPage.RowColor, new Vector2(RowWidth, RowHeight));
            row.At(UiKit.Top, 0f, FirstRowY - (i * RowStep));
            var r = row.RectTransform;
            var rank = UiKit.Label(r, "Rank", "1", TextStyle.Number, new Vector2(40f, RowHeight), TextAlignment.MiddleCenter, UiSkin.Gold);
            rank.At(UiKit.Left, 26f, 0f);

            // Two lines beside the rank (date and points, then distance and type), clear of the buttons, whose
            // widths fit their longest word (WATCH, GARDER) at full size.
            var date = UiKit.Label(r, "Date", "", TextStyle.Caption, new Vector2(TextWidth - PointsWidth, LineHeight), TextAlignment.MiddleLeft, UiSkin.TextMuted);
            date.Wrap = false;
            // Offsets are to the centre: 52 + 198 / 2 = 151, so the date runs from 52 to 250,
            // where the points begin.
            date.At(UiKit.Left, TextLeft + ((TextWidth - PointsWidth) * 0.5f), 15f);
            var points = UiKit.Label(r, "Points", "", TextStyle.Caption, new Vector2(PointsWidth, LineHeight), TextAlignment.MiddleRight, UiSkin.Gold);
            points.Wrap = false;
            // The centre is 52 + 318 - 60 = 310, so the points end at 370, level with the right
            // end of the facts line below.
            points.At(UiKit.Left, TextLeft + TextWidth - (PointsWidth * 0.5f), 15f);
            var facts = UiKit.Label(r, "Facts", "", TextStyle.Body, new Vector2(TextWidth, LineHeight), TextAlignment.MiddleLeft);
            facts.FontSize = UiKit.MinFontSize;
            facts.Wrap = false;
            facts.At(UiKit.Left, TextLeft + (TextWidth * 0.5f), -15f);
            var save = UiButtons.Button(r, "Save", new Phrase(HighlightTexts.SaveShort), ButtonStyle.Secondary, new Vector2(SaveWidth, 46f));
            save.At(UiKit.Right, -(Gap + (SaveWidth * 0.5f)), 0f);
            var watch = UiButtons.Button(r, "Watch", new Phrase(HighlightTexts.WatchShort), ButtonStyle.Primary, new Vector2(WatchWidth, 46f));
            // Counted from the right edge: 6 + 124 + 6 + 56 = 192. Watch then spans 380 to 492 in
            // the row, clear of the text that ends at 370.
            watch.At(UiKit.Right, -(Gap + SaveWidth + Gap + (WatchWidth * 0.5f)), 0f);
            watch.OnClick.AddListener(manager.ButtonClick);
            watch.OnClick.AddListener(() => page.Watch(index));
            save.OnClick.AddListener(manager.ButtonClick);
            save.OnClick.AddListener(() => page.Save(index));
            // Watch goes in before Save, though it is built after it, so that the keys follow the
            // order on screen from left to right.
            keys.Add(watch).Add(save);
            page.rows.Add(new HighlightRowView(row.GameObject, rank, date, points, facts, watch, save));
        }

        page.emptyText = UiKit.Label(tab, "Empty", new Phrase(HighlightTexts.Empty), TextStyle.Body, new Vector2(RowWidth - 40f, 90f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        page.emptyText.At(UiKit.Top, 0f, FirstRowY - 30f);
        page.status = UiKit.Label(tab, "Status", "", TextStyle.Caption, new Vector2(RowWidth, 56f), TextAlignment.MiddleCenter, UiSkin.Text);
        // Moves down with the row count: three rows would give -296 - 204 + 4 = -496. The text is
        // 56 high, so its top stays 5 below the last row.
        page.status.At(UiKit.Top, 0f, FirstRowY - (HighlightSchema.KeptPerMode * RowStep) + 4f);
        return new HighlightsTabHandles(page, previous, next);
    }
}
