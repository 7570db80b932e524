using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Scenes.Hoop;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// A match scene "S1" … "S5" as it stands for now: the camera behind the shooter, the court and the basket as
/// still meshes (no physics yet), a HUD with a way home, and the controller creator that will make the match
/// controller once the controller templates are registered.
/// </summary>
public static class MatchSceneBuilder
{
    public const string ClassicControllerPath = "Templates/ClassicController";
    public const string TouramentControllerPath = "Templates/TouramentController";
    public const string SingleControllerPath = "Templates/SingleController";
    public const string NewGuideControllerPath = "Templates/NewGuideController";

    public const string CameraName = "Main Camera";
    public const string CourtName = "Court";
    public const string HudName = "HUD";

    /// <summary>Where the camera stands: behind the free-throw line, a little above head height.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 2.3f, D.FreeThrowLineZ - 2.2f);

    public static void Build(GameEngine engine, int sceneId)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var style = CourtStyle.All[(sceneId - 1) % CourtStyle.All.Count];
        var registry = engine.GetOrAddSystem(static _ => new RenderRegistry());
        registry.Lighting.Direction = Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f));

        var camera = new GameObject(engine, CameraName) { Tag = "MainCamera" };
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(D.RimCenter + new Vector3(0f, -0.45f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 60f, Background = UiSkin.BackgroundDeep });

        // The court and the hoop with their colliders, goal volumes and net: the match is played on them.
        CourtBuilder.Build(engine, style);
        HoopBuilder.Build(engine);

        var creator = new GameObject(engine, nameof(ControllerCreator)).AddComponent(new ControllerCreator
        {
            _classicController = engine.Templates.Load(ClassicControllerPath),
            _touramentController = engine.Templates.Load(TouramentControllerPath),
            _singleController = engine.Templates.Load(SingleControllerPath),
            _newGuideController = engine.Templates.Load(NewGuideControllerPath),
        });

        // A controller brings its own HUD; this one is only for a match that has none yet.
        var context = GameManager.share;
        if (context == null || creator.TemplateFor(context.playMode) == null)
        {
            BuildHud(engine, sceneId);
        }
    }

    /// <summary>What the play context says this match is, for the HUD's heading.</summary>
    public static string Heading(GameManager? context)
    {
        if (context == null)
        {
            return "Practice";
        }

        return context.playMode switch
        {
            ControllerMode.NewGuide => "First shots",
            ControllerMode.Classic => "Classic match",
            ControllerMode.Tourament => "Tournament",
            ControllerMode.Single when (int)context.singleModeType is >= 0 and < SinglePlayerPage.ModeCount =>
                Menus.SinglePlayerPageBuilder.Modes[(int)context.singleModeType].Title,
            _ => "Practice",
        };
    }

    private static void BuildHud(GameEngine engine, int sceneId)
    {
        var canvas = UiKit.CreateCanvas(engine, HudName).RectTransform;
        var home = UiButtons.IconButton(canvas, "Home", IconKind.Home, ButtonStyle.Secondary, 76f);
        home.At(UiKit.TopLeft, 58f, -58f);
        home.OnClick.AddListener(static () =>
        {
            Audio.GameSoundController.share?.PlayButton();
            GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
        });

        var heading = UiKit.Label(canvas, "Mode", Heading(GameManager.share), TextStyle.Title, new Vector2(420f, 60f));
        heading.At(UiKit.Top, 0f, -58f);
        UiKit.Label(canvas, "Court Label", "Court " + sceneId, TextStyle.Caption, new Vector2(420f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -100f);
    }

}
