/*
 * Builds the free-aim practice scene and returns the parts a caller needs to drive it. Build sets
 * up the shared match stage first, then the ball with its ShootCore, the camera and the HUD. The
 * ShootCore is the link between them: the camera and the HUD component each get a reference to it,
 * so it has to be made before either. Later behaviour lies in the components attached here, and
 * this class only creates, places and connects them.
 */
using System.Numerics;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Data;
using Swish.Game.Progression;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Scenes.Match;
using Swish.Game.Shooting;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Scenes.FreeAim;

/// <summary>
/// The free-aim practice court: the court and hoop, a ball on a pivot under the rim that <see cref="ShootCore"/>
/// places at random spots, a camera that stands behind it, and a slim HUD with a way back and one line of help.
/// </summary>
public static class FreeAimScene
{
    public const string Name = SceneNames.FreeAim;
    public const string PivotName = "FreeAim";
    public const string BallName = "FreeAimBall";
    public const string Hint = "FreeAim.Hint";
    public const string MadeCaption = "FreeAim.Made";
    public const string BestCaption = "FreeAim.BestStreak";

    /// <summary>How far below the rim the camera looks, so the waiting ball shows at the bottom of the picture.</summary>
    public const float LookBelowRim = 0.8f;

    /// <summary>
    /// Stores only the builder under the scene's name; the objects are made when the engine runs
    /// it.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, e => Build(e));
    }

    public static FreeAimHandles Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The stage and the ball dressing come before the build scope below, since BuildBall picks
        // up the material of the ball in use.
        MatchContent.BuildStage(engine, CourtStyle.Classic);
        BallCatalogue.DressInUse();
        using (engine.BeginBuild())
        {
            var shooter = BuildBall(engine);
            var camera = BuildCamera(engine, shooter);
            var (core, back) = BuildHud(engine, shooter);
            return new FreeAimHandles(shooter, camera, core, back);
        }
    }

    private static ShootCore BuildBall(GameEngine engine)
    {
        // The pivot carries both the ring marker and the ball, so moving it moves the two
        // together. The ball has no offset of its own and starts at the pivot, at player height on
        // the court's centre line.
        var pivot = new GameObject(engine, PivotName);
        pivot.Transform.Position = new Vector3(0f, HoopBuilder.PlayerHeight, 0f);
        var ring = new GameObject(engine, ShooterRig.RingMarkerName);
        ring.Transform.SetParent(pivot.Transform, false);
        ring.Transform.LocalPosition = new Vector3(0f, ShooterRig.RingMarkerHeight, 0f);

        var ball = new GameObject(engine, BallName) { Tag = ShootCore.BallTag, Layer = BallTemplate.Layer };
        ball.Transform.SetParent(pivot.Transform, false);
        var body = BallTemplate.AddBody(ball, BallInUse());
        ball.AddComponent<AudioSource>();
        ball.AddComponent<FreeAimBallSounds>();
        var shooter = ball.AddComponent<ShootCore>();
        // The shooter does its work through these two references, so both are set here, inside the
        // caller's build scope.
        shooter._ball = body;
        shooter._ringTrans = ring.Transform;
        return shooter;
    }

    private static FreeAimCamera BuildCamera(GameEngine engine, ShootCore shooter)
    {
        var go = new GameObject(engine, MatchContent.CameraName) { Tag = MatchContent.CameraTag };
        go.Transform.Position = MatchContent.IdleCameraPosition;
        // The point 0.8 straight below the rim's centre. The first view and FreeAimCamera's
        // rimTarget both use it, so the aim does not jump when the component takes over.
        var target = D.RimCenter - new Vector3(0f, LookBelowRim, 0f);
        go.Transform.LookAt(target);
        go.AddComponent(new Camera { FieldOfView = MatchContent.FieldOfView, Background = UiSkin.BackgroundDeep });
        return go.AddComponent(new FreeAimCamera { shooter = shooter, rimTarget = target });
    }

    private static (FreeAimSceneCore Core, Button Back) BuildHud(GameEngine engine, ShootCore shooter)
    {
        var canvas = UiKit.CreateCanvas(engine, "HUD").RectTransform;
        // Made before the Back button, whose click is bound to this instance.
        var core = canvas.GameObject.AddComponent(new FreeAimSceneCore());
        var back = UiButtons.IconButton(canvas, "Back", IconKind.Back, ButtonStyle.Secondary, 72f);
        back.At(UiKit.TopLeft, 62f, -70f);
        back.OnClick.AddListener(core.BackCallback);
        UiKit.Label(canvas, "Title", new Phrase("FreeAim.Title"), TextStyle.Title, new Vector2(360f, 60f)).At(UiKit.Top, 0f, -70f);

        var strip = UiKit.Image(canvas, "Hint", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.7f), new Vector2(600f, 68f));
        strip.At(UiKit.Bottom, 0f, 44f);
        UiKit.Label(strip.RectTransform, "Text", new Phrase(Hint), TextStyle.Caption, new Vector2(580f, 60f), TextAlignment.MiddleCenter, UiSkin.TextMuted);

        // The session's figures under the title, and the word for each throw over the court.
        var board = UiKit.Image(canvas, "Tally", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.7f), new Vector2(440f, 96f));
        board.At(UiKit.Top, 0f, -160f);
        var made = Figure(board.RectTransform, "Made", MadeCaption, -110f);
        var best = Figure(board.RectTransform, "Best", BestCaption, 110f);
        // The label starts with the miss text; FreeAimHud receives it below, together with a
        // colour for a goal and one for a miss.
        var banner = HudParts.Outlined(UiKit.Label(canvas, "Result", new Phrase(FreeAimHud.MissText), TextStyle.Display, new Vector2(600f, 120f), TextAlignment.MiddleCenter, UiSkin.Gold));
        banner.FontSize = 84f;
        banner.OutlineWidth = 5f;
        banner.Wrap = false;
        banner.At(UiKit.Top, 0f, -290f);
        canvas.GameObject.AddComponent(new FreeAimHud
        {
            shooter = shooter,
            made = made,
            best = best,
            banner = banner,
            goalColor = UiSkin.Gold,
            missColor = UiSkin.TextMuted,
        });
        return (core, back);
    }

    /// <summary>
    /// Makes one figure of the tally and returns only its number, which starts empty for FreeAimHud
    /// to fill. Columns are 200 wide, so x = -110 and 110 keep them 20 apart and 10 from the
    /// board's edges.
    /// </summary>
    private static Text Figure(RectTransform box, string name, string caption, float x)
    {
        UiKit.Label(box, name + "Caption", new Phrase(caption), TextStyle.Caption, new Vector2(200f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, x, -20f);
        var value = HudParts.Outlined(UiKit.Label(box, name, "", TextStyle.Number, new Vector2(200f, 50f), TextAlignment.MiddleCenter));
        value.FontSize = 40f;
        value.Wrap = false;
        value.At(UiKit.Bottom, x, 30f);
        return value;
    }

    private static Material BallInUse()
    {
        // There are two fallbacks: without a GlobalData the default ball's id is looked up, and an
        // id missing from Ball.all gives a newly made classic material. The court can therefore be
        // built even while the ball catalogue is empty.
        var id = GlobalData.share?.UsingBall ?? BallTable.DefaultBallId;
        return Ball.all.TryGetValue(id, out var profile) ? profile.mat : BallArt.CreateMaterial(BallLook.Classic);
    }
}
