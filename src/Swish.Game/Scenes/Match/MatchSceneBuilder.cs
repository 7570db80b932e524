using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Highlights;
using Swish.Game.Localization;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Stats;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;
using D = Swish.Game.Art.CourtDimensions;
using Swish.Game.Scenes.Highlights;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// A match scene "S1" … "S5": the court, the hoop and the shooting camera, and the controller creator that makes
/// the match controller the play context asks for (which brings its own HUD). A match without a controller
/// template yet gets a HUD with a way home.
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

    /// <summary>Where the camera stands: a step inside the free-throw line, at head height.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 2.0f, -3.6f);

    public static MatchSceneHandles Build(GameEngine engine, int sceneId)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var style = CourtStyle.All[(sceneId - 1) % CourtStyle.All.Count];

        // The lit court, the hoop with its colliders, goal volumes and net, and the shooting camera.
        var stage = MatchContent.Build(engine, style);
        BallCatalogue.DressInUse();

        // Head-to-head the hoop offers only points: an extra ball or extra seconds mean nothing in a versus match.
        var context = GameManager.share;
        if (context is { playMode: ControllerMode.Classic or ControllerMode.Tourament })
        {
            Shooting.HoopCore.share?.SetPercent(100, 0, 0);
        }

        var creator = new GameObject(engine, nameof(ControllerCreator)).AddComponent(new ControllerCreator
        {
            _classicController = engine.Templates.Load(ClassicControllerPath),
            _touramentController = engine.Templates.Load(TouramentControllerPath),
            _singleController = engine.Templates.Load(SingleControllerPath),
            _newGuideController = engine.Templates.Load(NewGuideControllerPath),
        });

        // The player's throws go to the shot chart, whichever controller runs the match.
        new GameObject(engine, nameof(ShotRecorder)).AddComponent(new ShotRecorder());

        // Every match keeps its last seconds and its best shot.
        new GameObject(engine, nameof(HighlightRecorder)).AddComponent(new HighlightRecorder());
        HighlightOverlayBuilder.Build(engine);

        // A controller brings its own HUD; this one is only for a match that has none yet.
        var (heading, home) = context == null || creator.TemplateFor(context.playMode) == null ? BuildHud(engine, sceneId) : default;
        return new MatchSceneHandles(stage, creator, heading, home);
    }

    /// <summary>What the play context says this match is, for the HUD's heading.</summary>
    public static Phrase Heading(GameManager? context)
    {
        if (context == null)
        {
            return new Phrase("Match.Practice");
        }

        return context.playMode switch
        {
            ControllerMode.NewGuide => new Phrase("Match.FirstShots"),
            ControllerMode.Classic => new Phrase("Menu.Classic"),
            ControllerMode.Tourament => new Phrase(ModeTexts.Tournament),
            ControllerMode.Single when (int)context.singleModeType is >= 0 and < SinglePlayerPage.ModeCount =>
                new Phrase(ModeTexts.Name(context.singleModeType)),
            _ => new Phrase("Match.Practice"),
        };
    }

    private static (Text? Heading, Swish.Engine.UI.Controls.Button? Home) BuildHud(GameEngine engine, int sceneId)
    {
        var canvas = UiKit.CreateCanvas(engine, HudName).RectTransform;
        var strip = UiKit.Image(canvas, "Strip", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.7f), new Vector2(UiKit.DesignWidth + 40f, 160f));
        strip.At(UiKit.Top, 0f, -50f);
        var home = UiButtons.IconButton(canvas, "Home", IconKind.Home, ButtonStyle.Secondary, 76f);
        home.At(UiKit.TopLeft, 58f, -58f);
        home.OnClick.AddListener(static () =>
        {
            Audio.GameSoundController.share?.PlayButton();
            GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
        });

        var heading = UiKit.Label(canvas, "Mode", Heading(GameManager.share), TextStyle.Title, new Vector2(420f, 60f));
        heading.At(UiKit.Top, 0f, -58f);
        UiKit.Label(canvas, "Court Label", new Phrase("Match.Court", sceneId), TextStyle.Caption, new Vector2(420f, 30f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -100f);
        return (heading, home);
    }

}
