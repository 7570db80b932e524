using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Tweening;
using Swish.Game.Art;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes;

/// <summary>The logo screen: the ball and the game's name popping in on a dark background.</summary>
public static class LogoSceneBuilder
{
    public static void Build(GameEngine engine, GameSceneOptions options)
    {
        var canvas = ScreenCanvas.Plain(engine);
        var logo = UiKit.Rect(canvas, "Logo", new Vector2(520f, 420f));
        UiKit.Icon(logo, "Ball", IconKind.Basketball, 210f).At(UiKit.Center, 0f, 80f);
        var name = UiKit.Label(logo, "Name", new Phrase("Logo.Name"), TextStyle.Display, new Vector2(520f, 120f));
        name.At(UiKit.Center, 0f, -100f);
        logo.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        logo.Transform.ScaleTo(Vector3.One, 0.6f).SetEase(Ease.OutBack);

        // The game's own sounds (no clips given) and the later screens' art are made behind the logo.
        new GameObject(engine, nameof(LogoScene)).AddComponent(new LogoScene
        {
            crashLogPath = options.CrashLogPath,
            afterFirstFrame = options.Clips == null ? StartupWarmUp.BeginRest : null,
        });
    }
}
