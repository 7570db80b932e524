/*
 * Puts the loading screen together on a fresh canvas and starts a LoadingScene on an object of its
 * own. The percentage label and the bar's fill are shared: LoadingScene holds the same two objects
 * that the returned handles expose, so a change through either is seen by both.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Tweening;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Localization;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes;

/// <summary>The loading screen: a spinning ball, the percentage, a progress bar and a tip.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>Catalogue keys of the tips, one shown at random.</summary>
    public static readonly string[] Tips = ["Loading.Tip.Net", "Loading.Tip.Board", "Loading.Tip.Fire", "Loading.Tip.Best"];

    public static LoadingSceneHandles Build(GameEngine engine)
    {
        var canvas = ScreenCanvas.WithBackground(engine);
        var ball = UiKit.Icon(canvas, "Ball", IconKind.Basketball, 150f);
        ball.At(UiKit.Center, 0f, 170f);
        // One turn takes 1.2 seconds, 300 degrees a second. The linear ease avoids a slowdown at
        // each turn's end, and incremental loops carry on from the angle reached.
        ball.Transform.RotateBy(new Vector3(0f, 0f, -360f), 1.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetUpdate(true);

        UiKit.Label(canvas, "Title", new Phrase("Loading.Title"), TextStyle.Heading, new Vector2(400f, 50f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Center, 0f, 50f);
        // Starts at a count of 0, matching the empty bar.
        var percent = UiKit.Label(canvas, "Percent", GameTexts.Of(engine).Count(LoadingScene.PercentKey, 0), TextStyle.Number, new Vector2(300f, 80f));
        percent.FontSize = 64f;
        percent.Color = UiSkin.Gold;
        percent.At(UiKit.Center, 0f, -30f);

        var back = UiKit.Image(canvas, "Progress", UiSkin.ProgressBack, Color.White, new Vector2(480f, 40f));
        back.At(UiKit.Center, 0f, -110f);
        var fill = UiKit.Image(back.RectTransform, "Fill", UiSkin.ProgressFill, UiSkin.Accent, Vector2.Zero);
        fill.RectTransform.FillParent();
        // Set after FillParent: on a stretched rectangle a negative size is an inset, here 3 units
        // per side, leaving 474 by 34 of the 480 by 40 track.
        fill.RectTransform.SizeDelta = new Vector2(-6f, -6f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        // The chosen tip is passed as a catalogue key inside the Loading.Tip phrase, not as
        // finished text.
        var tip = UiKit.Label(canvas, "Tip", new Phrase("Loading.Tip", TextArg.Key(Tips[engine.Random.Range(0, Tips.Length)])), TextStyle.Body,
            new Vector2(540f, 100f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        tip.At(UiKit.Bottom, 0f, 120f);

        var loading = new GameObject(engine, nameof(LoadingScene)).AddComponent(new LoadingScene { processText = percent, progressBar = fill });
        return new LoadingSceneHandles(loading, percent, fill, tip);
    }
}
