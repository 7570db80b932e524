/*
 * Lays out the single-player page and returns handles to its parts. Build creates the panel and
 * its SinglePlayerPage component, then makes one record row per mode, stores its record in the
 * page, and ties its Play button to the mode's scene. The free-aim row follows one pitch below the
 * last mode. Buttons join the keyboard navigator in reading order, with Back at the end.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The single-player page: a back button, a title, one row per mode with its best score and Play, and the free-aim
/// practice, which keeps no record.
/// </summary>
public static class SinglePlayerPageBuilder
{
    public const string Name = "SinglePlayer";
    public const string FreeAimTitle = "Free aim";
    /// <summary>
    /// Row t is centred at FirstRowY - t * RowPitch. With six modes that gives 236 down to -294,
    /// and the free-aim row lands at -400.
    /// </summary>
    public const float FirstRowY = 236f;
    public const float RowPitch = 106f;

    /// <summary>
    /// Each mode's row name and icon, by <see cref="SingleType"/> 0 … 5; what the row says comes from
    /// <see cref="ModeTexts"/>.
    /// </summary>
    public static readonly (string Title, IconKind Icon)[] Modes =
    [
        ("Challenge", IconKind.Trophy),
        ("Arcade", IconKind.Basketball),
        ("Time Attack", IconKind.Timer),
        ("Not Miss", IconKind.Check),
        ("Free Throw", IconKind.Play),
        ("Three Point", IconKind.Star),
    ];

    public static SinglePlayerPageHandles Build(RectTransform canvas, PanelManager manager, Func<GameObject?> mainMenu)
    {
        var panel = UiKit.AnimatedPanel(canvas, Name);
        var rt = UiKit.RectOf(panel);
        var page = panel.GameObject.AddComponent(new SinglePlayerPage());

        var back = UiButtons.IconButton(rt, "Back", IconKind.Back, ButtonStyle.Secondary, 72f);
        back.At(UiKit.TopLeft, 62f, -148f);
        back.OnClick.AddListener(manager.ButtonClick);
        // The main menu is asked for at the click, not during the build, so it may be created
        // after this page.
        back.OnClick.AddListener(() => manager.OpenPanel(mainMenu()));
        UiKit.Label(rt, "Title", new Phrase("Single.Title"), TextStyle.Title, new Vector2(420f, 60f)).At(UiKit.Top, 0f, -148f);
        var keys = panel.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator());
        var rows = new RecordRow[SinglePlayerPage.ModeCount];

        for (var t = 0; t < SinglePlayerPage.ModeCount; t++)
        {
            // Modes needs an entry for each index below ModeCount, in SingleType order. A missing
            // entry throws here, and a swapped one shows the wrong icon and row name.
            var (title, icon) = Modes[t];
            var row = UiRows.RecordRow(rt, title, new Phrase(ModeTexts.Name((SingleType)t)), new Phrase(ModeTexts.About((SingleType)t)), icon);
            row.Root.At(UiKit.Center, 0f, FirstRowY - (t * RowPitch));
            page.records[t] = row.Record;
            rows[t] = row;
            // The click handler must capture this per-pass copy. A handler that captured t would
            // read its final value, ModeCount, whichever row was clicked.
            var type = (SingleType)t;
            row.Play.OnClick.AddListener(manager.ButtonClick);
            row.Play.OnClick.AddListener(() => page.GotoScene(type));
            keys.Add(row.Play);
        }

        var practice = UiRows.RecordRow(rt, FreeAimTitle, new Phrase(ModeTexts.FreeAim), new Phrase(ModeTexts.FreeAimAbout), IconKind.Basketball, keepsRecord: false);
        practice.Root.At(UiKit.Center, 0f, FirstRowY - (SinglePlayerPage.ModeCount * RowPitch));
        practice.Play.OnClick.AddListener(manager.ButtonClick);
        practice.Play.OnClick.AddListener(page.GotoFreeAim);
        page.freeAimPlay = practice.Play;
        keys.Add(practice.Play);
        keys.Add(back);

        return new SinglePlayerPageHandles(page, back, rows, practice);
    }
}
