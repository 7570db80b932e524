using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Art;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>The strip along the top of the menus: the money bar and the settings button.</summary>
public static class TopBarBuilder
{
    public const string Name = "TopBar";
    public const float Height = 96f;

    public static Button Build(RectTransform canvas, out MoneyBarBuilder.Parts money)
    {
        money = MoneyBarBuilder.Build(canvas);
        money.Bar.GameObject.Name = Name;
        var settings = UiButtons.IconButton(money.Bar, "Settings", IconKind.Settings, ButtonStyle.Secondary, 68f);
        settings.At(UiKit.Right, -20f - 16f - 34f, -20f);
        return settings;
    }
}
