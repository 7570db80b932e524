using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.Match;
using Swish.Game.Tutorial;
using Swish.Game.UI;
using Swish.Game.UI.Animations;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Tutorial;

/// <summary>
/// The guided first match's controller as an object template for the match scene's controller creator: the
/// controller with its panel stack, and its own canvas: the tap layer, score and fire bar, the three-ball
/// counter, the finger, the points pop-up, Home and Skip, the tip panel and the reward dialog.
/// </summary>
public static class GuideTemplate
{
    public const string CanvasName = "GuideCanvas";
    public const string TapHint = "Guide.TapHint";

    /// <summary>Above the match scene's own HUD.</summary>
    public const int CanvasSortOrder = 10;

    /// <summary>The guide's reward.</summary>
    public const int CoinBonus = 500;
    public const int CashBonus = 5;

    /// <summary>Straight in front of the hoop, a short shot: every throw of the guide is from here.</summary>
    public static readonly ShootPoint FixPoint = new(0f, 3f);

    /// <summary>
    /// Where the fingertip rests, as a fraction of the screen: on the waiting ball, which the shooting camera
    /// shows at the same height share of any screen.
    /// </summary>
    public static readonly Vector2 FingerRest = new(0.5f, 0.19f);

    /// <summary>The instruction box: its top edge (canvas units from the top, just under Home and Skip) and size.</summary>
    public const float TipBoxTop = -100f;

    /// <summary>
    /// Both the box and the tap hint are placed from this size, so they follow a change here. The
    /// text label inside has its own fixed size of 550 by 108 and has to be adjusted separately.
    /// </summary>
    public static readonly Vector2 TipBoxSize = new(590f, 150f);

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(MatchSceneBuilder.NewGuideControllerPath, new Template(nameof(NewGuideController), Build));
    }

    public static GameObject Build(GameEngine engine)
    {
        var root = new GameObject(engine, nameof(NewGuideController));
        var manager = root.AddComponent(new PanelManager());
        // The controller is added before the canvas exists because the helpers below need it, both
        // to fill its fields and to subscribe its methods. Its widget fields are therefore set
        // only after AddComponent has returned. The panel stack comes earlier still, since this
        // initializer takes it.
        var guide = root.AddComponent(new NewGuideController
        {
            _panelManager = manager,
            _coinBonus = CoinBonus,
            _cashBonus = CashBonus,
            _fixPoint = FixPoint,
            _confirmDialog = engine.Templates.Load(DialogTemplates.ConfirmDialogPath),
        });

        var canvas = UiKit.CreateCanvas(engine, CanvasName, CanvasSortOrder);
        canvas.Transform.SetParent(root.Transform, false);
        var rt = canvas.RectTransform;

        // Creation order is drawing order: later children cover earlier ones. The tap layer goes
        // first so that Home and Skip lie over it and keep their own clicks, and the reward dialog
        // goes last so that it covers everything else.
        TapLayer(rt, guide);
        ScoreBar(rt, guide);
        BallPanel(rt, guide);
        Finger(rt, guide);
        PointsPopUp(rt, guide);
        Buttons(rt, guide);
        TipPanel(rt, guide);
        RewardDialog(rt, guide);
        return root;
    }

    private static void TapLayer(RectTransform canvas, NewGuideController guide)
    {
        // The image is fully transparent but stretched over the canvas: it exists to give the
        // button beside it a surface to be tapped on.
        var layer = UiKit.Stretch(canvas, "GuideLayer").GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        // The layer starts without catching taps. Until this flag is turned on through
        // _guideLayer, touches pass to whatever lies behind it.
        layer.RaycastTarget = false;
        var button = layer.GameObject.AddComponent(new Button());
        button.OnClick.AddListener(guide.GuideLayerClick);
        guide._guideLayer = layer;
    }

    private static void ScoreBar(RectTransform canvas, NewGuideController guide)
    {
        var score = UiKit.Label(canvas, "Score", "0", TextStyle.Display, new Vector2(300f, 90f), TextAlignment.MiddleCenter);
        score.FontSize = 72f;
        score.Wrap = false;
        score.At(UiKit.Top, 0f, -70f);
        // The controller's own _player is filled in place here and below, not replaced by a new
        // one.
        guide._player.scoreText = score;

        var back = UiKit.Image(canvas, "EnergyBar", UiSkin.ProgressBack, Color.White, new Vector2(260f, 30f));
        back.At(UiKit.Top, -20f, -134f);
        // At 252 by 22 inside a 260 by 30 track, the fill leaves a border of 4 units on each side.
        // It starts empty.
        var fill = UiKit.Image(back.RectTransform, "Fill", UiSkin.ProgressFill, UiSkin.Accent, new Vector2(252f, 22f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var factor = UiKit.Label(canvas, "Factor", "X1", TextStyle.Number, new Vector2(70f, 36f), TextAlignment.MiddleLeft);
        factor.FontSize = 26f;
        factor.Wrap = false;
        factor.Outline = true;
        factor.OutlineColor = UiSkin.BackgroundDeep;
        // The track is shifted 20 units left to make room for the factor. It spans -150 to 110,
        // and this 70-wide label spans 115 to 185, which leaves a gap of 5.
        factor.At(UiKit.Top, 150f, -134f);
        var bar = back.GameObject.AddComponent(new EnergyBar { _bar = fill, _barBg = back, _text = factor });
        // Both entries of each sprite array get the same picture, so the bar looks the same
        // whichever index it uses.
        bar._barSprites[0] = UiSkin.ProgressFill;
        bar._barSprites[1] = UiSkin.ProgressFill;
        bar._bgSprites[0] = UiSkin.ProgressBack;
        bar._bgSprites[1] = UiSkin.ProgressBack;
        guide._player.energyBar = bar;
    }

    private static void BallPanel(RectTransform canvas, NewGuideController guide)
    {
        var panel = UiKit.Image(canvas, "BallPanel", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.55f), new Vector2(250f, 84f));
        panel.At(UiKit.Top, 0f, -200f);
        for (var i = 0; i < NewGuideController.GoalsToWin; i++)
        {
            // The icon starts in the controller's own "off" colour, read at build time, so the
            // counter opens with no ball lit.
            var ball = UiKit.Icon(panel.RectTransform, "Ball " + (i + 1), IconKind.Basketball, 64f, guide._ballOffColor);
            // Offsets are -76, 0 and 76, which leaves 12 units between the 64-wide icons. The "-
            // 1" centres the row for three balls only; another GoalsToWin needs a new offset and a
            // panel wider than 250.
            ball.At(UiKit.Center, (i - 1) * 76f, 0f);
            guide._ballImages[i] = ball;
        }

        panel.GameObject.SetActive(false);
        guide._ballPanel = panel.GameObject;
    }

    private static void Finger(RectTransform canvas, NewGuideController guide)
    {
        var finger = UiKit.Image(canvas, "Finger", FingerPicture.Sprite, Color.White, new Vector2(150f));
        var rt = finger.RectTransform;
        // Equal anchors pin the picture to one point instead of stretching it, and that point
        // scales with the screen. The fraction is measured from the bottom: on a canvas 1000 units
        // high, the tip rests 190 above the lower edge.
        rt.AnchorMin = FingerRest;
        rt.AnchorMax = FingerRest;

        // The fingertip, not the picture's centre, sits on the rest point.
        rt.Pivot = FingerPicture.TipUv;
        // A zero offset puts the pivot exactly on the anchor, so the pivot set above decides which
        // part of the picture touches the rest point.
        rt.AnchoredPosition = Vector2.Zero;
        finger.GameObject.SetActive(false);
        guide._finger = finger;
    }

    private static void PointsPopUp(RectTransform canvas, NewGuideController guide)
    {
        var root = UiKit.Rect(canvas, "PlusScore", new Vector2(480f, 130f));
        root.At(UiKit.Center, 0f, 120f);
        var points = UiKit.Label(root, "Points", "", TextStyle.Display, new Vector2(480f, 80f), TextAlignment.MiddleCenter);
        points.FontSize = 64f;
        points.Wrap = false;
        points.At(UiKit.Center, 0f, 18f);
        var desc = UiKit.Label(root, "Desc", "", TextStyle.Title, new Vector2(480f, 50f), TextAlignment.MiddleCenter);
        desc.FontSize = 36f;
        desc.Wrap = false;
        desc.At(UiKit.Center, 0f, -44f);
        // The two colour arrays hold the same colours in the same order, so points and description
        // match when read at the same index.
        var text = root.GameObject.AddComponent(new PlusScoreText
        {
            _scoreText = points,
            _descText = desc,
            _colors = [Color.White, UiSkin.Gold, Color.FromHex("#3BE3FF")],
            _descColors = [Color.White, UiSkin.Gold, Color.FromHex("#3BE3FF")],
        });
        var clip = root.GameObject.AddComponent(new PopClip { holdSeconds = 0.6f, rise = 50f });
        // The clip reports its end to the text component, so that AnimationComplete runs once the
        // pop-up has played. Without this link the text would not learn that the animation is
        // over.
        clip.onEnd.AddListener(text.AnimationComplete);
        // The pop-up is hidden only after both components are attached and linked, and stays so
        // until the controller's side activates it.
        root.GameObject.SetActive(false);
        guide._plusScoreText = text;
    }

    private static void Buttons(RectTransform canvas, NewGuideController guide)
    {
        var home = UiButtons.IconButton(canvas, "Home", IconKind.Home, ButtonStyle.Secondary, 76f);
        home.At(UiKit.TopLeft, 58f, -58f);
        home.OnClick.AddListener(guide.HomeButtonCallback);
        guide._homeButton = home;

        var skip = UiButtons.Button(canvas, "Skip", new Phrase("Guide.Skip"), ButtonStyle.Secondary, new Vector2(186f, 70f), IconKind.Next);
        skip.At(UiKit.TopRight, -113f, -58f);
        skip.OnClick.AddListener(guide.SkipButtonCallback);
        guide._skipButton = skip;
    }

    /// <summary>
    /// The instruction box, under Home and Skip and over the score: the hoop is below it both while the ball
    /// waits and while the camera follows a throw down to the rim. It lets the pointer through, so taps reach
    /// the layer behind and Home and Skip still work. The tap hint sits along its bottom edge.
    /// </summary>
    private static void TipPanel(RectTransform canvas, NewGuideController guide)
    {
        var panel = UiKit.AnimatedPanel(canvas, "TipPanel");
        var rt = UiKit.RectOf(panel);
        var box = UiKit.Image(rt, "Box", UiSkin.PanelSprite, Color.White.WithAlpha(0.92f), TipBoxSize);
        box.At(UiKit.Top, 0f, TipBoxTop - TipBoxSize.Y * 0.5f);
        var text = UiKit.Label(box.RectTransform, "GuideText", "", TextStyle.Body, new Vector2(550f, 108f), TextAlignment.MiddleCenter);
        text.FontSize = 29f;
        text.Bold = true;
        text.LineSpacing = 1.15f;
        text.At(UiKit.Top, 0f, -62f);
        var tip = UiKit.Label(rt, "TipText", new Phrase(TapHint), TextStyle.Caption, new Vector2(520f, 30f), TextAlignment.MiddleCenter, UiSkin.Gold);
        tip.Bold = true;
        tip.At(UiKit.Top, 0f, TipBoxTop - TipBoxSize.Y + 22f);
        // With the gamepad the words give way to "(A) to continue" in the same place.
        PadGlyphs.Alternative(tip, GamepadButton.A, PromptTexts.GuideToContinue);
        tip.GameObject.SetActive(false);
        guide._tipPanel = panel.GameObject;
        guide._guideText = text;
        guide._guideBox = box.GameObject;
        guide._tipText = tip;
    }

    private static void RewardDialog(RectTransform canvas, NewGuideController guide)
    {
        var box = UiKit.Dialog(canvas, "RewardDialog", new Vector2(540f, 560f), new Phrase("Guide.RewardTitle"), out var animator).RectTransform;
        var line = UiKit.Label(box, "Line", "", TextStyle.Body, new Vector2(470f, 80f), TextAlignment.MiddleCenter);
        line.Bold = true;
        line.At(UiKit.Top, 0f, -150f);
        guide._rewardLineText = line;

        UiKit.Label(box, "Caption", new Phrase("Guide.RewardCaption"), TextStyle.Caption, new Vector2(300f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -218f);
        guide._coinText = RewardRow(box, "Coins", IconKind.Coin, UiSkin.Gold, -120f);
        guide._cashText = RewardRow(box, "Cash", IconKind.Cash, UiSkin.Cash, 120f);

        var ok = UiButtons.Button(box, "OK", new Phrase("Dialog.Ok"), ButtonStyle.Primary, new Vector2(260f, 92f), IconKind.Check);
        ok.At(UiKit.Bottom, 0f, 74f);
        ok.OnClick.AddListener(guide.RewardCloseCallback);
        guide._rewardOkButton = ok;
        guide._rewardDialog = animator.GameObject;
    }

    private static Text RewardRow(RectTransform box, string name, IconKind icon, Color color, float x)
    {
        var chip = UiKit.Image(box, name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.7f), new Vector2(210f, 110f));
        chip.At(UiKit.Top, x, -310f);
        // Inside the chip the icon covers 18 to 82 from the left and the amount 88 to 208, so a
        // wider number has almost no room left in the 210 units.
        UiKit.Icon(chip.RectTransform, "Icon", icon, 64f).At(UiKit.Left, 50f, 0f);
        var amount = UiKit.Label(chip.RectTransform, "Amount", "0", TextStyle.Number, new Vector2(120f, 60f), TextAlignment.MiddleLeft, color);
        amount.FontSize = 40f;
        amount.Wrap = false;
        amount.At(UiKit.Left, 148f, 0f);
        return amount;
    }
}
