/*
 * Assembles the stats page: a bar of tabs, the Shots tab with its mode table, court map and score
 * chart, the Coins tab, and the Highlights tab, whose content another builder fills. Build makes
 * the page component and the tabs first, because the later steps hang their controls on the tab
 * contents and store them in the page's fields. The Build helpers for the map and chart set the
 * page's titles and components, while the coins helper fills a component of its own. Build ends by
 * showing the first tab and returning the handles. Positions are measured down from the top of the
 * page, and an element's offset refers to its centre.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Engine.UI.Layout;
using Swish.Game.Art;
using Swish.Game.Highlights;
using Swish.Game.Localization;
using Swish.Game.Stats;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The stats page: back and a bar of tabs where the title would be. Shots: a table with a row per mode (a row
/// chooses its mode), and under it the chosen mode's court diagram of shooting spots with its colour key, and the
/// chart of its last scores. Coins: the coin balance over time and the ledger's last rows. A tab is one
/// <see cref="AddTab"/> call: its content fills the page under the bar.
/// </summary>
public static class StatsPageBuilder
{
    public const string Name = "Stats";
    public const string Title = "Stats";
    public const string NoMatches = "Stats.NoMatches";
    public const string ShotsTabName = "Shots";
    public const string CoinsTabName = "Coins";

    private const float TableWidth = 600f;
    private const float ModeColumn = 170f;
    private const float RowHeight = 40f;
    private const float RowStep = 44f;
    private const float FirstRowY = -248f;
    /// <summary>
    /// BoxTop is the upper edge of the map and chart boxes. The table above has room for eight mode
    /// rows: the eighth ends at -248 - 7 * 44 - 20 = -576, and a ninth would reach -620 and overlap
    /// the boxes.
    /// </summary>
    private const float BoxTop = -600f;
    private const float Gap = 12f;
    private const float TabWidth = 140f;
    private const float TabStep = 148f;
    private static readonly Vector2 MapBoxSize = new(344f, 330f);
    /// <summary>
    /// The chart takes what the map leaves of the table's width: 600 - 344 - 12 = 244. Change the
    /// map's width in both places, since the 344 is repeated here.
    /// </summary>
    private static readonly Vector2 ChartBoxSize = new(TableWidth - 344f - Gap, 330f);
    /// <summary>
    /// Headings names the cells and HeadingKeys gives their texts, so the two must keep the same
    /// length and order. The mode rows below follow that order too, and Cell divides the width by
    /// the number of headings.
    /// </summary>
    private static readonly string[] Headings = ["Played", "Best", "Shots", "Goals", "Clean"];
    private static readonly string[] HeadingKeys = ["Stats.Played", "Stats.Best", "Stats.Shots", "Stats.Goals", "Stats.Clean"];

    public static StatsPageHandles Build(RectTransform canvas, PanelManager manager, Func<GameObject?> mainMenu)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var panel = UiKit.AnimatedPanel(canvas, Name);
        var rt = UiKit.RectOf(panel);
        var page = panel.GameObject.AddComponent(new StatsPage());
        var keys = panel.GameObject.AddComponent(new KeyboardNavigator());

        var back = UiButtons.IconButton(rt, "Back", IconKind.Back, ButtonStyle.Secondary, 72f);
        back.At(UiKit.TopLeft, 62f, -148f);
        back.OnClick.AddListener(manager.ButtonClick);
        back.OnClick.AddListener(() => manager.OpenPanel(mainMenu()));
        // This width is provisional: AddTab resizes the bar on every call, and three tabs end at 2
        // * 148 + 140 = 436.
        var tabBar = UiKit.Rect(rt, "Tabs", new Vector2(3f * TabStep, 60f));
        tabBar.At(UiKit.Top, 0f, -148f);

        // The order of these three calls fixes the tab indices. The handles at the end read tabs
        // 0, 1 and 2 as Shots, Coins and Highlights, so a new tab belongs after them.
        var shots = AddTab(page, tabBar, rt, manager, ShotsTabName, new Phrase("Stats.ShotsTab"));
        var coins = AddTab(page, tabBar, rt, manager, CoinsTabName, new Phrase("Stats.CoinsTab"));
        var highlights = AddTab(page, tabBar, rt, manager, HighlightsPage.TabName, new Phrase("Stats.HighlightsTab"));

        // The arrows walk the page top to bottom: the tabs, the mode rows, back.
        foreach (var tab in page.tabs)
        {
            keys.Add(tab.Button);
        }

        var header = UiKit.Rect(shots, "Header", new Vector2(TableWidth, 30f));
        // The header is centred at -248 + 44 - 6 = -210 and ends at -225, just above the first
        // row's upper edge at -228.
        header.At(UiKit.Top, 0f, FirstRowY + RowStep - 6f);
        Cell(header, "Mode", new Phrase("Stats.Mode"), 0, UiSkin.TextMuted, TextStyle.Caption);
        for (var c = 0; c < Headings.Length; c++)
        {
            Cell(header, Headings[c], new Phrase(HeadingKeys[c]), c + 1, UiSkin.TextMuted, TextStyle.Caption);
        }

        for (var i = 0; i < StatsModes.All.Length; i++)
        {
            // Declared inside the loop so that each row's click handler captures its own mode.
            var mode = StatsModes.All[i];
            // The image has to block the pointer because the button sits on the same object: the
            // whole row is the click area, not just its text.
            var back2 = UiKit.Image(shots, StatsModes.Title(mode), UiSkin.PanelPlain, StatsPage.RowColor, new Vector2(TableWidth, RowHeight), blocksPointer: true);
            back2.At(UiKit.Top, 0f, FirstRowY - i * RowStep);
            var button = back2.GameObject.AddComponent(new Button { HighlightedScale = 1.02f, PressedScale = 0.98f });
            var row = back2.RectTransform;
            Cell(row, "Name", new Phrase(StatsModes.NameKey(mode)), 0, UiSkin.Text, TextStyle.Body).Bold = true;
            // The cells are passed by position, so their order here must match the StatsRowView
            // parameters as well as the column numbers. Numbers start at 0 and Clean at the "none"
            // phrase until the page fills them in.
            var view = new StatsRowView(mode, button, back2,
                Cell(row, "Played", new Phrase(GameTexts.NumberKey, 0), 1, UiSkin.Text, TextStyle.Body),
                Cell(row, "Best", new Phrase(GameTexts.NumberKey, 0), 2, UiSkin.Gold, TextStyle.Body),
                Cell(row, "Shots", new Phrase(GameTexts.NumberKey, 0), 3, UiSkin.Text, TextStyle.Body),
                Cell(row, "Goals", new Phrase(GameTexts.NumberKey, 0), 4, UiSkin.Text, TextStyle.Body),
                Cell(row, "Clean", new Phrase("Stats.None"), 5, UiSkin.Cash, TextStyle.Body));
            page.rows.Add(view);
            button.OnClick.AddListener(manager.ButtonClick);
            button.OnClick.AddListener(() => page.Choose(mode));
            keys.Add(button);
        }

        // Back is added after the mode rows, which puts it behind them in the arrow order. The
        // highlights builder receives the same navigator later.
        keys.Add(back);
        var court = BuildHeatMap(shots, page);
        var scores = BuildChart(shots, page);
        var coinsTab = BuildCoins(coins);
        var highlightsTab = HighlightsTabBuilder.Build(highlights, page, manager, keys);

        // The first tab is chosen after the contents are built, so the page component already has
        // its rows, map and chart when it switches.
        page.ShowTab(0);
        return new StatsPageHandles(page, back, tabBar, page.tabs[0], page.tabs[1], page.tabs[2], header, court, scores, coinsTab, highlightsTab);
    }

    /// <summary>
    /// Adds a tab: its button in the bar (laid out from the left, in the order added) and an empty content rect
    /// that fills the page; the page shows one tab's content at a time.
    /// </summary>
    public static RectTransform AddTab(StatsPage page, RectTransform bar, RectTransform pageRect, PanelManager manager, string name, Phrase? label = null)
    {
        ArgumentNullException.ThrowIfNull(page);
        // Read before the new tab is added to the list, so it equals the tab's own position there.
        // It serves both as the place in the bar and as the argument of ShowTab.
        var index = page.tabs.Count;
        var back = UiKit.Image(bar, name, UiSkin.ButtonBlue, Color.White, new Vector2(TabWidth, 56f), blocksPointer: true);
        // Counted from the bar's left edge, the centres fall at 70, 218 and 366, which leaves 8
        // between neighbouring buttons.
        back.At(UiKit.Left, TabWidth * 0.5f + index * TabStep, 0f);
        // The lit face covers the button's blue one and is handed to the StatsTab. The label is
        // created after it and so draws on top; created earlier, it would be hidden while the lit
        // face shows.
        var lit = UiKit.Image(back.RectTransform, "On", UiSkin.ButtonOrange, Color.White, new Vector2(TabWidth, 56f));
        lit.RectTransform.FillParent();
        // Without a phrase the tab's name itself is shown as plain text, untranslated.
        var text = label is { } phrase
            ? UiKit.Label(back.RectTransform, "Label", phrase, TextStyle.Heading, new Vector2(TabWidth - 10f, 50f))
            : UiKit.Label(back.RectTransform, "Label", name, TextStyle.Heading, new Vector2(TabWidth - 10f, 50f));
        text.FontSize = 26f;
        text.Wrap = false;
        var button = back.GameObject.AddComponent(new Button { HighlightedScale = 1.04f, PressedScale = 0.97f });
        button.OnClick.AddListener(manager.ButtonClick);
        button.OnClick.AddListener(() => page.ShowTab(index));

        // The bar stays centred whatever the number of tabs.
        bar.SizeDelta = new Vector2(index * TabStep + TabWidth, bar.SizeDelta.Y);
        var content = UiKit.Stretch(pageRect, name + " Tab");
        // The content takes the bar's place among its siblings and pushes the bar behind it in the
        // order. The bar is therefore drawn later and stays above content that fills the whole
        // page.
        content.Transform.SetSiblingIndex(bar.Transform.GetSiblingIndex());
        page.tabs.Add(new StatsTab(name, button, lit, content.GameObject));
        return content;
    }

    private static Text Cell(RectTransform row, string name, Phrase text, int column, Color color, TextStyle style)
    {
        // The mode column has a fixed width, and the others share what is left after a 16 margin
        // at the right: (600 - 170 - 16) / 5 = 82.8. Column 1 starts at 170, and column 5 starts
        // at 501.2 and ends at 584.
        var width = column == 0 ? ModeColumn : (TableWidth - ModeColumn - 16f) / Headings.Length;
        var left = column == 0 ? 16f : ModeColumn + (column - 1) * width;
        var label = UiKit.Label(row, name, text, style, new Vector2(width, RowHeight), column == 0 ? TextAlignment.MiddleLeft : TextAlignment.MiddleCenter, color);
        label.Wrap = false;
        label.FontSize = UiKit.MinFontSize;
        // The offset names the label's centre, so half the width is added to the left edge.
        label.At(UiKit.Left, left + width * 0.5f, 0f);
        return label;
    }

    /// <summary>
    /// Places one word of the colour key by its left edge and width, both measured from the key's
    /// left side.
    /// </summary>
    private static void KeyWord(RectTransform key, string name, in Phrase phrase, float left, float width, TextAlignment alignment)
    {
        var word = UiKit.Label(key, name, phrase, TextStyle.Caption, new Vector2(width, 28f), alignment, UiSkin.TextMuted);
        word.Wrap = false;
        word.At(UiKit.Left, left + width * 0.5f, 0f);
    }

    private static Image Box(RectTransform parent, string name, Vector2 size, float x)
    {
        var box = UiKit.Image(parent, name, UiSkin.PanelSprite, Color.White, size, blocksPointer: true);
        // Hangs the box from BoxTop whatever its height. For a height of 330 the centre is at -765
        // and the lower edge at -930.
        box.At(UiKit.Top, x, BoxTop - size.Y * 0.5f);
        return box;
    }

    private static Image BuildHeatMap(RectTransform parent, StatsPage page)
    {
        var boxSize = MapBoxSize;
        // Flush with the table's left edge: -300 + 172 = -128. The map then spans -300 to 44 and
        // the chart 56 to 300, which leaves the gap of 12.
        var courtBox = Box(parent, "Court", boxSize, -TableWidth * 0.5f + boxSize.X * 0.5f);
        var box = courtBox.RectTransform;
        page.mapTitle = UiKit.Label(box, "Title", "", TextStyle.Caption, new Vector2(boxSize.X - 12f, 30f));
        page.mapTitle.Wrap = false;
        page.mapTitle.Bold = true;
        page.mapTitle.FontSize = 24f;
        page.mapTitle.At(UiKit.Top, 0f, -26f);

        // The half court from above: floor, baseline, the key and the three-point line as a dotted arc.
        var floorSize = new Vector2(boxSize.X - 24f, 226f);
        var floor = UiKit.Image(box, "Floor", UiSkin.PanelPlain, CourtColor, floorSize);
        floor.At(UiKit.Top, 0f, -50f - floorSize.Y * 0.5f);
        var map = floor.GameObject.AddComponent(new CourtHeatMap());
        var f = floor.RectTransform;
        // One scale turns court lengths into page units for this floor size. The key, the
        // free-throw line and the arc all use it, so they stay in proportion to the spots when the
        // floor is resized.
        var scale = map.Scale(floorSize);
        UiKit.Image(f, "Baseline", null, LineColor, new Vector2(floorSize.X, 3f)).At(UiKit.Top, 0f, -12f);
        var keyWidth = 4.9f * scale;
        var keyDepth = 5.8f * scale;
        // The key's sides hang from the baseline at -12, so their centres lie half the key's depth
        // below it. The free-throw line closes the key at the full depth.
        UiKit.Image(f, "Key Left", null, LineColor, new Vector2(3f, keyDepth)).At(UiKit.Top, -keyWidth * 0.5f, -12f - keyDepth * 0.5f);
        UiKit.Image(f, "Key Right", null, LineColor, new Vector2(3f, keyDepth)).At(UiKit.Top, keyWidth * 0.5f, -12f - keyDepth * 0.5f);
        UiKit.Image(f, "Free Throw", null, LineColor, new Vector2(keyWidth, 3f)).At(UiKit.Top, 0f, -12f - keyDepth);
        const float arc = 6.75f;
        for (var a = -88; a <= 88; a += 6)
        {
            // Angle 0 points straight away from the baseline, giving x = 0 and y = -hoopInset -
            // arc * scale. Negative angles go left and positive ones right. Steps of 6 from -88
            // make 30 candidate dots, the last at 86.
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            var x = sin * arc * scale;
            var y = -map.hoopInset - cos * arc * scale;
            // Drops the dots that would leave the floor or rise above the baseline. On the 320 by
            // 226 floor a dot is kept while x is within 157 of the middle and y lies between -223
            // and -12.
            if (MathF.Abs(x) < floorSize.X * 0.5f - 3f && y > -floorSize.Y + 3f && y < -12f)
            {
                UiKit.Image(f, "Arc", UiSkin.RoundButton, LineColor, new Vector2(4f)).At(UiKit.Top, x, y);
            }
        }

        // The hoop as a white ring under its board, so it cannot be read as a hot spot.
        UiKit.Image(f, "Board", null, Color.White, new Vector2(34f, 4f)).At(UiKit.Top, 0f, -map.hoopInset + 12f);
        var hoop = UiKit.Image(f, "Hoop", UiSkin.RoundButton, Color.White, new Vector2(18f));
        hoop.At(UiKit.Top, 0f, -map.hoopInset);
        // A disc of 11 in the floor's colour over the white disc of 18 leaves a rim 3.5 wide, so
        // its colour must follow the floor's.
        UiKit.Image(hoop.RectTransform, "Inside", UiSkin.RoundButton, CourtColor, new Vector2(11f)).At(UiKit.Center, 0f, 0f);
        page.heatMap = map;

        // The colour key: cold to hot, and grey for spots with too few throws.
        // One line whatever the language: each word has room for "froid" / "chaud" at the readable size.
        var key = UiKit.Rect(box, "Key", new Vector2(310f, 28f));
        key.At(UiKit.Bottom, 0f, 26f);
        KeyWord(key, "Cold", new Phrase("Stats.Cold"), 0f, 66f, TextAlignment.MiddleRight);
        HeatBucket[] buckets = [HeatBucket.Cold, HeatBucket.Cool, HeatBucket.Mild, HeatBucket.Warm, HeatBucket.Hot];
        for (var i = 0; i < buckets.Length; i++)
        {
            UiKit.Image(key, buckets[i].ToString(), UiSkin.RoundButton, HeatColors.For(buckets[i]), new Vector2(14f)).At(UiKit.Left, 80f + i * 16f, 0f);
        }

        KeyWord(key, "Hot", new Phrase("Stats.Hot"), 158f, 70f, TextAlignment.MiddleLeft);
        UiKit.Image(key, "Too Few", UiSkin.RoundButton, HeatColors.TooFew, new Vector2(14f)).At(UiKit.Left, 240f, 0f);
        // The phrase takes ShotSpot.MinShots as its argument, so the number in the text follows
        // the constant.
        KeyWord(key, "Too Few Label", new Phrase("Stats.TooFew", ShotSpot.MinShots), 252f, 58f, TextAlignment.MiddleLeft);
        return courtBox;
    }

    private static Image BuildChart(RectTransform parent, StatsPage page)
    {
        var boxSize = ChartBoxSize;
        var scoresBox = Box(parent, "Scores", boxSize, TableWidth * 0.5f - boxSize.X * 0.5f);
        var box = scoresBox.RectTransform;
        page.chartTitle = UiKit.Label(box, "Title", "", TextStyle.Caption, new Vector2(boxSize.X - 24f, 30f));
        page.chartTitle.Wrap = false;
        page.chartTitle.Bold = true;
        page.chartTitle.FontSize = 24f;
        page.chartTitle.At(UiKit.Top, 0f, -26f);

        var areaSize = new Vector2(boxSize.X - 24f, 226f);
        var area = UiKit.Image(box, "Chart Area", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.5f), areaSize);
        area.At(UiKit.Top, 0f, -50f - areaSize.Y * 0.5f);
        // The plot is 48 shorter than its area. It starts 14 above the bottom, just over the axis
        // line, and ends 34 below the top, where the label for the top value has its room.
        var plot = UiKit.Rect(area.RectTransform, "Plot", new Vector2(areaSize.X - 24f, areaSize.Y - 48f));
        plot.At(UiKit.Bottom, 0f, 14f + (areaSize.Y - 48f) * 0.5f);
        var chart = plot.GameObject.AddComponent(new ScoreChart());
        UiKit.Image(area.RectTransform, "Axis", null, LineColor, new Vector2(areaSize.X - 16f, 2f)).At(UiKit.Bottom, 0f, 12f);
        var top = UiKit.Label(area.RectTransform, "Top", "0", TextStyle.Caption, new Vector2(120f, 28f), TextAlignment.MiddleLeft, UiSkin.Gold);
        top.FontSize = 24f;
        // The label is 120 wide and placed by its centre, so 70 puts its left edge 10 inside the
        // area.
        top.At(UiKit.TopLeft, 70f, -14f);
        chart.topLabel = top;
        var empty = UiKit.Label(area.RectTransform, "Empty", new Phrase(NoMatches), TextStyle.Caption, new Vector2(areaSize.X - 16f, 58f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        chart.emptyLabel = empty;
        UiKit.Label(box, "Caption", new Phrase("Stats.Timeline"), TextStyle.Caption, new Vector2(boxSize.X - 24f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Bottom, 0f, 26f).FontSize = 24f;
        page.chart = chart;
        return scoresBox;
    }

    /// <summary>
    /// Fills the Coins tab and puts the CoinsTab component on the tab's content object. The texts
    /// and chart start empty, and the component holds the references through which they are filled.
    /// </summary>
    private static CoinsTab BuildCoins(RectTransform tab)
    {
        var coins = tab.GameObject.AddComponent(new CoinsTab());

        // The balance after each change, oldest at the left.
        var chartSize = new Vector2(TableWidth, 270f);
        var chartBox = UiKit.Image(tab, "Balance", UiSkin.PanelSprite, Color.White, chartSize, blocksPointer: true);
        // The upper edge is at -248 + 30 = -218, so this box spans -218 to -488.
        chartBox.At(UiKit.Top, 0f, FirstRowY + 30f - chartSize.Y * 0.5f);
        var box = chartBox.RectTransform;
        var title = UiKit.Label(box, "Title", new Phrase("Stats.CoinChart"), TextStyle.Caption, new Vector2(chartSize.X - 24f, 30f));
        title.Wrap = false;
        title.Bold = true;
        title.FontSize = 24f;
        title.At(UiKit.Top, 0f, -26f);
        var areaSize = new Vector2(chartSize.X - 24f, 196f);
        var area = UiKit.Image(box, "Chart Area", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.5f), areaSize);
        area.At(UiKit.Top, 0f, -46f - areaSize.Y * 0.5f);
        var plot = UiKit.Rect(area.RectTransform, "Plot", new Vector2(areaSize.X - 24f, areaSize.Y - 44f));
        plot.At(UiKit.Bottom, 0f, 14f + (areaSize.Y - 44f) * 0.5f);
        // Reuses the score chart component for balances, with its own dot size and line width for
        // this wider plot.
        var chart = plot.GameObject.AddComponent(new ScoreChart { dotSize = 8f, lineWidth = 3f });
        UiKit.Image(area.RectTransform, "Axis", null, LineColor, new Vector2(areaSize.X - 16f, 2f)).At(UiKit.Bottom, 0f, 12f);
        var top = UiKit.Label(area.RectTransform, "Top", "0", TextStyle.Caption, new Vector2(160f, 28f), TextAlignment.MiddleLeft, UiSkin.Gold);
        top.FontSize = 24f;
        top.At(UiKit.TopLeft, 90f, -14f);
        chart.topLabel = top;
        chart.emptyLabel = UiKit.Label(area.RectTransform, "Empty", CoinsTab.NoRows, TextStyle.Caption, new Vector2(areaSize.X - 16f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        UiKit.Label(box, "Caption", new Phrase("Stats.OldestToLatest"), TextStyle.Caption, new Vector2(chartSize.X - 24f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Bottom, 0f, 16f).FontSize = 24f;
        coins.chart = chart;

        // The last rows in words, newest first, in a list that scrolls.
        var listTop = FirstRowY + 30f - chartSize.Y - Gap;
        // The list takes the space that is left, down to the lower edge of the Shots tab's boxes.
        // It starts at -500 and ends at -930, so it is 430 high, and both tabs finish on the same
        // line.
        var listSize = new Vector2(TableWidth, listTop - (BoxTop - MapBoxSize.Y));
        var listBox = UiKit.Image(tab, "Changes", UiSkin.PanelSprite, Color.White, listSize, blocksPointer: true);
        listBox.At(UiKit.Top, 0f, listTop - listSize.Y * 0.5f);
        var list = listBox.RectTransform;
        var listTitle = UiKit.Label(list, "Title", new Phrase("Stats.CoinList"), TextStyle.Caption, new Vector2(listSize.X - 24f, 30f));
        listTitle.Wrap = false;
        listTitle.Bold = true;
        listTitle.FontSize = 24f;
        listTitle.At(UiKit.Top, 0f, -26f);
        var viewport = UiKit.Stretch(list, "Viewport");
        viewport.OffsetMin = new Vector2(14f, 14f);
        // The top inset of 46 keeps scrolled rows clear of the title, whose lower edge is at -41.
        viewport.OffsetMax = new Vector2(-14f, -46f);
        // The image is invisible but takes the pointer, so the list can also be dragged or
        // scrolled from the gaps between the rows.
        viewport.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) }).RaycastTarget = true;
        viewport.GameObject.AddComponent(new RectMask());
        var content = UiKit.Rect(viewport, "Content", Vector2.Zero);
        // The content stretches across the viewport's width and is pinned by its top edge. As the
        // layout fits its height to the rows, it grows downwards and the newest row stays at the
        // top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.GameObject.AddComponent(new VerticalLayout { Spacing = 8f, FitContent = true });
        // The lines are created once, empty, and kept in order in coins.lines. RowCount is
        // therefore the upper limit on the changes the list can show.
        for (var i = 0; i < CoinsTab.RowCount; i++)
        {
            var line = UiKit.Label(content, "Row " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "", TextStyle.Caption,
                new Vector2(TableWidth - 40f, 58f), TextAlignment.MiddleLeft);
            line.FontSize = 24f;
            line.Wrap = false;
            coins.lines.Add(line);
        }

        viewport.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false, MovementType = ScrollMovementType.Clamped });
        // Attached to the box rather than to the scrolling content, so the layout does not count
        // it as a row and it does not move with the list.
        coins.emptyList = UiKit.Label(list, "Empty", CoinsTab.NoRows, TextStyle.Caption, new Vector2(listSize.X - 24f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        return coins;
    }

    private static readonly Color CourtColor = Color.FromHex("#22397A");
    private static readonly Color LineColor = Color.White.WithAlpha(0.55f);
}
