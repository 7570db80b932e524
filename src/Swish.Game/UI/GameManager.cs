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

    /// <summary>The paid classic entry the next match plays for (its row in the save), 0 for none.</summary>
    public long entry;

    /// <summary>Journey levels handed to the menu scene; -1 when not coming from a level, 0 after the tutorial.</summary>
    public int fromLevel;

    public int toLevel;

    /// <summary>
    /// Once a day the free-bonus counters start again: when the saved due date has come (or none is saved),
    /// the counters go back to 0 and the next due date is tomorrow's midnight.
    /// </summary>
    public void ResetVideoTimes()
    {
        var store = Engine.Preferences;
        var today = Engine.Clock.Now.Date;
        var text = store.GetString(PrefKeys.VideoTomorrow, "");
        var due = today;
        if (text.Length > 0 && !StoredDate.TryParse(text, out due))
        {
            Log.Warning($"The saved video reset date \"{text}\" is not a date ({StoredDate.Pattern}); the video counters start again today.");
            due = today;
        }

        if ((long)(today - due).TotalSeconds < 0)
        {
            return;
        }

        store.SetInt(PrefKeys.CoinVideoTimes, 0);
        store.SetInt(PrefKeys.CashVideoTimes, 0);
        store.SetInt(PrefKeys.EnergyVideoTimes, 0);
        StoredDate.Write(store, PrefKeys.VideoTomorrow, today.AddDays(1));
    }

    protected override void Awake() => share = this;

    protected override void Start() => ResetVideoTimes();
}
