using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Core;

/// <summary>
/// The one place a match is started from: it writes the play context the match scene reads (what to play, for
/// which level or mission, on which court) and says which scene each way in plays in. Each call returns the scene
/// to load; the menus load it through the loading screen, the host, the soak runner and the tests load it at once.
/// A missing play context (no game-wide object) is left alone and the scene is still named.
/// </summary>
public static class MatchStarter
{
    /// <summary>The scene of the guided first match a new player plays from the title.</summary>
    public static readonly string GuideScene = SceneNames.Match(2);

    /// <summary>
    /// The court (match scene number) a single-player mode plays on, whichever way it is entered (the single-player
    /// page, a journey level, a mission): the Challenge plays on 1, Free Throw and Three Point share 5.
    /// </summary>
    public static int CourtOf(SingleType mode) => Math.Clamp((int)mode, 0, 4) + 1;

    /// <summary>The scene a single-player mode plays in.</summary>
    public static string SceneOf(SingleType mode) => SceneNames.Match(CourtOf(mode));

    /// <summary>A single-player mode on its own: it serves no journey level and no mission, whatever was played before.</summary>
    public static string Mode(GameManager? context, SingleType mode) => Single(context, mode, SingleTargetType.None, null, null);

    /// <summary>A journey level, played in its mode.</summary>
    public static string Level(GameManager? context, LevelProfile level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Single(context, level.singleType, SingleTargetType.Level, level, null);
    }

    /// <summary>A mission, played in its mode; the task holder keeps it as the current task.</summary>
    public static string Mission(GameManager? context, TaskProfile task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return Single(context, task.singleType, SingleTargetType.Task, null, task);
    }

    /// <summary>A classic match on a court (1 … 5) for a paid entry (0: none yet, the match takes a free one).</summary>
    public static string Classic(GameManager? context, int court, long entry)
    {
        var scene = SceneNames.Match(court);
        if (context != null)
        {
            context.playMode = ControllerMode.Classic;
            context.sceneID = court;
            context.entry = entry;
        }

        return scene;
    }

    /// <summary>The court (1 … 5) a tournament is entered on; its matches all play there.</summary>
    public static void TournamentCourt(GameManager? context, int court)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(court, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(court, SceneNames.MatchSceneCount);
        context?.sceneID = court;
    }

    /// <summary>The player's next tournament match, on the tournament's court.</summary>
    public static string TournamentMatch(GameManager? context)
    {
        if (context == null)
        {
            return SceneNames.Match(1);
        }

        context.playMode = ControllerMode.Tourament;
        return SceneNames.Match(Math.Clamp(context.sceneID, 1, SceneNames.MatchSceneCount));
    }

    /// <summary>The first-run guide.</summary>
    public static string Guide(GameManager? context)
    {
        context?.playMode = ControllerMode.NewGuide;
        return GuideScene;
    }

    /// <summary>The free-aim practice: no mode, no record, nothing in the play context.</summary>
    public static string FreeAim() => SceneNames.FreeAim;

    private static string Single(GameManager? context, SingleType mode, SingleTargetType target, LevelProfile? level, TaskProfile? task)
    {
        var scene = SceneOf(mode);
        TaskManager.share?.SetCurrentTask(task);
        if (context != null)
        {
            context.playMode = ControllerMode.Single;
            context.singleModeType = mode;
            context.singleTargetType = target;
            context.currentLevel = level;
            context.currentTask = task;
            context.sceneID = CourtOf(mode);
        }

        return scene;
    }
}
