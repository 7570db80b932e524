/*
 * Builds the panels of a two-shooter match: a waiting notice, a score dialog and the classic
 * result with its buttons. BuildWaiting returns a bare object, which VersusControllerRig passes to
 * the controller. BuildScore and BuildOver attach a panel component to the animator's object, fill
 * its text and image fields and return it. SideScore and Side each build one half of a dialog and
 * are called with mirrored x values, computer on the left and player on the right.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;
using Swish.Game.Versus;
using Swish.Game.Scenes.Highlights;

namespace Swish.Game.Scenes.Versus;

/// <summary>The versus match's panels: waiting for the last ball, the final score, and the classic result with its cups.</summary>
public static class VersusPanelsBuilder
{
    public const string WaitingName = "WaitingPanel";
    public const string ScoreName = "ScorePanel";
    public const string OverName = "ClassicOverPanel";
    /// <summary>
    /// A catalogue key, unlike the three object names above it; the shown text comes from the
    /// Phrase made with it.
    /// </summary>
    public const string WaitingText = "Versus.Waiting";

    /// <summary>A small sub-panel over the court while a ball thrown before the end is still in the air.</summary>
    public static Swish.Engine.Core.GameObject BuildWaiting(RectTransform parent)
    {
        // An animated panel without the dialog box used by the other two, so the notice brings its
        // own backing strip, placed 120 below the centre.
        var animator = UiKit.AnimatedPanel(parent, WaitingName);
        var rt = UiKit.RectOf(animator);
        var box = UiKit.Image(rt, "Box", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.85f), new Vector2(520f, 92f));
        box.At(UiKit.Center, 0f, -120f);
        var label = UiKit.Label(box.RectTransform, "Label", new Phrase(WaitingText), TextStyle.Heading, new Vector2(500f, 84f), TextAlignment.MiddleCenter, UiSkin.Gold);
        label.FontSize = 28f;
        label.At(UiKit.Center, 0f, 0f);
        return animator.GameObject;
    }

    public static ScorePanel BuildScore(RectTransform parent, PanelManager manager)
    {
        var box = UiKit.Dialog(parent, ScoreName, new Vector2(540f, 420f), null, out var animator).RectTransform;
        // The component goes on the animator's object and not on the box, so the panel's behaviour
        // and its animation share one object.
        var panel = animator.GameObject.AddComponent(new ScorePanel { _menuManager = manager, _winColor = UiSkin.Gold });
        var title = UiKit.Label(box, "Title", new Phrase(ScorePanel.WinTitle), TextStyle.Title, new Vector2(480f, 70f), TextAlignment.MiddleCenter, UiSkin.Gold);
        title.FontSize = 52f;
        title.At(UiKit.Top, 0f, -60f);
        panel._titleText = title;
        // Each half is 220 wide at its score and centred 130 from the middle, so it ends at 240,
        // leaving 30 to the edge of the 540 wide box.
        panel._competitorScore = SideScore(box, VersusHudBuilder.CompetitorName, VersusHudBuilder.CompetitorNameKey, VersusHudBuilder.CompetitorColor, -130f);
        panel._playerScore = SideScore(box, VersusHudBuilder.PlayerName, VersusHudBuilder.PlayerNameKey, VersusHudBuilder.PlayerColor, 130f);
        UiKit.Label(box, "Versus", ":", TextStyle.Display, new Vector2(60f, 100f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -230f);
        return panel;
    }

    public static ClassicOverPanel BuildOver(RectTransform parent, PanelManager manager)
    {
        var box = UiKit.Dialog(parent, OverName, new Vector2(560f, 760f), null, out var animator).RectTransform;
        // Must exist before the buttons below, whose click listeners are bound to this instance's
        // methods.
        var panel = animator.GameObject.AddComponent(new ClassicOverPanel { _winColor = UiSkin.Gold });
        var title = UiKit.Label(box, "Title", new Phrase(ClassicOverPanel.VictoryTitle), TextStyle.Display, new Vector2(500f, 90f), TextAlignment.MiddleCenter, UiSkin.Gold);
        title.FontSize = 70f;
        title.Wrap = false;
        title.At(UiKit.Top, 0f, -70f);
        panel._titleText = title;
        // Winner and loser get the same trophy sprite, so the image alone does not tell the two
        // outcomes apart.
        panel._winCupSprite = IconArt.Get(IconKind.Trophy);
        panel._defeatCupSprite = IconArt.Get(IconKind.Trophy);
        panel._competitor = Side(box, VersusHudBuilder.CompetitorName, VersusHudBuilder.CompetitorNameKey, VersusHudBuilder.CompetitorColor, -135f);
        panel._player = Side(box, VersusHudBuilder.PlayerName, VersusHudBuilder.PlayerNameKey, VersusHudBuilder.PlayerColor, 135f);

        // The pot's top edge is at -513, 7 below the side frames, which end at -506. Making the
        // frames taller means moving the pot down as well.
        var pot = UiKit.Image(box, "Pot", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.8f), new Vector2(260f, 70f));
        pot.At(UiKit.Top, 0f, -548f);
        UiKit.Icon(pot.RectTransform, "Icon", IconKind.Coin, 46f).At(UiKit.Left, 36f, 0f);
        // Left alignment keeps the number beside the coin however many digits it has: the coin
        // ends at 59 from the pot's left edge and the text begins at 70.
        var prize = UiKit.Label(pot.RectTransform, "Amount", "0", TextStyle.Number, new Vector2(180f, 50f), TextAlignment.MiddleLeft, UiSkin.Gold);
        prize.Wrap = false;
        prize.At(UiKit.Left, 160f, 0f);
        panel._prizeText = prize;
        // The whole bar is handed over besides its text, so the coin, backing and amount can be
        // shown or hidden together.
        panel._potBar = pot.GameObject;

        var home = UiButtons.Button(box, "Home", new Phrase("Versus.Home"), ButtonStyle.Secondary, new Vector2(220f, 88f), IconKind.Home);
        // At 220 wide and 124 either side of the middle, the two buttons leave a gap of 28 between
        // them.
        home.At(UiKit.Bottom, -124f, 76f);
        home.OnClick.AddListener(panel.BackToMainMenu);
        var replay = UiButtons.Button(box, "Replay", new Phrase("Versus.Replay"), ButtonStyle.Primary, new Vector2(220f, 88f), IconKind.Retry);
        replay.At(UiKit.Bottom, 124f, 76f);
        replay.OnClick.AddListener(panel.Replay);
        // Comes last in the navigator's Add chain, after home and replay; with two columns, those
        // two fill the first row, matching their places on screen.
        var watch = BestShotOfferBuilder.Add(box);

        // The keys (and the gamepad) leave the result too: Enter plays again, Escape goes home.
        animator.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Columns = 2, Default = replay, Cancel = home }).Add(home).Add(replay).Add(watch);
        return panel;
    }

    /// <summary>
    /// Here name serves just to label the objects, as in "CPU Score", while nameKey supplies the
    /// words shown. The score label is returned for the panel to keep; the name label is not.
    /// </summary>
    private static Text SideScore(RectTransform box, string name, string nameKey, Color color, float x)
    {
        UiKit.Label(box, name + " Name", new Phrase(nameKey), TextStyle.Heading, new Vector2(200f, 40f), TextAlignment.MiddleCenter, color)
            .At(UiKit.Top, x, -150f);
        var score = UiKit.Label(box, name + " Score", "0", TextStyle.Display, new Vector2(220f, 110f), TextAlignment.MiddleCenter);
        score.FontSize = 96f;
        score.Wrap = false;
        score.At(UiKit.Top, x, -240f);
        return score;
    }

    /// <summary>One side of the result: the winner's tag and frame, a cup, the name, the score and the coins it takes.</summary>
    private static OverInfo Side(RectTransform box, string name, string nameKey, Color color, float x)
    {
        // The frame holds the side's coins too; the pot sits clear below it.
        var frame = UiKit.Image(box, name + " WinRect", UiSkin.PanelPlain, UiSkin.Gold.WithAlpha(0.18f), new Vector2(230f, 346f));
        // The frame runs from -160 to -506 and everything from the head to the coins must stay
        // within it; the coin's lower edge, at -495, comes closest to the bottom.
        frame.At(UiKit.Top, x, -333f);
        var head = UiKit.Image(box, name + " Head", UiSkin.RoundButton, color, new Vector2(90f, 90f));
        head.At(UiKit.Top, x, -220f);
        // The letter has its own catalogue entry, formed from the name's key: "Names.You" leads to
        // "Names.You.Initial". A new side name therefore needs both entries.
        UiKit.Label(head.RectTransform, "Initial", new Phrase(nameKey + ".Initial"), TextStyle.Title, new Vector2(80f, 80f), TextAlignment.MiddleCenter).At(UiKit.Center, 0f, 0f);
        var nameText = UiKit.Label(box, name + " Name", new Phrase(nameKey), TextStyle.Heading, new Vector2(200f, 40f), TextAlignment.MiddleCenter, color);
        nameText.At(UiKit.Top, x, -290f);
        // One cup per side, since this result covers a single game; the white tint leaves the
        // sprite's own colours unchanged.
        var cup = UiKit.Image(box, name + " Cup", IconArt.Get(IconKind.Trophy), Color.White, new Vector2(84f, 84f));
        cup.At(UiKit.Top, x, -360f);
        var score = UiKit.Label(box, name + " Score", "0", TextStyle.Display, new Vector2(200f, 80f), TextAlignment.MiddleCenter);
        score.FontSize = 64f;
        score.Wrap = false;
        score.At(UiKit.Top, x, -440f);
        // The coins a side takes: a coin before the number, so "200" reads as the prize.
        var coin = UiKit.Icon(box, name + " Fee Coin", IconKind.Coin, 34f).At(UiKit.Top, x - 62f, -478f);
        // The text starts 2 after the coin: with x = 135 the coin ends at 90 and this label begins
        // at 92. Left alignment holds that gap for any amount.
        var fee = UiKit.Label(box, name + " Fee", "0", TextStyle.Number, new Vector2(130f, 40f), TextAlignment.MiddleLeft, UiSkin.Gold);
        fee.Wrap = false;
        fee.At(UiKit.Top, x + 22f, -478f);
        // Added after the frame and head so that it lies over both. For the player it is centred
        // at 195 and reaches 270 before the tilt, inside the box's edge at 280.
        var tag = UiKit.Image(box, name + " WinTag", UiSkin.Badge, UiSkin.Accent, new Vector2(150f, 44f));
        tag.At(UiKit.Top, x + 60f, -170f);
        // The tilt is set on the tag itself, so the label created under it turns with it.
        tag.Transform.LocalRotation = Rotation.Euler(0f, 0f, -12f);
        var tagText = UiKit.Label(tag.RectTransform, "Label", new Phrase("Versus.Winner"), TextStyle.Caption, new Vector2(136f, 36f), TextAlignment.MiddleCenter);
        tagText.Bold = true;
        tagText.Wrap = false;
        // The coin and the fee text are siblings under the box, so both are handed over: hiding
        // one would leave the other on screen.
        return new OverInfo
        {
            _winTag = tag,
            _winRect = frame,
            _headImage = head,
            _cupImage = cup,
            _nameText = nameText,
            _feeText = fee,
            _feeCoin = coin,
            _scoreText = score,
        };
    }
}
