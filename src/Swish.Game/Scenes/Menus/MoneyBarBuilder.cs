/*
 * Builds the strip with the three currency chips and the energy timer at the top of its parent.
 * Build makes the bar, has Chip create the chips from their index, then attaches a MoneyBarCore
 * that receives their amount texts. The core must come after the chips, whose texts it needs, and
 * before the plus buttons are connected, since they call its methods.
 */
using System.Numerics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Progression.Shop;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The money bar along the top of a menu screen: coins, cash and energy, each with a plus button that opens the
/// shop on its page, and the refill timer under the energy while it is below capacity.
/// </summary>
public static class MoneyBarBuilder
{
    public const string Name = "MoneyBar";
    public static readonly Vector2 ChipSize = new(172f, 56f);

    /// <summary>Left edge of the first chip and the step between chips.</summary>
    public const float FirstX = 16f;
    /// <summary>
    /// With chips 172 wide this leaves 8 between them; their left edges fall at 16, 196 and 376 on
    /// the screen.
    /// </summary>
    public const float Step = 180f;

    public sealed record Parts(RectTransform Bar, MoneyBarCore Core, MoneyChipParts Coins, MoneyChipParts Cash, MoneyChipParts Energy, Text EnergyTimer);

    public static Parts Build(RectTransform parent)
    {
        var bar = UiKit.Image(parent, Name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.55f), new Vector2(UiKit.DesignWidth + 40f, TopBarBuilder.Height + 40f));
        var rt = bar.RectTransform;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        // The anchors span the parent, so 40 is extra width, 20 past either side, and replaces the
        // design width given above.
        rt.SizeDelta = new Vector2(40f, TopBarBuilder.Height + 40f);
        // Places the bottom edge exactly Height below the parent's top and lets the bar overshoot
        // by 40 above. If Height were 100, the centre would be -30 and the bar would run from 40
        // to -100.
        rt.AnchoredPosition = new Vector2(0f, -TopBarBuilder.Height * 0.5f + 20f);
        bar.RaycastTarget = true;

        var coins = Chip(rt, "Coins", IconKind.Coin, UiSkin.Gold, 0);
        var cash = Chip(rt, "Cash", IconKind.Cash, UiSkin.Cash, 1);
        var energy = Chip(rt, "Energy", IconKind.Energy, UiSkin.Text, 2);
        var timer = UiKit.Label(rt, "Energy Timer", "", TextStyle.Caption, new Vector2(ChipSize.X, 22f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        timer.FontSize = 24f;
        timer.Wrap = false;
        // Same centre as the energy chip, 20 + 16 + 360 + 86 = 482, and just under its lower edge
        // at -48.
        timer.At(UiKit.Left, 20f + FirstX + 2f * Step + ChipSize.X * 0.5f, -58f);
        timer.GameObject.SetActive(false);

        var core = rt.GameObject.AddComponent(new MoneyBarCore { _coinText = coins.Amount, _cashText = cash.Amount, _energyText = energy.Amount, _energyCDText = timer });
        coins.Add.OnClick.AddListener(core.AddCoin);
        cash.Add.OnClick.AddListener(core.AddCash);
        energy.Add.OnClick.AddListener(core.AddEnergy);
        return new Parts(rt, core, coins, cash, energy, timer);
    }

    private static MoneyChipParts Chip(RectTransform bar, string name, IconKind icon, Engine.Mathematics.Color color, int index)
    {
        var back = UiKit.Image(bar, name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.8f), ChipSize);
        // The 20 in x cancels the bar's overhang on the left, and the -20 in y its raised centre,
        // so chips sit in the middle of the visible strip. Index 1 gives x = 302.
        back.At(UiKit.Left, 20f + FirstX + index * Step + ChipSize.X * 0.5f, -20f);
        var rt = back.RectTransform;
        var picture = UiKit.Icon(rt, "Icon", icon, 36f).At(UiKit.Left, 22f, 0f);
        const float amountWidth = 84f;
        var amount = UiKit.Label(rt, "Amount", "0", TextStyle.Number, new Vector2(amountWidth, 44f), TextAlignment.MiddleLeft, color);
        amount.FontSize = MoneyBarCore.AmountSize;
        amount.Wrap = false;
        // The amount runs from 40, where the icon ends, to 124, which leaves 6 before the plus
        // button at 130.
        amount.At(UiKit.Left, 40f + amountWidth * 0.5f, 0f);
        var plus = UiButtons.IconButton(rt, "Add", IconKind.Plus, ButtonStyle.Confirm, 38f);
        plus.At(UiKit.Right, -23f, 0f);
        return new MoneyChipParts(rt, picture, amount, plus);
    }
}
