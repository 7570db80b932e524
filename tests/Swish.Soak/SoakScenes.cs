using Swish.Game.Core;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Match;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Soak;

/// <summary>
/// Where soak runs start their launches, in turn. A new scene or way to play joins the soak with one line here;
/// the soak's own test checks that every scene the game registers is visited.
/// </summary>
public static class SoakScenes
{
    public static IReadOnlyList<SoakEntry> All { get; } =
    [
        SoakEntry.Scene(SceneNames.Logo),
        SoakEntry.Scene(SceneNames.Menu),
        Mode(SingleType.ARCADE),
        Mode(SingleType.TIME_ATTACK),
        Mode(SingleType.NOT_MISS),
        Mode(SingleType.FREE_THROW),
        Mode(SingleType.THREE_POINT),
        Mode(SingleType.CHALLENGE),
        SoakEntry.Scene(PracticeScene.Name),
    ];

    /// <summary>A single-player match, with the play context set as the single-player page sets it.</summary>
    public static SoakEntry Mode(SingleType mode) => new($"{mode} match", (engine, options) =>
    {
        var scene = SceneNames.Match(SinglePlayerPage.SceneIdFor(mode));
        GameScenes.PrepareDirectStart(engine, scene, options);
        if (GameManager.share is { } context)
        {
            context.playMode = ControllerMode.Single;
            context.singleModeType = mode;
            context.sceneID = SinglePlayerPage.SceneIdFor(mode);
        }

        engine.Scenes.LoadSceneNow(scene);
    });
}
