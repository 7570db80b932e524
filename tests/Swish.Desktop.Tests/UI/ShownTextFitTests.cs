using Swish.Desktop.UI;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Localization;
using Swish.Game.Scenes;
using Swish.Testing;

namespace Swish.Desktop.Tests.UI;

/// <summary>
/// One-line texts measured with the faces the game ships, as the window draws them, in every language (the
/// estimate the game's own tests use cannot tell a label that just fits): each fits its box once shrunk, and the
/// settings' key lists, laid out for their words, need no shrinking at all.
/// </summary>
public sealed class ShownTextFitTests : SceneTest, IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "swish-fit-" + Guid.NewGuid().ToString("N"));

    public ShownTextFitTests()
    {
        Directory.CreateDirectory(_folder);
        GameScenes.RegisterAll(Engine, new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") });
        UiSystem.Of(Engine).FontMetrics = new FaceMetrics(FontFiles.Regular.Value, FontFiles.Bold.Value);
    }

    public static TheoryData<string> Languages => new() { "en", "fr" };

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_settings_key_lists_keep_their_size_and_the_stats_page_s_tabs_fit(string language)
    {
        GameScenes.PrepareDirectStart(Engine, "MenuScene", new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") });
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step();
        GameTexts.Choose(Engine, language);
        Step(20);

        var overflows = new SortedSet<string>(StringComparer.Ordinal);
        var settings = Engine.Scenes.Handles<MenuSceneHandles>();
        Press(settings.Settings);
        overflows.UnionWith(Overflowing(settings.SettingPanel.Keys.GameObject, fullSize: true));

        // The gamepad's list takes the keys' place once the pad is used.
        PressButton(GamepadButton.DpadDown);
        Step(20);
        var padKeys = settings.SettingPanel.PadKeys.GameObject;
        Assert.True(padKeys.ActiveInHierarchy);
        overflows.UnionWith(Overflowing(padKeys, fullSize: true));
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
        if (entry != null)
        {
            Press(entry);
        }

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
            panel.GameObject.SetActive(true);
            var images = new List<Image>();
            panel.GameObject.GetComponentsInChildren(images, includeInactive: true);
            foreach (var image in images.Where(i => i.Sprite == Swish.Game.Art.UiSkin.Badge))
            {
                image.GameObject.SetActive(true);
                tags.Add((panel.GetType().Name, image));
            }
        }

        Assert.Equal(5, tags.Count);
        Step(2);
        var faults = new List<string>();
        foreach (var (name, tag) in tags)
        {
            var text = tag.GameObject.GetComponentInChildren<Text>()!;
            var size = tag.RectTransform.Rect.Size;
            var halfWord = text.PreferredWidth * text.DrawnFontSize / text.FontSize * 0.5f;

            // Capitals stand about 0.72 of the size; the red is 17/24 of the sprite's half-size, the rim beyond.
            var halfCaps = text.DrawnFontSize * 0.36f;
            var red = 17f / 24f;
            bool holds;
            if (tag.Sprite!.Border == default)
            {
                var a = size.X * 0.5f * red;
                var b = size.Y * 0.5f * red;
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

    private static IEnumerable<string> Overflowing(GameObject root, bool fullSize)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            var box = text.RectTransform.Rect.Width;
            if (text.Wrap || text.Value.Length == 0 || box <= 1f || text.FontSize <= 0f)
            {
                continue;
            }

            var drawn = text.PreferredWidth * text.DrawnFontSize / text.FontSize;
            if (drawn > box + 0.5f)
            {
                yield return $"'{text.GameObject.Name}' under '{text.Transform.Parent?.GameObject.Name}' \"{text.Value}\" is {drawn:0} wide in a box of {box:0}";
            }
            else if (fullSize && text.DrawnFontSize < text.FontSize - 0.01f)
            {
                yield return $"'{text.GameObject.Name}' under '{text.Transform.Parent?.GameObject.Name}' \"{text.Value}\" shrinks to {text.DrawnFontSize:0.0} to fit a box of {box:0}";
            }
        }
    }

    private void Press(Component part)
    {
        var center = part.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        Click(center.X, center.Y);
        Step(20);
    }
}
