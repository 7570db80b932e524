using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.Core;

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
    internal bool _isPause;
    internal int _videoReliveTimes;

    public bool IsPause => _isPause;

    /// <summary>The player's score sheet in numbers; controllers with a score sheet override it.</summary>
    public virtual ScoreSummary? PlayerSummary => null;

    public bool IsTimeOut() => _isTimeOut;

    /// <summary>At most one relive through a watched video per match.</summary>
    public bool IsVideoReliveMax() => _videoReliveTimes > 0;

    public void Pause()
    {
        Log.Info("+++ Pause");
        _isPause = true;
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Log.Info("+++ Resume");
        _isPause = false;
        Time.TimeScale = _timeScale;
    }

    /// <summary>Versus pause: stops the player's throws, time keeps running.</summary>
    public void OnlinePause() => _isPause = true;

    public void OnlineResume() => _isPause = false;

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

    protected override void Awake() => share = this;

    protected override void Start() => _timeScale = Time.TimeScale;
}
