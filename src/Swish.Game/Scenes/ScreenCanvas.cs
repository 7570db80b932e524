using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes;

/// <summary>The canvas every non-match screen starts from.</summary>
public static class ScreenCanvas
{
    public const string Name = "Canvas";

    /// <summary>A canvas with the menu background picture.</summary>
    public static RectTransform WithBackground(GameEngine engine)
    {
        var rt = UiKit.CreateCanvas(engine, Name).RectTransform;
        UiKit.Background(rt);
        return rt;
    }

    /// <summary>A canvas with a plain dark fill (logo and boot screens).</summary>
    public static RectTransform Plain(GameEngine engine)
    {
        var rt = UiKit.CreateCanvas(engine, Name).RectTransform;
        var fill = UiKit.Stretch(rt, "Fill").GameObject.AddComponent(new Image { Color = UiSkin.BackgroundDeep });
        fill.RaycastTarget = false;
        return rt;
    }
}
