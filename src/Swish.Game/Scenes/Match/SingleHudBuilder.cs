using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match;
using Swish.Game.Progression;
using Swish.Game.UI.Animations;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// The in-match panel of single-player play: a dark strip along the top with the pause button, the score and the
/// clock or balls (or the challenge target), the fire bar under it, and over the court the count-down, the points
/// pop-up, the bonus tips, a journey level's target and the Three Point ball counter.
/// </summary>
public static class SingleHudBuilder
{
    public const string Name = "HUD";
    /// <summary>
    /// Only the strip's size follows this. The other parts have fixed offsets of their own, so a
    /// new height means moving them by hand.
    /// </summary>
    public const float StripHeight = 150f;

    /// <summary>Centre of the points pop-up below the top edge: under a level's target with its caption and rise.</summary>
    public const float PointsY = 490f;

    /// <summary>Points pop-up colours by goal type: NORMAL white, CLEAR gold, HOOP cyan.</summary>
    public static readonly Color[] PointColors = [Color.White, UiSkin.Gold, Color.FromHex("#7FE7FF")];

    public static SingleHud Build(RectTransform parent)
    {
        var rt = UiKit.Stretch(parent, Name);
        var panel = rt.GameObject;
        var menu = panel.AddComponent(new SingleMainMenu());

        var strip = UiKit.Image(rt, "Strip", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.6f), Vector2.Zero);
        var srt = strip.RectTransform;
        srt.AnchorMin = new Vector2(0f, 1f);
        srt.AnchorMax = new Vector2(1f, 1f);
        srt.Pivot = new Vector2(0.5f, 1f);
        srt.SizeDelta = new Vector2(40f, StripHeight + 20f);
        srt.AnchoredPosition = new Vector2(0f, 20f);

        var pause = UiButtons.IconButton(rt, "Pause", IconKind.Pause, ButtonStyle.Secondary, 72f);
        pause.At(UiKit.TopLeft, 56f, -60f);

        menu.pauseButton = pause;
        menu.scoreCaption = UiKit.Label(rt, "Score Caption", new Phrase("Hud.Score"), TextStyle.Caption, new Vector2(200f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -22f);
        var score = HudParts.Outlined(UiKit.Label(rt, "Score", "0", TextStyle.Number, new Vector2(240f, 64f), TextAlignment.MiddleCenter, UiSkin.Gold));
        score.FontSize = 58f;
        score.At(UiKit.Top, 0f, -68f);

        var time = Counter(rt, "TimePanel", IconKind.Timer, "01:00", out var timePanel);
        timePanel.At(UiKit.TopRight, -100f, -60f);
        var balls = Counter(rt, "BallPanel", IconKind.Basketball, "0", out var ballPanel);
        ballPanel.At(UiKit.TopRight, -100f, -60f);
        menu.timePanel = timePanel.GameObject;
        menu.ballPanel = ballPanel.GameObject;

        var targetPanel = UiKit.Rect(rt, "TargetPanel", new Vector2(130f, 80f));
        targetPanel.At(UiKit.TopLeft, 170f, -58f);
        UiKit.Label(targetPanel, "Caption", new Phrase("Hud.Target"), TextStyle.Caption, new Vector2(130f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -14f).FontSize = 24f;
        var target = HudParts.Outlined(UiKit.Label(targetPanel, "Value", "0", TextStyle.Number, new Vector2(130f, 44f), TextAlignment.MiddleCenter, UiSkin.Cash));
        target.FontSize = 34f;
        target.At(UiKit.Bottom, 0f, 24f);
        targetPanel.GameObject.SetActive(false);
        menu.targetPanel = targetPanel.GameObject;

        var fireBar = HudParts.FireBar(rt, "FireBar", new Vector2(420f, 40f), new Vector2(320f, 30f), new Vector2(80f, 40f), 40f, 30f);
        fireBar.At(UiKit.Top, 10f, -130f);
        var countDown = HudParts.Outlined(UiKit.Label(rt, "CountDown", "3", TextStyle.Display, new Vector2(300f, 240f), TextAlignment.MiddleCenter, UiSkin.Accent));
        countDown.FontSize = 200f;
        countDown.OutlineWidth = 6f;
        countDown.At(UiKit.Center, 0f, 0f);
        countDown.GameObject.SetActive(false);

        var plus = HudParts.PlusScore(rt, "PlusScore", new Vector2(420f, 80f), 60f, new Vector2(420f, 40f), 30f, 20f, (Color[])PointColors.Clone());
        // Under the strip, top down and apart: the Three Point counter, the bonus tips, a level's target, then the
        // points pop-up with room above it for its caption and its rise.
        plus.At(UiKit.Top, 0f, -PointsY);
        var activeTip = HudParts.Tip(rt, "BonusActiveTip", new Phrase("Hud.BonusActive"), IconKind.Star, -246f);
        var getTip = HudParts.Tip(rt, "BonusGetTip", new Phrase("Hud.BonusCollected"), IconKind.Check, -246f);
        var levelTarget = LevelTarget(rt);
        var threePoint = Counter(rt, "ThreePointPanel", IconKind.Basketball, "25 / 25", out var threePointPanel);
        threePointPanel.At(UiKit.TopRight, -100f, -184f);
        threePointPanel.GameObject.SetActive(false);
        menu.threePointPanel = threePointPanel.GameObject;

        return new SingleHud(panel, menu, pause, score, time, balls, target, fireBar, countDown, plus,
            activeTip, getTip, levelTarget, threePointPanel.GameObject, threePoint);
    }

    /// <summary>An icon and a number on a dark pill, starting hidden.</summary>
    private static Text Counter(RectTransform parent, string name, IconKind icon, string text, out RectTransform panel)
    {
        var back = UiKit.Image(parent, name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.75f), new Vector2(168f, 60f));
        // The caller gets the pill through panel, to place it and switch it on, and the number's
        // text as the result.
        panel = back.RectTransform;
        UiKit.Icon(panel, "Icon", icon, 40f).At(UiKit.Left, 30f, 0f);
        var label = HudParts.Outlined(UiKit.Label(panel, "Value", text, TextStyle.Number, new Vector2(118f, 48f), TextAlignment.MiddleCenter));
        label.FontSize = 32f;
        label.At(UiKit.Left, 104f, 0f);
        back.GameObject.SetActive(false);
        return label;
    }

    private static LevelTargetPanel LevelTarget(RectTransform parent)
    {
        var back = UiKit.Image(parent, "LevelTarget", UiSkin.PanelSprite, Color.White, new Vector2(460f, 76f));
        back.At(UiKit.Top, 0f, -316f);
        var rt = back.RectTransform;
        var name = UiKit.Label(rt, "Name", "", TextStyle.Caption, new Vector2(120f, 30f), TextAlignment.MiddleCenter, UiSkin.Accent);
        name.Bold = true;
        name.At(UiKit.Left, 70f, 0f);
        var desc = UiKit.Label(rt, "Desc", "", TextStyle.Caption, new Vector2(210f, 60f), TextAlignment.MiddleLeft);
        desc.FontSize = 24f;
        desc.At(UiKit.Left, 240f, 0f);
        var value = UiKit.Label(rt, "Value", "", TextStyle.Number, new Vector2(100f, 44f), TextAlignment.MiddleCenter);
        value.RichText = true;
        value.At(UiKit.Right, -60f, 0f);
        var panel = back.GameObject.AddComponent(new LevelTargetPanel { levelNameText = name, levelTargetDesText = desc, levelTargetText = value });
        back.GameObject.SetActive(false);
        return panel;
    }
}
