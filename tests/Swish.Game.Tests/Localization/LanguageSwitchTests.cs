/*
 * Checks how the game's language is chosen, switched and remembered. Two tests tap the language
 * buttons in the settings panel of the start scene and read the labels back; the third installs
 * the texts on a bare engine with each combination of run, saved and system language. The saved
 * preference links them: a pick writes it, and a later start reads it.
 */
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Storage;
using Swish.Engine.UI;
using Swish.Game.Localization;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Tests.Localization;

public sealed class LanguageSwitchTests : GameSceneTest
{
    [Fact]
    public void Picking_french_in_the_settings_changes_the_open_screen_at_once_and_is_kept_for_the_next_start()
    {
        StartAt("StartScene");
        Assert.Equal("PLAY", PlayLabel);
        Tap(Title.Settings);
        Step(20);

        Tap(Settings.Language("fr"));
        Step();
        Assert.Equal("JOUER", PlayLabel);
        Assert.Equal("Réglages", Settings.Title.Value);
        Assert.Equal("fr", Engine.Preferences.GetString(PrefKeys.Language));

        // A closed panel speaks the new language when it opens: the reset question is made later, the title was built before.
        Tap(Settings.ResetStats);
        Step(20);
        var question = Settings.Panel.ResetQuestionDialog!.GetComponent<ConfirmDialog>()!;
        Assert.StartsWith("Oublier", question.content!.Value, StringComparison.Ordinal);

        var store = Engine.Preferences;
        // A second engine shares only the preference store with the first. Its system language is
        // English, so French can come only from the saved pick.
        var next = new GameEngine(new EngineOptions { Seed = 1 }) { Preferences = store };
        GameScenes.RegisterAll(next, new GameSceneOptions { SystemLanguage = "en" });
        Assert.Equal("fr", Localizer.Of(next).Current!.Code);
    }

    [Fact]
    public void Picking_english_again_speaks_english_and_the_lit_button_follows()
    {
        StartAt("StartScene");
        Tap(Title.Settings);
        Step(20);
        Tap(Settings.Language("fr"));
        Tap(Settings.Language("en"));
        Step();
        Assert.Equal("PLAY", PlayLabel);
        Assert.Equal("en", Engine.Preferences.GetString(PrefKeys.Language));
        // Only the difference between the two sprites is checked, so the test does not depend on
        // which sprite means lit.
        var lit = Settings.Language("en").GetComponent<Image>()!.Sprite;
        Assert.NotEqual(lit, Settings.Language("fr").GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// A null or empty entry means no choice at that level. A language the game lacks is passed
    /// over as well: run "xx" falls to system "fr", and saved "de" with no system language ends at
    /// English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "", "en")]
    [InlineData(null, "fr", "", "fr")]
    [InlineData(null, "fr", "en", "en")]
    [InlineData("fr", "en", "en", "fr")]
    [InlineData("en", "fr", "fr", "en")]
    [InlineData(null, null, "de", "en")]
    [InlineData("xx", "fr", "", "fr")]
    public void The_run_language_wins_over_the_saved_one_which_wins_over_the_system(string? run, string? system, string saved, string expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PrefKeys.Language, saved);
        var engine = new GameEngine(new EngineOptions { Seed = 1 }) { Preferences = store };
        GameTexts.Install(engine, run, system);
        Assert.Equal(expected, Localizer.Of(engine).Current!.Code);
        // Choosing a language at start must not write it back: a saved "de" stays "de" though
        // English is spoken.
        Assert.Equal(saved, store.GetString(PrefKeys.Language));
    }

    /// <summary>
    /// Looked up at each use, as are the settings and the label below, so an assertion after a
    /// switch reads the present state.
    /// </summary>
    private StartSceneHandles Title => Handles<StartSceneHandles>();

    private SettingPanelHandles Settings => Title.SettingPanel;

    private string PlayLabel => UiButtons.LabelOf(Title.Play).Value;
}
