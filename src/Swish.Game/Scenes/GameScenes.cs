using Swish.Engine.Core;
using Swish.Game.Localization;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.FreeAim;
using Swish.Game.Scenes.Highlights;
using Swish.Game.Scenes.Journey;
using Swish.Game.Scenes.Match;
using Swish.Game.Scenes.Social;
using Swish.Game.Scenes.Tutorial;
using Swish.Game.Scenes.Versus;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes;

/// <summary>
/// The one place the game's scenes and templates are registered with an engine. A run starts with
/// <see cref="FirstScene"/>; a run that starts further on (a chosen scene on the desktop, a test) calls
/// <see cref="PrepareDirectStart"/> first so the game-wide object is there.
/// </summary>
public static class GameScenes
{
    public static string FirstScene => SceneNames.Logo;

    /// <summary>Every scene of the game, in the order a player meets them.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SceneNames.Logo, SceneNames.Global, SceneNames.Start, SceneNames.Menu, SceneNames.Loading,
        "S1", "S2", "S3", "S4", "S5", PracticeScene.Name, FreeAimScene.Name, HighlightScene.Name,
    ];

    public static void RegisterAll(GameEngine engine, GameSceneOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        options ??= new GameSceneOptions();
        SaveWatch.Of(engine);
        GameTexts.Install(engine, options.Language, options.SystemLanguage);
        engine.Scenes.Register(SceneNames.Logo, e => LogoSceneBuilder.Build(e, options));
        engine.Scenes.Register(SceneNames.Global, e => GlobalSceneBuilder.Build(e, options));
        engine.Scenes.Register(SceneNames.Start, e =>
        {
            var title = StartSceneBuilder.Build(e);
            StartupNotice.ShowOnce(e, options);
            return title;
        });
        engine.Scenes.Register(SceneNames.Menu, MenuSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        for (var id = 1; id <= SceneNames.MatchSceneCount; id++)
        {
            var sceneId = id;
            engine.Scenes.Register(SceneNames.Match(sceneId), e => MatchSceneBuilder.Build(e, sceneId));
        }

        PracticeScene.Register(engine);
        FreeAimScene.Register(engine);
        HighlightScene.Register(engine);
        DialogTemplates.Register(engine);
        LevelDetailTemplate.Register(engine);
        SingleControllerTemplate.Register(engine);
        GuideTemplate.Register(engine);
        PlayerTemplate.Register(engine);
        SocialTemplates.Register(engine);
        CompetitorTemplate.Register(engine);
        ClassicControllerTemplate.Register(engine);
        TouramentControllerTemplate.Register(engine);
    }

    /// <summary>
    /// Before loading a scene past the boot scene directly: makes and keeps the game-wide object (unless the scene
    /// is the logo or boot scene, which make their own) and, for the crash log, switches reporting on as the logo would.
    /// </summary>
    public static void PrepareDirectStart(GameEngine engine, string sceneName, GameSceneOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (sceneName is SceneNames.Logo or SceneNames.Global)
        {
            return;
        }

        var path = options?.CrashLogPath ?? CrashReportAgent.DefaultPath(engine);
        if (path != null)
        {
            CrashReportAgent.Enable(engine, path).DebugMode = true;
        }

        GlobalObject.Ensure(engine, options);
    }
}
