/*
 * Creates the tournament screens under one layer: the court selection, and a tournament panel that
 * holds the opponent search and the bracket. Build makes the panel first, then the courts that
 * open it, and then the two inner screens, whose cross references are set once both exist. Two
 * panel managers are at work: the menus' one moves between whole screens, and an inner one belongs
 * to the tournament panel. Join and Pair draw the bracket from the same column and row tables, so
 * lines and boxes stay aligned.
 */
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Data;
using Swish.Game.UI.Panels;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The tournament's menu screens: five court cards in a paged view (fee, the champion's prize, the set length on
/// the back), and the tournament
/// panel "CS_Match" holding the opponent search and the bracket drawn as a real bracket (quarter-finals, semi-finals,
/// final, the cup).
/// </summary>
public static class TournamentMenuBuilder
{
    public const string CourtsName = "TournamentCourts";
    public const string PanelName = "CS_Match";
    public const string SearchName = "Search";
    public const string BracketName = "Bracket";
    public const string LostOnCloseNote = "Tournament.LostOnClose";

    public static readonly Vector2 PairSize = new(200f, 112f);
    private const float MedalSize = 34f;
    private const float MedalRight = 20f;
    private const float NameLeft = 48f;
    /// <summary>
    /// The name gets what lies between the head and the medal: 200 - 48 - 20 - 17 - 2 = 113. It
    /// ends at 161, and the medal starts at 163. The 200 repeats PairSize.X, which a constant
    /// cannot read, so change both together.
    /// </summary>
    private const float NameWidth = 200f - NameLeft - MedalRight - (MedalSize * 0.5f) - 2f;
    /// <summary>
    /// Pairs are 200 wide and the columns 212 apart, which leaves 12 between columns for the
    /// joining lines.
    /// </summary>
    private static readonly float[] ColumnX = [-212f, 0f, 212f];
    private static readonly float[] QuarterY = [240f, 80f, -80f, -240f];
    /// <summary>
    /// Each value is the midpoint of the two quarter-finals that feed it: (240 + 80) / 2 = 160. The
    /// final sits midway between the semi-finals in the same way, so moving one round means moving
    /// the next.
    /// </summary>
    private static readonly float[] SemiY = [160f, -160f];
    private const float FinalY = 0f;
    private const float BracketTop = 330f;

    public static TournamentMenu Build(RectTransform layer, PanelManager menus, Func<GameObject?> mainMenu)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var engine = layer.Engine;

        // The tournament panel first, so the cards can open it.
        var panelAnim = UiKit.AnimatedPanel(layer, PanelName);
        var panelRt = UiKit.RectOf(panelAnim);
        // A manager of its own lets the search give way to the bracket inside this panel, apart
        // from the menus' manager that opened the panel.
        var inner = new GameObject(engine, "Panels").AddComponent(new PanelManager());
        inner.Transform.SetParent(panelRt.Transform, false);
        var panel = panelAnim.GameObject.AddComponent(new CSPanelManager { _panelManager = inner });

        var courtsAnim = UiKit.AnimatedPanel(layer, CourtsName);
        var courtsRt = UiKit.RectOf(courtsAnim);
        var courtsBack = BackButton(courtsRt, menus, mainMenu);
        UiKit.Label(courtsRt, "Title", new Phrase("Tournament.Title"), TextStyle.Title, new Vector2(420f, 60f)).At(UiKit.Top, 0f, -150f);
        var hint = UiKit.Label(courtsRt, "Hint", new Phrase("Tournament.Hint"), TextStyle.Caption, new Vector2(560f, 30f),
            TextAlignment.MiddleCenter, UiSkin.TextMuted).At(UiKit.Top, 0f, -196f);
        hint.Wrap = false;
        PadGlyphs.Alternative(hint, PromptTexts.ChampionWins, GamepadButton.LeftShoulder, GamepadButton.RightShoulder, PromptTexts.PickCourt);
        // Messages go to the layer's parent, or to the layer itself when it has no parent.
        var courts = courtsAnim.GameObject.AddComponent(new CSScenePageManager
        {
            pageView = ClassicSelectBuilder.PagedView(courtsRt),
            defPage = ClassicSelectBuilder.CardTemplate(engine),
            _menuMgr = menus,
            _matchPage = panelAnim.GameObject,
            _messageParent = layer.Transform.Parent ?? layer.Transform,
        });

        var (search, searchReturn) = BuildSearch(panelRt, inner, menus, courtsAnim.GameObject);
        var (bracket, bracketReturn) = BuildBracket(panelRt, menus, mainMenu);
        // The bracket does not exist yet when the search is built, so the search gets its link to
        // it here. The panel component needs both screens for the same reason.
        search._panelManager = inner;
        search._matchPanel = bracket.GameObject;
        panel._searchPanel = search.GameObject;
        panel._matchPanel = bracket.GameObject;
        return new TournamentMenu(courts, courtsBack, panel, search, searchReturn, bracket, bracketReturn);
    }

    /// <summary>
    /// The target is a function called at the click, so the screen it returns need not exist when
    /// the button is made.
    /// </summary>
    private static Button BackButton(RectTransform rt, PanelManager menus, Func<GameObject?> target)
    {
        var back = UiButtons.IconButton(rt, "Back", IconKind.Back, ButtonStyle.Secondary, 72f);
        back.At(UiKit.TopLeft, 62f, -148f);
        back.OnClick.AddListener(menus.ButtonClick);
        back.OnClick.AddListener(() => menus.OpenPanel(target()));
        return back;
    }

    private static void Title(RectTransform rt, string title, string about)
    {
        UiKit.Label(rt, "Title", new Phrase(title), TextStyle.Title, new Vector2(420f, 60f)).At(UiKit.Top, 0f, -148f);
        var caption = UiKit.Label(rt, "About", new Phrase(about), TextStyle.Caption, new Vector2(580f, 64f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        caption.At(UiKit.Top, 0f, -222f);
    }

    private static (CSMatchStart, Button) BuildSearch(RectTransform panel, PanelManager inner, PanelManager menus, GameObject courts)
    {
        var anim = UiKit.AnimatedPanel(panel, SearchName);
        var rt = UiKit.RectOf(anim);
        Title(rt, "Tournament.Title", "Tournament.Drawing");
        var heads = UiKit.Rect(rt, "Heads", new Vector2(560f, 260f));
        heads.At(UiKit.Center, 0f, 60f);
        for (var i = 0; i < CSMatchCore.EntrantCount; i++)
        {
            // Four heads to a row at x = -210, -70, 70 and 210, the first four above and the rest
            // below. For i = 5 that gives (-70, -66). The grid has eight places; further heads
            // would land on the lower row again.
            var x = -210f + i % 4 * 140f;
            var y = i < 4 ? 66f : -66f;
            var disc = UiKit.Image(heads, "Head " + (i + 1), UiSkin.RoundButton, i == 0 ? UiSkin.Accent : UiSkin.PanelLight, new Vector2(104f));
            disc.At(UiKit.Center, x, y);
            UiKit.Icon(disc.RectTransform, "Person", IconKind.Person, 60f, i == 0 ? Color.White : UiSkin.TextMuted).At(UiKit.Center, 0f, 4f);
            // The first head is the highlighted one and gets no badge, as it is not a rival to be
            // drawn.
            if (i > 0)
            {
                // A round badge of its own, so the "?" reads as a rival still to be drawn, clear of the head.
                var badge = UiKit.Image(disc.RectTransform, "Unknown Badge", UiSkin.RoundButton, UiSkin.Info, new Vector2(44f));
                badge.At(UiKit.Center, 34f, -34f);
                UiKit.Label(badge.RectTransform, "Unknown", new Phrase("Stake.Unknown"), TextStyle.Heading, new Vector2(44f, 40f)).At(UiKit.Center, 0f, 1f);
            }
        }

        var searching = UiKit.Label(rt, "Searching", new Phrase("Tournament.Searching"), TextStyle.Heading, new Vector2(520f, 50f));
        searching.At(UiKit.Center, 0f, -150f);
        var note = UiKit.Label(rt, "Fee", new Phrase("Tournament.FeeNote"), TextStyle.Caption, new Vector2(560f, 30f),
            TextAlignment.MiddleCenter, UiSkin.TextMuted);
        note.At(UiKit.Center, 0f, -200f);

        // The inner manager and the bracket are still unset on this component; Build adds them
        // afterwards.
        var search = anim.GameObject.AddComponent(new CSMatchStart { _menuManager = menus, _returnPanel = courts, _searchText = searching });
        var back = UiButtons.Button(rt, "Return", new Phrase("Tournament.Back"), ButtonStyle.Secondary, new Vector2(260f, 84f), IconKind.Back);
        back.At(UiKit.Bottom, 0f, 150f);
        back.OnClick.AddListener(inner.ButtonClick);
        back.OnClick.AddListener(search.Return);
        return (search, back);
    }

    private static (CSMathLayer, Button) BuildBracket(RectTransform panel, PanelManager menus, Func<GameObject?> mainMenu)
    {
        var anim = UiKit.AnimatedPanel(panel, BracketName);
        var rt = UiKit.RectOf(anim);
        UiKit.Label(rt, "Title", new Phrase("Tournament.Title"), TextStyle.Title, new Vector2(420f, 60f)).At(UiKit.Top, 0f, -148f);

        var board = UiKit.Rect(rt, "Board", new Vector2(640f, 760f));
        board.At(UiKit.Center, 0f, 10f);
        string[] headings = ["Quarter-finals", "Semi-finals", "Final"];
        string[] headingKeys = ["Tournament.QuarterFinals", "Tournament.SemiFinals", "Tournament.Final"];
        for (var c = 0; c < 3; c++)
        {
            var heading = UiKit.Label(board, headings[c], new Phrase(headingKeys[c]), TextStyle.Caption, new Vector2(200f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
            heading.Bold = true;
            heading.At(UiKit.Center, ColumnX[c], BracketTop);
        }

        // Lines first, so the pairs sit on top of them.
        for (var s = 0; s < 2; s++)
        {
            // Quarter-finals 2s and 2s + 1 lead to semi-final s: the first two to the upper one,
            // the last two to the lower one.
            Join(board, ColumnX[0], QuarterY[2 * s], QuarterY[2 * s + 1], ColumnX[1], SemiY[s]);
        }

        Join(board, ColumnX[1], SemiY[0], SemiY[1], ColumnX[2], FinalY);

        var layer = anim.GameObject.AddComponent(new CSMathLayer { _menuManager = menus });
        for (var i = 0; i < 4; i++)
        {
            // Slots run from top to bottom, in step with the lines above: the pair in slot i feeds
            // slot i / 2 of the next round.
            layer._panels1[i] = Pair(board, "Quarter-final " + (i + 1), ColumnX[0], QuarterY[i]);
        }

        for (var i = 0; i < 2; i++)
        {
            layer._panels2[i] = Pair(board, "Semi-final " + (i + 1), ColumnX[1], SemiY[i]);
        }

        layer._panels3[0] = Pair(board, "Final", ColumnX[2], FinalY);
        UiKit.Icon(board, "Cup", IconKind.Trophy, 110f).At(UiKit.Center, ColumnX[2], FinalY + 140f);

        UiKit.Label(rt, "Lost On Close", new Phrase(LostOnCloseNote), TextStyle.Caption, new Vector2(600f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Bottom, 0f, 56f);
        var back = UiButtons.Button(rt, "Return", new Phrase("Tournament.MainMenu"), ButtonStyle.Secondary, new Vector2(300f, 84f), IconKind.Home);
        back.At(UiKit.Bottom, 0f, 130f);
        back.OnClick.AddListener(menus.ButtonClick);
        // Must be registered before ReturnBtonCallback, so that the return panel is set by the
        // time the callback runs. An existing return panel is kept; mainMenu is called at the
        // click, and only while the field is null.
        back.OnClick.AddListener(() => layer._returnPanel ??= mainMenu());
        back.OnClick.AddListener(layer.ReturnBtonCallback);
        // The button starts hidden, and the layer holds its object so that it can be shown later.
        // The stage line below shares its position, so the two are not meant to be visible
        // together.
        back.GameObject.SetActive(false);
        layer._returnButton = back.GameObject;

        // Where the return button stands once the tournament is over: the stage line while it goes on.
        var stage = UiKit.Label(rt, "Stage", "", TextStyle.Heading, new Vector2(600f, 60f), TextAlignment.MiddleCenter, UiSkin.Gold);
        stage.Wrap = false;
        stage.At(UiKit.Bottom, 0f, 130f);
        stage.GameObject.SetActive(false);
        layer._stageText = stage;
        return (layer, back);
    }

    /// <summary>A bracket line from two pairs of one round to the pair they feed in the next.</summary>
    private static void Join(RectTransform board, float fromX, float topY, float bottomY, float toX, float toY)
    {
        var line = UiSkin.PanelLight;
        // From the first column to the second, edge is -212 + 100 = -112, next is 0 - 100 = -100,
        // and mid is -106. The two upright halves of the gap are thus 6 wide each.
        var edge = fromX + PairSize.X * 0.5f;
        var next = toX - PairSize.X * 0.5f;
        var mid = (edge + next) * 0.5f;
        const float w = 4f;
        // The extra w makes the pieces overlap at the corners. This one runs from -114 to -104,
        // covering the upright at -108 to -104, and its first 2 units lie hidden under the pair
        // drawn later.
        UiKit.Image(board, "Line", UiSkin.PanelPlain, line, new Vector2(mid - edge + w, w)).At(UiKit.Center, (edge + mid) * 0.5f, topY);
        UiKit.Image(board, "Line", UiSkin.PanelPlain, line, new Vector2(mid - edge + w, w)).At(UiKit.Center, (edge + mid) * 0.5f, bottomY);
        // The height is topY - bottomY, so the higher pair must be passed first; swapped values
        // would give a negative size. For 240 and 80 it is 164, reaching 2 beyond both lines.
        UiKit.Image(board, "Line", UiSkin.PanelPlain, line, new Vector2(w, topY - bottomY + w)).At(UiKit.Center, mid, (topY + bottomY) * 0.5f);
        UiKit.Image(board, "Line", UiSkin.PanelPlain, line, new Vector2(next - mid + w, w)).At(UiKit.Center, (mid + next) * 0.5f, toY);
    }

    /// <summary>One pair: two rows of head, name and medal.</summary>
    private static CSMathPanel Pair(RectTransform board, string name, float x, float y)
    {
        var box = UiKit.Image(board, name, UiSkin.PanelSprite, Color.White, PairSize);
        box.At(UiKit.Center, x, y);
        var rt = box.RectTransform;
        var pair = box.GameObject.AddComponent(new CSMathPanel());
        UiKit.Image(rt, "Rule", UiSkin.PanelPlain, UiSkin.PanelLight, new Vector2(PairSize.X - 24f, 2f)).At(UiKit.Center, 0f, 0f);
        for (var i = 0; i < 2; i++)
        {
            // Index 0 is the upper entrant and index 1 the lower one, for the head, the name and
            // the medal alike.
            var rowY = i == 0 ? 27f : -27f;
            var disc = UiKit.Image(rt, "Disc " + (i + 1), UiSkin.RoundButton, UiSkin.BackgroundDeep, new Vector2(34f));
            disc.At(UiKit.Left, 26f, rowY);
            pair._heads[i] = UiKit.Icon(disc.RectTransform, "Head", IconKind.Person, 24f);
            pair._heads[i]!.At(UiKit.Center, 0f, 2f);
            // The name ends where the winner's medal begins: a long name shrinks rather than run under it.
            var label = UiKit.Label(rt, "Name " + (i + 1), new Phrase(CSMathPanel.Undecided), TextStyle.Caption, new Vector2(NameWidth, 30f), TextAlignment.MiddleLeft);
            label.Wrap = false;
            label.FontSize = 24f;
            label.At(UiKit.Left, NameLeft + NameWidth * 0.5f, rowY);
            pair._names[i] = label;
            var medal = UiKit.Icon(rt, "Medal " + (i + 1), IconKind.Medal, MedalSize);
            medal.At(UiKit.Right, -MedalRight, rowY);
            // Both medals start hidden, as no winner is known yet. The pair keeps them by index,
            // so the winner's can be switched on.
            medal.GameObject.SetActive(false);
            pair._medals[i] = medal;
        }

        return pair;
    }
}
