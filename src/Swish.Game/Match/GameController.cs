using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Match;

/// <summary>
/// Base of every match controller: timing model, pause state, the run of goals, the video-relive count,
/// the hoop-bonus condition and the event that switches shooting on and off.
/// </summary>
public class GameController : Component
{
    static GameController() => StaticState.OnReset(static () => share = null);

    /// <summary>The live match controller (the most recently created one).</summary>
    public static GameController? share;

    /// <summary>Shooting is live (true) or stopped (false).</summary>
    public static readonly GameEvent<bool> EventGameStart = new();

    internal GameModel _gameModel;
    internal int _hoopBonusCond;
    internal GameObject? _bonusActiveTip;
    internal GameObject? _bonusGetTip;
    internal float _timeScale = 1f;
    internal bool _isTimeOut;
    internal int _combs;
    internal int _videoReliveTimes;

    public GameController() => Pausing = new MatchPause(this);

    /// <summary>The match's pause: the one rule every match follows (see <see cref="MatchPause"/>).</summary>
    public MatchPause Pausing { get; }

    /// <summary>Paused: exactly while the pause panel shows or the window is in the background.</summary>
    public bool IsPause => Pausing.IsPaused;

    /// <summary>The player's score sheet in numbers; controllers with a score sheet override it.</summary>
    public virtual ScoreSummary? PlayerSummary => null;

    public bool IsTimeOut() => _isTimeOut;

    /// <summary>At most one relive through a watched video per match.</summary>
    public bool IsVideoReliveMax() => _videoReliveTimes > 0;

    /// <summary>Shows the pause panel where the match allows it (the pause button, P, Escape, the window going behind).</summary>
    public void Pause() => Pausing.Pause();

    /// <summary>Hides the pause panel: the match runs on.</summary>
    public void Resume() => Pausing.Resume();

    public virtual void ResetHoopBonusCondition() => _hoopBonusCond = Random.Range(3, 6);

    public virtual void HoopHide()
    {
    }

    public virtual void StartGame()
    {
    }

    public virtual void Relive(int extra, bool isVideo)
    {
    }

    public virtual void GameOver() => Log.Info("+++ GameOver");

    /// <summary>
    /// Hears the shooters' goals and misses, and (where given) their throws and the hoop's bonus showing, while the
    /// controller is enabled: the wiring every match has.
    /// </summary>
    protected void HearShots(Action<GoalType, ShootBase> goal, Action<ShootBase> fail, Action<ShootBase>? shoot = null, Action<bool>? bonusShow = null)
    {
        ListenWhileEnabled(ShootBase.EventOnGoal, goal);
        ListenWhileEnabled(ShootBase.EventOnFail, fail);
        if (shoot != null)
        {
            ListenWhileEnabled(ShootBase.EventShoot, shoot);
        }

        if (bonusShow != null)
        {
            ListenWhileEnabled(HoopCore.EventBonusShow, bonusShow);
        }
    }

    protected override void Awake() => share = this;

    protected override void Start() => _timeScale = Time.TimeScale;

    /// <summary>After the panels had their keys: the pause keys, then the time scale follows the flag.</summary>
    protected override void LateUpdate()
    {
        Pausing.ReadKeys(Input, UiSystem.Of(Engine));
        Pausing.Refresh();
    }

    protected override void OnApplicationPause(bool paused) => Pausing.SetBackground(paused);

    protected override void OnDestroy() => Pausing.Release();
}
