using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match;
using Swish.Game.Scenes.Match;
using Swish.Game.UI.Animations;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Versus;

/// <summary>
/// The versus in-match panel: a dark strip along the top with the computer's name, score and fire bar on the left,
/// the player's on the right (as they stand on the court), the clock and its bar in the middle; over the court
/// the count-down, the overtime banner, both points labels and the bonus tips.
/// </summary>
public static class VersusHudBuilder
{
    public const string Name = "VersusHUD";
    // The sides' object names, and the catalogue keys of what they are called.
    public const string PlayerName = "YOU";
    public const string CompetitorName = "CPU";
    public const string PlayerNameKey = "Names.You";
    public const string CompetitorNameKey = "Names.Computer";
    public const string OvertimeText = "Versus.Overtime";
    public const float StripHeight = 190f;

    public static readonly Color CompetitorColor = VersusColors.Competitor;
    public static readonly Color PlayerColor = VersusColors.Player;

    public static VersusHud Build(RectTransform parent)
    {
        var rt = UiKit.Stretch(parent, Name);
        var strip = UiKit.Image(rt, "Strip", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.65f), Vector2.Zero);
        var srt = strip.RectTransform;
        srt.AnchorMin = new Vector2(0f, 1f);
        srt.AnchorMax = new Vector2(1f, 1f);
        srt.Pivot = new Vector2(0.5f, 1f);
        srt.SizeDelta = new Vector2(40f, StripHeight + 20f);
        srt.AnchoredPosition = new Vector2(0f, 20f);

        var pause = UiButtons.IconButton(rt, "Pause", IconKind.Pause, ButtonStyle.Secondary, 60f);
        pause.At(UiKit.TopLeft, 44f, -44f);

        var cpuName = Side(rt, "Competitor", CompetitorNameKey, CompetitorColor, -170f, out var cpuScore, out var cpuFire);
        var youName = Side(rt, "Player", PlayerNameKey, PlayerColor, 170f, out var youScore, out var youFire);

        var clockBack = UiKit.Image(rt, "Clock", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.85f), new Vector2(130f, 86f));
        clockBack.At(UiKit.Top, 0f, -62f);
        UiKit.Icon(clockBack.RectTransform, "Icon", IconKind.Timer, 26f).At(UiKit.Top, 0f, -18f);
        var time = HudParts.Outlined(UiKit.Label(clockBack.RectTransform, "Time", "60", TextStyle.Number, new Vector2(120f, 50f), TextAlignment.MiddleCenter));
        time.FontSize = 42f;
        time.At(UiKit.Bottom, 0f, 26f);
        var barBack = UiKit.Image(rt, "TimeBarBack", UiSkin.ProgressBack, Color.White, new Vector2(560f, 14f));
        barBack.At(UiKit.Top, 0f, -176f);
        var bar = UiKit.Image(barBack.RectTransform, "Fill", UiSkin.ProgressFill, UiSkin.Gold, Vector2.Zero);
        bar.RectTransform.FillParent();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;

        var countDown = HudParts.Outlined(UiKit.Label(rt, "CountDown", "3", TextStyle.Display, new Vector2(300f, 240f), TextAlignment.MiddleCenter, UiSkin.Accent));
        countDown.FontSize = 200f;
        countDown.OutlineWidth = 6f;
        countDown.At(UiKit.Center, 0f, 0f);
        countDown.GameObject.SetActive(false);

        var banner = UiKit.Image(rt, "Banner", UiSkin.PanelPlain, UiSkin.Cancel.WithAlpha(0.9f), new Vector2(300f, 54f));
        banner.At(UiKit.Top, 0f, -222f);
        var bannerText = HudParts.Outlined(UiKit.Label(banner.RectTransform, "Label", new Phrase(OvertimeText), TextStyle.Heading, new Vector2(280f, 46f), TextAlignment.MiddleCenter));
        bannerText.FontSize = 32f;
        bannerText.At(UiKit.Center, 0f, 0f);
        banner.GameObject.SetActive(false);

        var cpuPlus = Plus(rt, "CompetitorPlus", -150f, CompetitorColor);
        var youPlus = Plus(rt, "PlayerPlus", 150f, null);
        var activeTip = HudParts.Tip(rt, "BonusActiveTip", new Phrase("Hud.BonusActive"), IconKind.Star, -286f);
        var getTip = HudParts.Tip(rt, "BonusGetTip", new Phrase("Hud.BonusCollected"), IconKind.Check, -286f);
        return new VersusHud(rt.GameObject, pause, youName, youScore, youFire, youPlus, cpuName, cpuScore, cpuFire, cpuPlus,
            clockBack.GameObject, time, barBack.GameObject, bar, countDown, banner.GameObject, activeTip, getTip);
    }

    /// <summary>One side's name, big score and fire bar, centred at x.</summary>
    private static Text Side(RectTransform parent, string name, string shownKey, Color color, float x, out Text score, out EnergyBar fire)
    {
        var label = HudParts.Outlined(UiKit.Label(parent, name + "Name", new Phrase(shownKey), TextStyle.Heading, new Vector2(150f, 34f), TextAlignment.MiddleCenter, color));
        label.FontSize = 28f;
        label.At(UiKit.Top, x, -26f);
        score = HudParts.Outlined(UiKit.Label(parent, name + "Score", "0", TextStyle.Number, new Vector2(150f, 64f), TextAlignment.MiddleCenter, UiSkin.Gold));
        score.FontSize = 56f;
        score.At(UiKit.Top, x, -76f);
        fire = HudParts.FireBar(parent, name + "FireBar", new Vector2(230f, 30f), new Vector2(170f, 22f), new Vector2(60f, 30f), 28f, 24f);
        fire.At(UiKit.Top, x, -134f);
        return label;
    }

    /// <summary>Centre of the points labels below the top edge: under the bonus tips, with room for their caption and rise.</summary>
    public const float PointsY = 440f;

    /// <summary>
    /// A points label over one side of the court; a fixed colour for the computer, the goal type's for the player.
    /// Both sides' labels stay apart even as they pop past full size.
    /// </summary>
    private static PlusScoreText Plus(RectTransform parent, string name, float x, Color? fixedColor)
    {
        var colors = fixedColor is { } c ? [c, c, c] : (Color[])SingleHudBuilder.PointColors.Clone();
        var plus = HudParts.PlusScore(parent, name, new Vector2(270f, 70f), 50f, new Vector2(270f, 36f), 26f, 18f, colors);
        plus.At(UiKit.Top, x, -PointsY);
        return plus;
    }
}
