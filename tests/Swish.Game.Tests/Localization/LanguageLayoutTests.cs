using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Localization;

/// <summary>
/// The menus in English, French and the long pseudo-language: controls on screen, uncovered and apart at the
/// supported window sizes, and in the shipped languages every shown label's text inside its own rectangle, so a
/// longer translation never runs out of its button, row or card.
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

    public static TheoryData<string> Languages => [GameLanguages.EnglishCode, GameLanguages.FrenchCode, PseudoLanguage.Code];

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
        AssertTextsFit();

        Tap(menu.SinglePlayer);
        Settle();
        var page = Handles<MenuSceneHandles>().SinglePlayer;
        var rows = page.Modes.Append(page.FreeAim).Select(r => r.Root.GameObject);
        AssertLaidOut([page.Back.GameObject, .. rows], []);
        AssertTextsFit();

        Tap(parts.Settings);
        Settle();
        var settings = parts.SettingPanel;
        AssertLaidOut([settings.Music.GameObject, settings.Sound.GameObject, settings.Language(GameLanguages.EnglishCode).GameObject,
            settings.Language(GameLanguages.FrenchCode).GameObject, settings.ResetStats.GameObject, settings.Done.GameObject, settings.Close.GameObject], []);
        AssertTextsFit();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_menu_page_shop_page_and_dialog_keeps_its_texts_inside_their_boxes(string code)
    {
        Localizer.Of(Engine).Use(code);
        StartAt("StartScene");
        Settle();
        AssertTextsFit();

        StartAt("MenuScene");
        Settle();
        foreach (var menu in (MenuType[])[MenuType.Main, MenuType.Missions, MenuType.ClassicSelect, MenuType.SinglePalyer])
        {
            GameSceneManager.share!.GotoMainMenuScene(menu);
            Step(2);
            Settle();
            AssertTextsFit();
        }

        foreach (var page in Enum.GetValues<ShopPage>())
        {
            ShopPanel.Open(Engine, page);
            Settle();
            AssertTextsFit();
        }
    }

    /// <summary>Controls must be on screen, reachable and apart; the shown-only pieces on screen and apart.</summary>
    private void AssertLaidOut(GameObject[] controls, GameObject[] shown)
    {
        var screen = new Rect(0f, 0f, Engine.Screen.Width, Engine.Screen.Height);
        var rects = new List<Rect>();
        foreach (var go in (GameObject[])[.. controls, .. shown])
        {
            var path = go.Name;
            var r = go.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(screen.Contains(r.Min) && screen.Contains(new(r.XMax, r.YMax)), $"'{path}' leaves the screen: {r}");
            if (Array.IndexOf(controls, go) >= 0)
            {
                var hit = UiSystem.Of(Engine).Raycast(r.Center);
                Assert.True(hit != null && hit.Transform.IsChildOf(go.Transform), $"'{path}' is covered by '{hit?.Name}'");
            }

            foreach (var other in rects)
            {
                var apart = r.XMax <= other.X || other.XMax <= r.X || r.YMax <= other.Y || other.YMax <= r.Y;
                Assert.True(apart, $"'{path}' {r} overlaps {other}");
            }

            rects.Add(r);
        }
    }

    /// <summary>
    /// Every shown label's lines fit its rectangle: one line within its width, wrapped lines within its height. The
    /// shipped languages only: the pseudo-language's extra 40 % is a margin for texts not written yet.
    /// </summary>
    private void AssertTextsFit()
    {
        if (Localizer.Of(Engine).Current!.IsPseudo)
        {
            return;
        }

        var over = new List<string>();
        foreach (var (path, text) in ShownTexts.Of(Engine))
        {
            if (text.PlainText.Trim().Length == 0)
            {
                continue;
            }

            var size = text.RectTransform.Size;
            var lines = text.PlainText.Split('\n').Length;
            var drawn = text.FontSize > 0f ? text.DrawnFontSize / text.FontSize : 1f;
            var tooWide = !text.Wrap && text.PreferredWidth * drawn > size.X + 2f;
            var tooTall = text.Wrap && text.LineCount > lines && text.PreferredHeight > size.Y + text.FontSize * 0.35f;
            if (tooWide || tooTall)
            {
                over.Add($"{path}: \"{text.PlainText}\" is {text.PreferredWidth:0}×{text.PreferredHeight:0} in {size.X:0}×{size.Y:0}");
            }
        }

        Assert.True(over.Count == 0, $"Texts out of their boxes in {Localizer.Of(Engine).Current!.Code}:\n" + string.Join("\n", over));
    }
}
