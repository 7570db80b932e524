using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Game.Art;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Localization;
using Swish.Game.Shooting;
using Swish.Game.UI.Style;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// What every match scene stands on: the lit court, the hoop with its physics, and the main camera with the
/// shooting camera's tuning. Controllers and HUDs are added by each scene on top.
/// </summary>
public static class MatchContent
{
    public const string CameraName = "Main Camera";
    public const string CameraTag = "MainCamera";

    /// <summary>Vertical field of view: wide enough for the ball at the bottom and the board above from 2 m.</summary>
    public const float FieldOfView = 62f;

    /// <summary>
    /// Progress of the flight over seconds since the throw: a soft start so the ball draws ahead, arriving at the
    /// end point a little after the ball reaches the rim (1.1 to 1.5 s), so the drop through the net is seen from above.
    /// </summary>
    public static readonly AnimationCurve FlightCurve = new(
        new Keyframe(0f, 0f, 0f, 0.5f),
        new Keyframe(0.7f, 0.62f, 1.05f, 1.05f),
        new Keyframe(1.45f, 1f, 0f, 0f));

    /// <summary>Height share over the progress: the camera climbs early, then glides level to look down at the rim.</summary>
    public static readonly AnimationCurve FlightHeightPath = new(
        new Keyframe(0f, 0f, 1.7f, 1.7f),
        new Keyframe(1f, 1f, 0.2f, 0.2f));

    /// <summary>Rate of the turn toward the rim during the flight (fraction per second).</summary>
    public const float FlightTurnRate = 3f;

    /// <summary>Where the camera waits before the controller has placed the first shooting point.</summary>
    public static readonly Vector3 IdleCameraPosition = new(0f, 1.6f, D.FreeThrowLineZ - 1.5f);

    public const string SwipeHintName = "SwipeHint";

    public static MatchStage Build(GameEngine engine, CourtStyle? style = null)
    {
        var stage = BuildStage(engine, style);
        BuildSwipeHint(engine);
        BuildCamera(engine);
        return stage;
    }

    /// <summary>Its own canvas, under the HUDs and panels built after it.</summary>
    private static void BuildSwipeHint(GameEngine engine)
    {
        GameTexts.Of(engine); // the game's languages, for a scene started on its own
        var canvas = UiKit.CreateCanvas(engine, SwipeHintName).RectTransform;
        // Small, outlined so it reads over the floor.
        var label = UiKit.Label(canvas, "Text", new Phrase(SwipeHint.HintKey), TextStyle.Heading, new Vector2(440f, 44f));
        label.RaycastTarget = false;
        label.Outline = true;
        label.OutlineColor = UiSkin.BackgroundDeep;
        label.OutlineWidth = 3f;
        canvas.GameObject.AddComponent(new SwipeHint { _label = label });
    }

    /// <summary>The lit court and the hoop, for a scene that brings its own camera.</summary>
    public static MatchStage BuildStage(GameEngine engine, CourtStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var registry = engine.GetOrAddSystem(static _ => new RenderRegistry());
        var light = registry.Lighting;
        light.Direction = Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f));
        light.LightColor = new Color(1f, 0.97f, 0.92f);
        light.Ambient = new Color(0.46f, 0.47f, 0.52f);

        return new MatchStage(CourtBuilder.Build(engine, style ?? CourtStyle.Classic), HoopBuilder.Build(engine));
    }

    private static MainCameraCore BuildCamera(GameEngine engine)
    {
        using (engine.BeginBuild())
        {
            var go = new GameObject(engine, CameraName) { Tag = CameraTag };
            go.Transform.Position = IdleCameraPosition;
            go.Transform.LookAt(D.RimCenter - new Vector3(0f, PlayerTemplate.CameraLookBelowRim, 0f));
            go.AddComponent(new Camera { FieldOfView = FieldOfView, Background = UiSkin.BackgroundDeep });
            var core = go.AddComponent<MainCameraCore>();
            core._curve = FlightCurve;
            core._movePath = FlightHeightPath;
            core._moveSpeed = FlightTurnRate;
            return core;
        }
    }
}
