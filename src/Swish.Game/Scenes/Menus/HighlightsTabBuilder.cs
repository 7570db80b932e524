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
/// distance, type and points, WATCH and SAVE), a line for the empty list and one that says where a saved
/// animation went. Its controls join the page's keys after the page's own.
/// </summary>
public static class HighlightsTabBuilder
{
    private const float RowWidth = 600f;
    private const float RowHeight = 62f;
    private const float RowStep = 68f;
    private const float ModeY = -232f;
    private const float FirstRowY = -296f;

    public static HighlightsTabHandles Build(RectTransform tab, StatsPage stats, PanelManager manager, KeyboardNavigator keys)
    {
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(keys);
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
            var index = i;
            var row = UiKit.Image(tab, "Row " + (i + 1), UiSkin.PanelPlain, StatsPage.RowColor, new Vector2(RowWidth, RowHeight));
            row.At(UiKit.Top, 0f, FirstRowY - (i * RowStep));
            var r = row.RectTransform;
            var rank = UiKit.Label(r, "Rank", "1", TextStyle.Number, new Vector2(44f, RowHeight), TextAlignment.MiddleCenter, UiSkin.Gold);
            rank.At(UiKit.Left, 30f, 0f);
            var date = UiKit.Label(r, "Date", "", TextStyle.Caption, new Vector2(330f, 24f), TextAlignment.MiddleLeft, UiSkin.TextMuted);
            date.FontSize = UiKit.MinFontSize;
            date.At(UiKit.Left, 62f + 165f, 14f);
            var facts = UiKit.Label(r, "Facts", "", TextStyle.Body, new Vector2(330f, 28f), TextAlignment.MiddleLeft);
            facts.FontSize = UiKit.MinFontSize;
            facts.Wrap = false;
            facts.At(UiKit.Left, 62f + 165f, -14f);
            var watch = UiButtons.Button(r, "Watch", new Phrase(HighlightTexts.WatchShort), ButtonStyle.Primary, new Vector2(104f, 46f));
            watch.At(UiKit.Right, -170f, 0f);
            watch.OnClick.AddListener(manager.ButtonClick);
            watch.OnClick.AddListener(() => page.Watch(index));
            var save = UiButtons.Button(r, "Save", new Phrase(HighlightTexts.SaveShort), ButtonStyle.Secondary, new Vector2(92f, 46f));
            save.At(UiKit.Right, -58f, 0f);
            save.OnClick.AddListener(manager.ButtonClick);
            save.OnClick.AddListener(() => page.Save(index));
            keys.Add(watch).Add(save);
            page.rows.Add(new HighlightRowView(row.GameObject, rank, date, facts, watch, save));
        }

        page.emptyText = UiKit.Label(tab, "Empty", new Phrase(HighlightTexts.Empty), TextStyle.Body, new Vector2(RowWidth - 40f, 90f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        page.emptyText.At(UiKit.Top, 0f, FirstRowY - 30f);
        page.status = UiKit.Label(tab, "Status", "", TextStyle.Caption, new Vector2(RowWidth, 56f), TextAlignment.MiddleCenter, UiSkin.Text);
        page.status.At(UiKit.Top, 0f, FirstRowY - (HighlightSchema.KeptPerMode * RowStep) + 4f);
        return new HighlightsTabHandles(page, previous, next);
    }
}
