using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.UI;

/// <summary>
/// The play context: what the next match scene should play. Menus, the journey and task panels and the tutorial
/// fill it before a match scene loads; the match scene's controller creator and controllers read it.
/// </summary>
public sealed class GameManager : Component
{
    static GameManager() => StaticState.OnReset(static () => share = null);

    public static GameManager? share;

    /// <summary>Which match controller the next match scene creates.</summary>
    public ControllerMode playMode = ControllerMode.None;

    public SingleType singleModeType = SingleType.NONE;

    /// <summary>Whether the single-player match serves a task or a journey level.</summary>
    public SingleTargetType singleTargetType = SingleTargetType.None;

    public TaskProfile? currentTask;
    public LevelProfile? currentLevel;

    /// <summary>Number of the match scene (and court) last chosen, 1 … 5.</summary>
    public int sceneID = 1;

    /// <summary>Journey levels handed to the menu scene; -1 when not coming from a level, 0 after the tutorial.</summary>
    public int fromLevel;

    public int toLevel;

    protected override void Awake() => share = this;
}
