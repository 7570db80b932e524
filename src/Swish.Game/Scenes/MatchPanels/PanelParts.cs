using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>Pieces shared by the match panels: the big score, the best score and the table of match figures.</summary>
internal static class PanelParts
{
    public const float RowHeight = 44f;

    /// <summary>Names of the table rows, with the figure each one shows.</summary>
    private static readonly (string Name, string Key, int Index)[] Rows =
    [
        ("Shots", "Panel.Shots", MatchFigures.Shots),
        ("Goals", "Panel.Goals", MatchFigures.Goals),
        ("Clear goals", "Panel.ClearGoals", MatchFigures.ClearGoals),
        ("Success rate", "Panel.SuccessRate", MatchFigures.SuccessRate),
        ("Best combo", "Panel.BestCombo", MatchFigures.MaxCombos),
        ("Points", "Panel.Points", MatchFigures.ScoreAgain),
    ];

    /// <summary>The title label UiKit's panel box made.</summary>
    public static Text Title(RectTransform box) =>
        box.Transform.Find("Title")?.GameObject.GetComponent<Text>()
        ?? throw new InvalidOperationException($"'{box.GameObject.Name}' was made without a title.");

    /// <summary>"SCORE" over the big score, then "BEST" and the best score; fills the two labels.</summary>
    public static void ScoreBlock(RectTransform box, Text?[] labels, float top)
    {
        UiKit.Label(box, "Score Caption", new Phrase("Panel.Score"), TextStyle.Caption, new Vector2(300f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, top);
        var score = UiKit.Label(box, "Score", "0", TextStyle.Display, new Vector2(400f, 96f), TextAlignment.MiddleCenter, UiSkin.Gold);
        score.FontSize = 80f;
        score.Wrap = false;
        score.At(UiKit.Top, 0f, top - 66f);
        labels[MatchFigures.Score] = score;

        UiKit.Icon(box, "Best Icon", IconKind.Trophy, 34f).At(UiKit.Top, -70f, top - 134f);
        UiKit.Label(box, "Best Caption", new Phrase("Panel.Best"), TextStyle.Caption, new Vector2(100f, 30f), TextAlignment.MiddleLeft, UiSkin.TextMuted)
            .At(UiKit.Top, -4f, top - 134f);
        var best = UiKit.Label(box, "Best", "0", TextStyle.Number, new Vector2(120f, 36f), TextAlignment.MiddleLeft);
        best.Wrap = false;
        best.At(UiKit.Top, 106f, top - 134f);
        labels[MatchFigures.Best] = best;
    }

    /// <summary>Six rows of name and figure on a darker band, starting at top (offset from the box's top).</summary>
    public static void FigureTable(RectTransform box, Text?[] labels, float top, float width = 440f)
    {
        var band = UiKit.Image(box, "Figures", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.45f),
            new Vector2(width + 32f, Rows.Length * RowHeight + 20f));
        band.At(UiKit.Top, 0f, top - (Rows.Length * RowHeight + 20f) * 0.5f);
        var rt = band.RectTransform;
        for (var i = 0; i < Rows.Length; i++)
        {
            var (name, key, index) = Rows[i];
            var y = -10f - RowHeight * (i + 0.5f);
            UiKit.Label(rt, name, new Phrase(key), TextStyle.Body, new Vector2(width * 0.6f, RowHeight), TextAlignment.MiddleLeft, UiSkin.TextMuted)
                .At(UiKit.Top, -width * 0.2f, y);
            var value = UiKit.Label(rt, name + " Value", "0", TextStyle.Number, new Vector2(width * 0.4f, RowHeight), TextAlignment.MiddleRight);
            value.FontSize = 28f;
            value.Wrap = false;
            value.At(UiKit.Top, width * 0.3f, y);
            labels[index] = value;
        }
    }

    /// <summary>Height the figure table takes.</summary>
    public static float FigureTableHeight => Rows.Length * RowHeight + 20f;
}
