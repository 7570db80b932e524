using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.Localization;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Tests.Scenes;

namespace Swish.Game.Tests.Localization;

/// <summary>
/// The menus in English, French and the long pseudo-language: controls on screen, uncovered and apart at the
/// supported window sizes. Whether each text fits its own rectangle at a readable size is measured with the real
/// faces (the desktop's ShownTextFitTests): the estimate here cannot tell a label that just fits.
/// </summary>
public sealed class LanguageLayoutTests : GameSceneTest
{
    public static TheoryData<string, int, int> Sizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var code in (string[])[GameLanguages.EnglishCode, GameLanguages.FrenchCode, PseudoLanguage.Code])
        {
            foreach (var (w, h) in ((int, int)[])[(640, 960), (540, 960), (367, 652), (344, 612), (1032, 1836)])
            {
                data.Add(code, w, h);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_main_menu_single_player_page_and_settings_are_laid_out_in_every_language(string code, int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        Localizer.Of(Engine).Use(code);
        StartAt("MenuScene");
        Settle();
        var parts = Handles<MenuSceneHandles>();
        var menu = parts.MainMenu;
        AssertLaidOut([.. menu.Buttons.Select(b => b.GameObject), parts.Settings.GameObject], [menu.Name.GameObject, menu.Tagline.GameObject]);

        Tap(menu.SinglePlayer);
        Settle();
        var page = Handles<MenuSceneHandles>().SinglePlayer;
        var rows = page.Modes.Append(page.FreeAim).Select(r => r.Root.GameObject);
        AssertLaidOut([page.Back.GameObject, .. rows], []);

        Tap(parts.Settings);
        Settle();
        var settings = parts.SettingPanel;
        AssertLaidOut([settings.Music.GameObject, settings.Sound.GameObject, settings.Language(GameLanguages.EnglishCode).GameObject,
            settings.Language(GameLanguages.FrenchCode).GameObject, settings.ResetStats.GameObject, settings.Done.GameObject, settings.Close.GameObject], []);
    }

    private void AssertLaidOut(GameObject[] controls, GameObject[] shown) => LayoutCheck.AssertLaidOut(Engine, controls, shown);
}
