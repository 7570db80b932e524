using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Localization;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;

namespace Swish.Game.Tests.Versus;

/// <summary>
/// A court the player cannot pay for: the free bonus opens over the shop's coin page, and the player reads on it,
/// with nothing drawn over the line, what the court costs and what they have.
/// </summary>
public sealed class ShortOfCoinsTests : TournamentMenuTest
{
    [Theory]
    [InlineData("tournament", "en")]
    [InlineData("tournament", "fr")]
    [InlineData("classic", "fr")]
    public void The_free_bonus_over_the_shop_says_what_is_missing_until_a_bonus_is_taken(string courts, string language)
    {
        StartAt("MenuScene");
        GameTexts.Choose(Engine, language);
        var menus = Handles<MenuSceneHandles>();
        var tournament = courts == "tournament";
        var fee = tournament ? Data.GetTouramentEntryFee(1) : Data.GetClassicEntryFee(1);
        Data.AddUserMoney(Core.MoneyType.Coin, fee - 80);
        Settle();
        Tap(tournament ? menus.MainMenu.Tournament : menus.MainMenu.Classic);
        Settle();
        Swish.Game.Versus.CourtPageManager cards = tournament ? menus.Tournament.Courts : menus.Classic.Courts;
        cards.pageView!.SetPage(1, true);
        Settle();
        Tap(cards.Pages[1]);
        Settle();

        var shop = ShopPanel.Find(Engine)!;
        Assert.Same(shop._coinPanel, shop.OpenPage);
        var center = menus.RewardCenter;
        Assert.True(center.GameObject.ActiveInHierarchy, "the free bonus did not open");
        var line = center._aboutText!;
        Assert.Equal(Said(new Phrase("Shop.NotEnoughCoins", fee, fee - 80)), line.Value);
        AssertSeen(line);

        // A bonus taken, the line no longer holds and says what the centre is; closed, it stays so.
        Tap(center._timeRewardButton!);
        Step();
        Assert.Equal(Said(RewardCenter.AboutText), line.Value);
        Tap(center._closeButton!);
        Settle();
        Assert.Same(shop._coinPanel, shop.OpenPage);
        Assert.Equal(Said(RewardCenter.AboutText), line.Value);
    }

    /// <summary>The label is drawn this frame and no opaque picture drawn after it crosses its box.</summary>
    private void AssertSeen(Text label)
    {
        Step();
        var box = label.RectTransform.ScreenRect;
        var commands = UiSystem.Of(Engine).DrawList.Commands;
        var at = -1;
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == UiCommandKind.Text && !string.IsNullOrEmpty(commands[i].Text) && label.Value.Contains(commands[i].Text!, StringComparison.Ordinal)
                && Overlaps(commands[i].Rect, box))
            {
                at = i;
            }
        }

        Assert.True(at >= 0, $"\"{label.Value}\" is not drawn");
        for (var i = at + 1; i < commands.Length; i++)
        {
            var c = commands[i];
            Assert.False(c.Kind == UiCommandKind.Sprite && c.Color.A > 0.5f && Overlaps(c.Rect, box), $"\"{label.Value}\" is covered by a picture drawn after it");
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
