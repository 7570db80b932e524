/*
 * Builds the pause dialog of a versus match, in one of two forms chosen by the tournament flag.
 * Both forms share the note, the Resume button, the hint and the keyboard order. The flag decides
 * the dialog's height, which exit button is made, which PausePanel method it calls, which field
 * holds it, and whether the forfeit line appears. Resume closes the sub-panel through the
 * PanelManager as well as calling the panel.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match.Panels;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>The versus pause panel: Resume and Quit (in a tournament, Quit leaves the tournament). A sub-panel.</summary>
public static class VersusPauseBuilder
{
    public const string Name = "VersusPausePanel";

    public static PausePanel Build(RectTransform parent, PanelManager manager, bool tournament)
    {
        ArgumentNullException.ThrowIfNull(manager);
        // The tournament form is 30 taller (500 against 470), which matches the height of the
        // extra forfeit line.
        var box = UiKit.Dialog(parent, Name, new Vector2(540f, tournament ? 500f : 470f), new Phrase("Pause.Title"), out var animator).RectTransform;
        var panel = animator.GameObject.AddComponent(new PausePanel());
        UiKit.Label(box, "Note", new Phrase("VersusPause.Note"), TextStyle.Body, new Vector2(460f, 40f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -140f);

        var go = animator.GameObject;
        var resume = UiButtons.Button(box, "Resume", new Phrase("VersusPause.Resume"), ButtonStyle.Primary, new Vector2(320f, 90f), IconKind.Play);
        resume.At(UiKit.Top, 0f, -230f);
        resume.OnClick.AddListener(manager.ButtonClick);
        // The lambda keeps the animator's object, because that is the panel the manager has to
        // close, not the box.
        resume.OnClick.AddListener(() => manager.CloseSubPanel(go));
        resume.OnClick.AddListener(panel.Resume);
        panel.ResumeButton = resume;

        // In a tournament, leaving the match is leaving the tournament: the one way out drops the bracket.
        var quit = tournament
            ? UiButtons.Button(box, "QuitChampionShips", new Phrase("VersusPause.LeaveTournament"), ButtonStyle.Danger, new Vector2(430f, 80f), IconKind.Home)
            : UiButtons.Button(box, "Quit", new Phrase("VersusPause.Quit"), ButtonStyle.Danger, new Vector2(320f, 80f), IconKind.Home);
        quit.At(UiKit.Top, 0f, -330f);
        quit.OnClick.AddListener(manager.ButtonClick);
        // Must follow the same flag as the button above, or the label would promise one exit and
        // the click take the other.
        quit.OnClick.AddListener(tournament ? panel.QuitChampionShips : panel.Quit);
        // Just one of the two button fields is set here, so code that reads them has to allow for
        // the other being unset.
        if (tournament)
        {
            panel.LeaveTournamentButton = quit;
        }
        else
        {
            panel.QuitButton = quit;
        }

        if (tournament)
        {
            UiKit.Label(box, "Forfeit", new Phrase("VersusPause.Forfeit"), TextStyle.Caption, new Vector2(460f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
                .At(UiKit.Top, 0f, -400f);
        }

        panel.Hint = PauseHint.Build(box, UiKit.Bottom, 30f);

        // Enter resumes, Escape too (as P does); the arrows reach the way out.
        go.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Default = resume, Cancel = resume }).Add(resume).Add(quit);
        return panel;
    }
}
