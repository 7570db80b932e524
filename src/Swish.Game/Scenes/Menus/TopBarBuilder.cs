using System.Numerics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>The strip along the top of the menus: the player's coins and cash, and the settings button.</summary>
public static class TopBarBuilder
{
    public const string Name = "TopBar";
    public const float Height = 96f;

    public static Button Build(RectTransform canvas, out MoneyChip coins, out MoneyChip cash)
    {
        var bar = UiKit.Image(canvas, Name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.55f), new Vector2(UiKit.DesignWidth + 40f, Height + 40f));
        var rt = bar.RectTransform;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.SizeDelta = new Vector2(40f, Height + 40f);
        rt.AnchoredPosition = new Vector2(0f, -Height * 0.5f + 20f);
        bar.RaycastTarget = true;

        coins = UiRows.MoneyChip(rt, "Coins", MoneyType.Coin);
        coins.At(UiKit.Left, 20f + 20f + UiRows.MoneyChipSize.X * 0.5f, -20f);
        cash = UiRows.MoneyChip(rt, "Cash", MoneyType.Cash);
        cash.At(UiKit.Left, 20f + 36f + UiRows.MoneyChipSize.X * 1.5f, -20f);

        var settings = UiButtons.IconButton(rt, "Settings", IconKind.Settings, ButtonStyle.Secondary, 76f);
        settings.At(UiKit.Right, -20f - 58f, -20f);
        return settings;
    }
}
