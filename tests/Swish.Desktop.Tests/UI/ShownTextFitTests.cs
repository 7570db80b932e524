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
