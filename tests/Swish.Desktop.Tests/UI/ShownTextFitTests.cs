/*
 * Loads the real menu and title scenes, measures their labels with the shipped faces and reports
 * the ones that do not fit. Most tests follow one path: prepare and load a scene, choose the
 * language, step so the texts settle, open a page with Press, then collect complaints from
 * Overflowing. The test for the tilted tags builds its panels directly and does its own geometry.
 * Faults are gathered before the assertion, so one failure lists them together.
 */
using Swish.Desktop.UI;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Highlights;
using Swish.Game.Localization;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Stats;
using Swish.Game.UI.Style;
using Swish.Testing;

namespace Swish.Desktop.Tests.UI;

/// <summary>
/// Shown texts measured with the faces the game ships, as the window draws them, in every language (the estimate
/// the game's own tests use cannot tell a label that just fits): each is drawn at the readable size or larger and
/// fits its box (one line its width, wrapped lines its height), and the settings' key lists, laid out for their
/// words, need no shrinking at all.
/// </summary>
public sealed class ShownTextFitTests : SceneTest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each case a folder
    /// of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "swish-fit-" + Guid.NewGuid().ToString("N"));

    public ShownTextFitTests()
    {
        Directory.CreateDirectory(_folder);
        GameScenes.RegisterAll(Engine, new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") });
        // Set before any scene is loaded, so labels are measured with the real faces from their
        // first layout.
        UiSystem.Of(Engine).FontMetrics = new FaceMetrics(FontFiles.Regular.Value, FontFiles.Bold.Value);
    }

    public static TheoryData<string> Languages => new() { "en", "fr" };

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check; it is recursive because a
        // crash log may have been written inside.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_settings_key_lists_keep_their_size_and_the_stats_page_s_tabs_fit(string language)
    {
        // The options carry the same crash log path as in the constructor, which keeps the log
        // inside the temporary folder.
        GameScenes.PrepareDirectStart(Engine, "MenuScene", new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") });
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step();
        // The language is changed in a scene that is already running, so the frames after it are
        // needed before anything is measured.
        GameTexts.Choose(Engine, language);
        Step(20);

        var overflows = new SortedSet<string>(StringComparer.Ordinal);
        var settings = Engine.Scenes.Handles<MenuSceneHandles>();
        Press(settings.Settings);
        // The key lists are checked with fullSize, so even a label that shrinks slightly to fit is
        // reported here.
        overflows.UnionWith(Overflowing(settings.SettingPanel.Keys.GameObject, fullSize: true));

        // The gamepad's list takes the keys' place once the pad is used.
        PressButton(GamepadButton.DpadDown);
        Step(20);
        var padKeys = settings.SettingPanel.PadKeys.GameObject;
        // Overflowing passes over inactive texts, so without this check a list that never appeared
        // would count as fitting.
        Assert.True(padKeys.ActiveInHierarchy);
        overflows.UnionWith(Overflowing(padKeys, fullSize: true));
        // Loading the scene again leaves the settings panel behind; the handles are then fetched
        // anew, as the earlier ones belong to the previous load.
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step(20);
        var menus = Engine.Scenes.Handles<MenuSceneHandles>();
        Press(menus.MainMenu.Stats);
        overflows.UnionWith(Overflowing(menus.Stats.Tabs.GameObject, fullSize: false));
        Assert.True(overflows.Count == 0, $"{language}:\n" + string.Join("\n", overflows));
    }

    /// <summary>Each menu page, and the main menu's entry that opens it (none for the main menu itself).</summary>
    private static readonly Dictionary<string, Func<MenuSceneHandles, (Button? Entry, GameObject Page)>> s_pages = new()
    {
        ["main menu"] = m => (null, m.MainMenu.Panel.GameObject),
        ["single player"] = m => (m.MainMenu.SinglePlayer, m.SinglePlayer.Page.GameObject),
        ["classic"] = m => (m.MainMenu.Classic, m.Classic.Courts.GameObject),
        ["tournament"] = m => (m.MainMenu.Tournament, m.Tournament.Courts.GameObject),
        ["missions"] = m => (m.MainMenu.Missions, m.Missions.Panel.GameObject),
        ["stats"] = m => (m.MainMenu.Stats, m.Stats.Page.GameObject),
    };

    public static TheoryData<string, string> Pages()
    {
        // Pairs each language with each key of s_pages, so a page added to that table is tested in
        // both languages without a change here.
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "en", "fr" })
        {
            foreach (var page in s_pages.Keys)
            {
                data.Add(language, page);
            }
        }

        return data;
    }

    /// <summary>Each line of a menu page fits its box once shrunk.</summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_line_of_a_menu_page_fits_its_box(string language, string page)
    {
        GameScenes.PrepareDirectStart(Engine, "MenuScene", new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") });
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step();
        GameTexts.Choose(Engine, language);
        Step(20);
        var (entry, root) = s_pages[page](Engine.Scenes.Handles<MenuSceneHandles>());
        // The main menu is open from the start and has no entry to press.
        if (entry != null)
        {
            Press(entry);
        }

        // A page that failed to open has no active texts and would pass with nothing measured.
        Assert.True(root.ActiveInHierarchy, $"the {page} page is not open");
        var overflows = Overflowing(root, fullSize: false).ToList();
        Assert.True(overflows.Count == 0, $"{language}:\n" + string.Join("\n", overflows));
    }

    /// <summary>
    /// The tilted tags of the results panels (winner, new best): the word stays on the tag's painted red, clear of
    /// its white rim, where the tag is a stretched circle (an ellipse) or a pill (round ends, a straight middle).
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_results_panels_tags_hold_their_word(string language)
    {
        GameScenes.PrepareDirectStart(Engine, "MenuScene", new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") });
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step();
        GameTexts.Choose(Engine, language);
        // The results panels are built over the menu scene's own canvas, so no match has to be
        // played to see them.
        var canvas = Engine.FindWithTag(Swish.Game.Progression.Shop.ShopPanel.CanvasTag)!.GetComponent<RectTransform>()!;
        var manager = Engine.Scenes.Handles<MenuSceneHandles>().Manager;
        var panels = new Component[]
        {
            Swish.Game.Scenes.Versus.VersusPanelsBuilder.BuildOver(canvas, manager),
            Swish.Game.Scenes.Versus.TournamentPanelsBuilder.BuildOver(canvas),
            Swish.Game.Scenes.MatchPanels.SingleGameOverBuilder.Build(canvas, manager),
        };
        var tags = new List<(string Name, Image Tag)>();
        foreach (var panel in panels)
        {
            // Panels and tags are switched on by hand, and the search includes inactive children,
            // because a tag may be hidden until a result calls for it.
            panel.GameObject.SetActive(true);
            var images = new List<Image>();
            panel.GameObject.GetComponentsInChildren(images, includeInactive: true);
            foreach (var image in images.Where(i => i.Sprite == Swish.Game.Art.UiSkin.Badge))
            {
                image.GameObject.SetActive(true);
                tags.Add((panel.GetType().Name, image));
            }
        }

        // Guards the search by sprite: if a panel stopped using the badge, its tag would otherwise
        // drop out of the test unnoticed.
        Assert.Equal(5, tags.Count);
        // The tags have only just been activated, so they get frames to lay out before sizes are
        // read.
        Step(2);
        var faults = new List<string>();
        foreach (var (name, tag) in tags)
        {
            var text = tag.GameObject.GetComponentInChildren<Text>()!;
            var size = tag.RectTransform.Rect.Size;
            // PreferredWidth is measured at FontSize, so it is scaled to the size really drawn:
            // 100 wide at 40, drawn at 30, is 75 wide and 37.5 to each side.
            var halfWord = text.PreferredWidth * text.DrawnFontSize / text.FontSize * 0.5f;

            // Capitals stand about 0.72 of the size; the red is 17/24 of the sprite's half-size, the rim beyond.
            var halfCaps = text.DrawnFontSize * 0.36f;
            var red = 17f / 24f;
            bool holds;
            // A sprite without a border is stretched whole, which makes the circle an ellipse;
            // with a border its ends keep their shape, which makes the pill.
            if (tag.Sprite!.Border == default)
            {
                var a = size.X * 0.5f * red;
                var b = size.Y * 0.5f * red;
                // Tests the corner of the word's box against the ellipse. On a 240x96 tag a is 85
                // and b is 34; a word 120 wide drawn at 50 gives 60 and 18, and 0.50 + 0.28 is
                // within 1.
                holds = (halfWord / a) * (halfWord / a) + (halfCaps / b) * (halfCaps / b) <= 1f;
            }
            else
            {
                // A word may reach a quarter of the height into each round end.
                holds = halfWord <= size.X * 0.5f - size.Y * 0.25f && halfCaps <= size.Y * 0.5f * red;
            }

            if (!holds)
            {
                faults.Add($"{name}: \"{text.Value}\" is {halfWord * 2f:0} wide at {text.DrawnFontSize:0.0} on a tag of {size.X:0}x{size.Y:0}");
            }
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }

    /// <summary>The title, every shop page and the stats page's tabs over a few coin changes and kept shots.</summary>
    public static TheoryData<string, string> Places()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "en", "fr" })
        {
            // The shop places are made from the ShopPage names, so a new enum value becomes a case
            // by itself; the test cuts off the "shop " prefix and parses the rest.
            foreach (var place in (string[])["title", "coins tab", "highlights tab", .. Enum.GetNames<ShopPage>().Select(p => "shop " + p)])
            {
                data.Add(language, place);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_line_of_the_title_the_shop_and_the_stats_tabs_fits_its_box(string language, string place)
    {
        var options = new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") };
        // The title is in a scene of its own and needs neither wallet nor kept shots, so it is
        // handled apart and returns early.
        if (place == "title")
        {
            GameScenes.PrepareDirectStart(Engine, "StartScene", options);
            Engine.Scenes.LoadSceneNow("StartScene");
            Step();
            GameTexts.Choose(Engine, language);
            Step(20);
            var title = Engine.Scenes.Handles<StartSceneHandles>().Canvas.GameObject;
            var lines = Overflowing(title, fullSize: false).ToList();
            Assert.True(lines.Count == 0, $"{language}:\n" + string.Join("\n", lines));
            return;
        }

        GameScenes.PrepareDirectStart(Engine, "MenuScene", options);
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step();
        GameTexts.Choose(Engine, language);
        var wallet = Wallet.Of(Engine);
        // The coin changes and shots are put in before any page is opened, so the tabs have rows
        // to measure. The large amounts make for wide numbers.
        wallet.Earn(MoneyType.Coin, 125_000, "tournament prize, court 5");
        wallet.Spend(MoneyType.Coin, 12_500, "classic fee, court 5");
        wallet.Earn(MoneyType.Cash, 250, "free cash bonus");
        var store = HighlightLibrary.Of(Engine).Store;
        // The two shots differ in points, distance, goal type and date, so their rows carry
        // different words.
        store.Keep(Kept(points: 12, distance: 12.5f, GoalType.HOOP, fire: true, new DateTime(2026, 9, 28)));
        store.Keep(Kept(points: 1, distance: 2f, GoalType.NORMAL, fire: true, new DateTime(2026, 2, 14)));
        Step(20);

        var menus = Engine.Scenes.Handles<MenuSceneHandles>();
        GameObject root;
        if (place.StartsWith("shop ", StringComparison.Ordinal))
        {
            Assert.True(ShopPanel.Open(Engine, Enum.Parse<ShopPage>(place["shop ".Length..])));
            Step(30);
            root = ShopPanel.Find(Engine)!.GameObject;
        }
        else
        {
            Press(menus.MainMenu.Stats);
            var highlights = place == "highlights tab";
            // The tab buttons belong to the stats page, which therefore has to be opened first.
            Press((highlights ? menus.Stats.Highlights : menus.Stats.Coins).Button);
            root = highlights ? menus.Stats.HighlightsTab.Page.GameObject : menus.Stats.CoinsTab.GameObject;
            // Rows count from zero, so an active rows[1] shows that a second shot is listed; empty
            // rows would leave nothing to measure.
            Assert.True(!highlights || menus.Stats.HighlightsTab.Page.rows[1].Root.ActiveSelf, "the kept shots are not listed");
        }

        Assert.True(root.ActiveInHierarchy, $"the {place} is not open");
        var overflows = Overflowing(root, fullSize: false).ToList();
        Assert.True(overflows.Count == 0, $"{language}:\n" + string.Join("\n", overflows));
    }

    /// <summary>A kept shot of a few frames, enough to be listed.</summary>
    private static Highlight Kept(int points, float distance, GoalType type, bool fire, DateTime when)
    {
        // Eight frames are recorded 0.02 apart, from 10.00 to 10.14, while the ball climbs from
        // 2.0 to 2.7 at the given distance. The highlight's span of 10.04 to 10.12 lies within the
        // tape.
        var tape = new MatchTape(8, 6);
        for (var f = 0; f < 8; f++)
        {
            var frame = tape.Add(10f + (f * 0.02f), 0, new KeptBoard(Color.White, Color.Clear, 0));
            tape.SetBall(frame, 2, new KeptBall(7, new System.Numerics.Vector3(0f, 2f + (0.1f * f), -distance), System.Numerics.Quaternion.Identity, false));
        }

        return new Highlight(new HighlightInfo(StatsMode.Arcade, 2, points, distance, type, fire, when), tape, 2, 10.04f, 10.12f);
    }

    /// <summary>
    /// Yields at most one complaint for each text, from the first check that catches it. The
    /// sequence is lazy, so callers must read it while the page is still in the state they mean to
    /// measure.
    /// </summary>
    private static IEnumerable<string> Overflowing(GameObject root, bool fullSize)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            var box = text.RectTransform.Rect;
            // Hidden, blank and practically zero-width labels have nothing to fit; ruling out a
            // font size of zero also protects the division further down.
            if (!text.IsActiveAndEnabled || text.Value.Trim().Length == 0 || box.Width <= 1f || text.FontSize <= 0f)
            {
                continue;
            }

            var where = $"'{text.GameObject.Name}' under '{text.Transform.Parent?.GameObject.Name}' \"{text.Value}\"";
            // A text whose own size is already under the minimum is let through here; only one
            // that shrinking pushed below it is reported. The 0.01 absorbs rounding.
            if (text.DrawnFontSize < UiKit.MinFontSize - 0.01f && text.FontSize >= UiKit.MinFontSize)
            {
                yield return $"{where} is drawn at {text.DrawnFontSize:0.0}, under the readable size {UiKit.MinFontSize}";
            }
            else if (text.Wrap)
            {
                // As the label's own rule: its lines within its height, with the 5 % it allows.
                if (text.PreferredHeight > (box.Height * 1.05f) + 0.5f && text.LineCount > 1)
                {
                    // A box 100 high allows up to 105.5. A single line is exempt from this height
                    // check, however low its box.
                    yield return $"{where} is {text.LineCount} lines, {text.PreferredHeight:0} high in a box of {box.Height:0}";
                }
            }
            else if (text.PreferredWidth * text.DrawnFontSize / text.FontSize is var drawn && drawn > box.Width + 0.5f)
            {
                // The width is scaled to the drawn size, as for the tags: 300 wide at 40, drawn at
                // 30, is 225 and needs a box of at least 224.5.
                yield return $"{where} is {drawn:0} wide in a box of {box.Width:0}";
            }
            else if (fullSize && text.DrawnFontSize < text.FontSize - 0.01f)
            {
                // Reached only by a single line that fits, so the complaint is about the shrinking
                // itself.
                yield return $"{where} shrinks to {text.DrawnFontSize:0.0} to fit a box of {box.Width:0}";
            }
        }
    }

    /// <summary>
    /// Clicks the middle of the part's place on screen instead of calling its handler, so the part
    /// must be laid out and reachable by the pointer. The 20 frames let the page it opens settle
    /// before the caller measures.
    /// </summary>
    private void Press(Component part)
    {
        var center = part.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        Click(center.X, center.Y);
        Step(20);
    }
}
