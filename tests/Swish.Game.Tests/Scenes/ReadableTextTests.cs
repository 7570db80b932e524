/*
 * Walks the menu scene and the shop at a 367×652 screen and collects the texts that
 * ReadableText.TooSmall reports. Each page is opened, left to settle and then measured, because
 * inactive texts are skipped. The findings gather in one list, so a single failing run names the
 * small texts of all the visited pages.
 */
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;

namespace Swish.Game.Tests.Scenes;

/// <summary>On the smallest window a supported monitor gives (367×652 on a 1366×768 laptop), every shown text is readable.</summary>
public sealed class ReadableTextTests : GameSceneTest
{
    public ReadableTextTests() => Engine.Screen.SetSize(367, 652);

    [Fact]
    public void Every_text_of_the_menus_and_the_shop_is_at_least_ten_pixels_high()
    {
        // TooSmall is lazy, but AddRange runs it to the end at once, so a page is measured while
        // it is still open. At scale 1 a font of 13 gives 9.49 pixels and is listed; 14 gives
        // 10.22 and passes.
        var small = new List<string>();
        StartAt("MenuScene");
        Settle();
        small.AddRange(ReadableText.TooSmall(Engine, "main menu"));
        foreach (var entry in Handles<MenuSceneHandles>().MainMenu.Buttons)
        {
            Tap(entry);
            Settle();
            small.AddRange(ReadableText.TooSmall(Engine, entry.GameObject.Name));
            PressKey(Swish.Engine.Input.Key.Back);
            Settle();
        }

        Tap(Handles<MenuSceneHandles>().Settings);
        Settle();
        small.AddRange(ReadableText.TooSmall(Engine, "settings"));
        PressKey(Swish.Engine.Input.Key.Back);
        Settle();

        foreach (var page in new[] { ShopPage.Main, ShopPage.Coins, ShopPage.Cash, ShopPage.Energy, ShopPage.Balls })
        {
            ShopPanel.Open(Engine, page);
            Settle();
            small.AddRange(ReadableText.TooSmall(Engine, "shop " + page));
        }

        Assert.True(small.Count == 0, "too small at 367×652:\n" + string.Join("\n", small.Distinct()));
    }
}
