using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Shooting;

namespace Swish.Game.Match.Challenge;

/// <summary>
/// The Challenge: an endless ladder of timed stages played with one running score, each with a higher target.
/// Finishing a stage just before a multiple of five saves a checkpoint to come back to after a failure.
/// </summary>
public sealed class ChallengeController : SingleModelController
{
    /// <summary>Every checkpoint stage is a multiple of this.</summary>
    public const int CheckpointEvery = 5;

    /// <summary>How much each stage past the listed ones adds to the target.</summary>
    public const int TargetStep = 250;

    /// <summary>Targets of stages 1, 2, …; later stages go up by <see cref="TargetStep"/> from the last.</summary>
    internal int[] _challengeLevelScores = [100];

    internal GameObject? _challengeMenu;
    internal Text? _targetText;
    internal int _targetScore;

    /// <summary>The stage being played, from 1 (the journey level of the base class is a different thing).</summary>
    internal new int _currentLevel;

    internal ChallengeProgress _progress = new();
    internal ChallengeState _state;

    /// <summary>The current stage's target; writing also shows it.</summary>
    public int TargetScore
    {
        get => _targetScore;
        set
        {
            _targetScore = value;
            if (_targetText != null)
            {
                _targetText.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public int Stage => _currentLevel;

    public ChallengeState State => _state;

    /// <summary>The saved checkpoint: the stage before it and the score at that moment.</summary>
    public ChallengeProgress Progress => _progress;

    private static string StageName(int stage) => "challenge_" + stage.ToString(CultureInfo.InvariantCulture);

    /// <summary>The target of a stage: the listed one, or the last listed plus 250 for each stage beyond.</summary>
    public int GetTarget(int level)
    {
        var scores = _challengeLevelScores;
        var n = scores.Length;
        if (n == 0)
        {
            return 0;
        }

        return level < n ? scores[Math.Max(level - 1, 0)] : scores[n - 1] + (TargetStep * (level - n));
    }

    /// <summary>Back to the checkpoint (or stage 1): its score, its target and the challenge panel; no stage runs yet.</summary>
    public override void StartGame()
    {
        base.StartGame();

        // At once, so showing the panel again (Return after a failure) refreshes it.
        _menuManager?.CloseCurrentImmediate();
        _state = _progress.level != 0 ? ChallengeState.CONTINUE : ChallengeState.NEW;
        _currentLevel = _progress.level + 1;
        _player.Score = _progress.score;
        TargetScore = GetTarget(_currentLevel);
        _menuManager?.OpenPanel(_challengeMenu);
        _rewardCond.ResetCond();
    }

    public void StartLevel()
    {
        _rewardCond.ResetCond();
        Init();
        Play();
        var sdk = GameSDKManager.share;
        sdk?.CheckHasVideo();
        sdk?.UmengStartLv(StageName(_currentLevel));
    }

    public void Init()
    {
        LeftTime = _gameTime;
        _player.ClearBalls();
        _player.ResetBallPos();
    }

    public void NextLevel()
    {
        _currentLevel++;
        TargetScore = GetTarget(_currentLevel);
        StartLevel();
    }

    public void RetryLevel() => StartLevel();

    public void ReturnLevel() => StartGame();

    public void ResetLevel()
    {
        ResetProgress();
        StartGame();
    }

    public void ResetProgress()
    {
        _progress.level = 0;
        _progress.score = 0;
        GlobalData.share?.SaveChallengeProgress(_progress);
    }

    /// <summary>A watched video retries the failed stage; it does not count against the match's video relive.</summary>
    public override void Relive(int extra, bool isVideo)
    {
        GameSDKManager.share?.UmengOnEventValue("video", "Relive", "Challenge_" + _currentLevel.ToString(CultureInfo.InvariantCulture), 1);
        StartLevel();
    }

    protected override void Start()
    {
        base.Start();
        _gameModel = GameModel.TIME;
        var data = GlobalData.share;
        if (data != null)
        {
            _progress = data.GetChallengeProgress();
        }

        HoopCore.share?.SetPercent(75, 0, 25);
        StartGame();
    }

    protected override void OnGoal(GoalType type)
    {
        base.OnGoal(type);
        NextBallOrEnd();
    }

    protected override void OnFail() => NextBallOrEnd();

    /// <summary>The stage end: the score against the target, a checkpoint every fifth stage, the coins, the panel.</summary>
    protected override void TimeOutDoSomething()
    {
        // A journey level played here is decided by its own target, not by the stage's.
        if (_isLevelMode)
        {
            if (!IsLevelFinished)
            {
                DecideLevelAtEnd();
            }

            return;
        }

        var stage = _currentLevel;
        var score = _player.Score;
        var sdk = GameSDKManager.share;
        if (score < _targetScore)
        {
            sdk?.UmengFailLv(StageName(stage), "");
            sdk?.UmengOnEventValue("score", "Challege", score.ToString(CultureInfo.InvariantCulture), 1);
            _state = ChallengeState.FAILED;
            if (_isTaskMode)
            {
                if (!_isTaskFinished)
                {
                    DecideTaskAtEnd();
                }

                return;
            }
        }
        else
        {
            base.GameOver();
            sdk?.UmengFinishLv(StageName(stage));
            _state = ChallengeState.SUCCESS;
            var data = GlobalData.share;
            try
            {
                // The checkpoint and the stage's reward are saved together.
                Engine.Preferences.RunAtomically(() =>
                {
                    if ((stage + 1) % CheckpointEvery == 0)
                    {
                        _progress.level = stage;
                        _progress.score = score;
                        data?.SaveChallengeProgress(_progress);
                    }

                    data?.AddUserMoney(MoneyType.Coin, GetReward(), "challenge stage " + (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
                });
            }
            catch (IOException e)
            {
                Log.Warning($"The challenge stage's checkpoint and reward were not saved: {e.Message}");
            }
        }

        _menuManager?.CloseCurrentSubPanel();
        _menuManager?.OpenPanel(_challengeMenu);
        EventGameStart.Invoke(false);
    }

    private void NextBallOrEnd()
    {
        if (_isTimeOut)
        {
            TimeOut();
        }
        else
        {
            _player.ResetBallPos();
        }
    }
}
