/*
 * Builds the two dialogs of a tournament match and attaches the component that runs each one.
 * BuildRound makes the set announcement and BuildOver the result screen, with Side and Big
 * supplying its repeated pieces. In both, the visuals go under the dialog's box, the components
 * sit on the animator's object, and the elements are passed in through fields. The returned
 * components still need their _controller, which TouramentControllerTemplate sets once the
 * controller exists.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.UI.Style;
using Swish.Game.Versus;
using Swish.Game.Scenes.Highlights;

namespace Swish.Game.Scenes.Versus;

/// <summary>The tournament match's own panels: the set panel before each set and the result screen with the three sets.</summary>
public static class TournamentPanelsBuilder
{
    public const string RoundName = "RoundPanel";
    public const string OverName = "CSGameOverLayer";
    /// <summary>
    /// A catalogue key, shown through a Phrase, whereas the two constants above name the panels'
    /// objects.
    /// </summary>
    public const string BackToBracketText = "Tournament.BackToBracket";

    public static CSRoundPanel BuildRound(RectTransform parent)
    {
        var box = UiKit.Dialog(parent, RoundName, new Vector2(460f, 300f), null, out var animator).RectTransform;
        // Set 1 is just the starting text; the label is handed over as _roundText so that the
        // number can change.
        var title = UiKit.Label(box, "Round", ChampionshipsController.SetLabel(1), TextStyle.Display, new Vector2(420f, 110f), TextAlignment.MiddleCenter, UiSkin.Gold);
        title.FontSize = 80f;
        title.Wrap = false;
        title.At(UiKit.Center, 0f, 30f);
        UiKit.Label(box, "About", new Phrase("Tournament.BestOfThree"), TextStyle.Body, new Vector2(420f, 40f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Center, 0f, -60f);
        return animator.GameObject.AddComponent(new CSRoundPanel { _roundText = title });
    }

    public static CSGameOverLayer BuildOver(RectTransform parent)
    {
        var box = UiKit.Dialog(parent, OverName, new Vector2(580f, 800f), null, out var animator).RectTransform;
        // Attached before its contents exist, so the pieces built below can be stored on it one by
        // one; until the return, some of its fields are still unset.
        var layer = animator.GameObject.AddComponent(new CSGameOverLayer { _cupSprite = IconArt.Get(IconKind.Trophy) });
        var title = UiKit.Label(box, "Result", new Phrase(CSGameOverLayer.VictoryText), TextStyle.Display, new Vector2(520f, 96f), TextAlignment.MiddleCenter, UiSkin.Gold);
        title.FontSize = 72f;
        title.Wrap = false;
        title.At(UiKit.Top, 0f, -70f);
        layer._resultText = title;

        // The frames are 240 wide and centred 140 from the middle, which leaves 40 between the
        // sides and 30 to each edge of the 580 wide box.
        layer._competitor = Side(box, "Competitor", VersusHudBuilder.CompetitorColor, -140f);
        layer._player = Side(box, "Player", VersusHudBuilder.PlayerColor, 140f);

        // Sets won, big, between the two sides.
        var competitorSets = Big(box, "CompetitorSets", -64f);
        var playerSets = Big(box, "PlayerSets", 64f);
        UiKit.Label(box, "Colon", ":", TextStyle.Display, new Vector2(40f, 90f)).At(UiKit.Top, 0f, -165f).FontSize = 64f;
        layer._competitorWinText = competitorSets;
        layer._playerWinText = playerSets;

        // Rows are 62 high and 72 apart, so 10 stays free between them: k = 0, 1 and 2 give -515,
        // -587 and -659.
        for (var k = 0; k < ChampionshipsController.SetCount; k++)
        {
            var y = -515f - k * 72f;
            var row = UiKit.Image(box, "Set " + (k + 1), UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.6f), new Vector2(500f, 62f));
            row.At(UiKit.Top, 0f, y);
            var rt = row.RectTransform;
            UiKit.Label(rt, "Label", ChampionshipsController.SetLabel(k + 1), TextStyle.Caption, new Vector2(100f, 40f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
                .At(UiKit.Center, 0f, 0f).Bold = true;
            // Scores keep the order of the portraits, competitor left and player right; moving one
            // pair without the other would show points under the wrong side.
            var cpu = UiKit.Label(rt, "CompetitorScore", "0", TextStyle.Number, new Vector2(120f, 46f), TextAlignment.MiddleCenter, UiSkin.Gold);
            cpu.At(UiKit.Center, -150f, 0f);
            var you = UiKit.Label(rt, "PlayerScore", "0", TextStyle.Number, new Vector2(120f, 46f), TextAlignment.MiddleCenter, UiSkin.Gold);
            you.At(UiKit.Center, 150f, 0f);
            // Writes into an array the layer already owns, so _scoreBars needs at least SetCount
            // elements or the index throws.
            layer._scoreBars[k] = new ScoreBar { playerScoreText = you, competitorScoreText = cpu };
        }

        UiKit.Label(box, "Next", new Phrase(BackToBracketText), TextStyle.Caption, new Vector2(500f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Bottom, 0f, 36f);

        // The layer goes back to the bracket by itself; Enter (A) watches the best shot before it does.
        var watch = BestShotOfferBuilder.Add(box);
        // The watch button is the one stop registered here, so it is the default as well; no
        // Cancel button is assigned.
        animator.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Default = watch }).Add(watch);
        return layer;
    }

    /// <summary>
    /// Both digits share the colon's height of -165, so the three separate labels read as one
    /// score; move them together.
    /// </summary>
    private static Text Big(RectTransform box, string name, float x)
    {
        var text = UiKit.Label(box, name, "0", TextStyle.Display, new Vector2(100f, 100f), TextAlignment.MiddleCenter);
        text.FontSize = 84f;
        text.Wrap = false;
        text.At(UiKit.Top, x, -165f);
        return text;
    }

    /// <summary>One side: a frame and tag for the winner, the head, the name and a cup per set won.</summary>
    private static CSOverInfo Side(RectTransform box, string name, Color color, float x)
    {
        // Created first so that the head, name and cups draw over it. It spans -225 to -465,
        // ending 19 above the first set row, whose top edge is at -484.
        var frame = UiKit.Image(box, name + " WinRect", UiSkin.PanelPlain, UiSkin.Gold.WithAlpha(0.16f), new Vector2(240f, 240f));
        frame.At(UiKit.Top, x, -345f);
        // A 130 wide disc behind a 96 wide head leaves a ring of 17 showing. This plain image's
        // object is what _particle receives below.
        var glow = UiKit.Image(box, name + " Glow", UiSkin.RoundButton, UiSkin.Gold.WithAlpha(0.25f), new Vector2(130f));
        glow.At(UiKit.Top, x, -290f);
        var head = UiKit.Image(box, name + " Head", UiSkin.RoundButton, color, new Vector2(96f));
        head.At(UiKit.Top, x, -290f);
        UiKit.Icon(head.RectTransform, "Person", IconKind.Person, 60f).At(UiKit.Center, 0f, 4f);
        // The object name doubles as the starting text, as a literal and not a Phrase; the label
        // goes out as _nameText so it can be overwritten.
        var nameText = UiKit.Label(box, name + " Name", name, TextStyle.Heading, new Vector2(220f, 36f), TextAlignment.MiddleCenter, color);
        nameText.FontSize = 26f;
        nameText.Wrap = false;
        nameText.At(UiKit.Top, x, -368f);
        var cups = new Image?[ChampionshipsController.SetCount];
        // The offsets -52, 0 and 52 centre exactly three cups on x; another SetCount would push
        // the row off centre. For the competitor at -140 they stand at -192, -140 and -88.
        for (var k = 0; k < cups.Length; k++)
        {
            var cup = UiKit.Icon(box, name + " Cup " + (k + 1), IconKind.Trophy, 44f, TournamentHudBuilder.EmptySlot);
            cup.At(UiKit.Top, x - 52f + k * 52f, -422f);
            cups[k] = cup;
        }

        // Built last so that it lies over the frame. For the player it is centred at 202 and
        // reaches 277 before the tilt, inside the box's edge at 290.
        var tag = UiKit.Image(box, name + " WinTag", UiSkin.Badge, UiSkin.Accent, new Vector2(150f, 44f));
        tag.At(UiKit.Top, x + 62f, -240f);
        tag.Transform.LocalRotation = Rotation.Euler(0f, 0f, -12f);
        var tagText = UiKit.Label(tag.RectTransform, "Label", new Phrase("Versus.Winner"), TextStyle.Caption, new Vector2(136f, 36f), TextAlignment.MiddleCenter);
        tagText.Bold = true;
        tagText.Wrap = false;
        return new CSOverInfo { _winTag = tag, _winRect = frame, _particle = glow.GameObject, _headImage = head, _cupImage = cups, _nameText = nameText };
    }
}
