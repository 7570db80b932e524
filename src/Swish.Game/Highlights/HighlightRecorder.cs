using Swish.Engine.Core;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Shooting;
using Swish.Game.Stats;
using Swish.Game.UI;

namespace Swish.Game.Highlights;

/// <summary>
/// Sits in every match scene: keeps the last seconds of every ball, the net, the board and the player's score
/// in a fixed tape, one frame per physics step, and follows the player's goals. The match's best goal (most
/// points, then the longest) is copied out of the tape once the seconds after it are in, into a second tape made
/// with the first, so play never allocates. At the match's end (its results panel, or leaving the scene) the
/// best shot becomes a <see cref="Highlight"/> and is kept in the save; the guided first match keeps none.
/// </summary>
public sealed class HighlightRecorder : Component
{
    /// <summary>Frames the tape holds: 9.6 seconds of 50 physics steps.</summary>
    public const int TapeFrames = 480;

    /// <summary>Seconds kept before the throw and after the goal.</summary>
    public const float BeforeThrow = 0.3f;
    public const float AfterGoal = 1.4f;

    private readonly MatchTape _tape = new(TapeFrames, NetArt.ParticleCount);
    private readonly MatchTape _bestTape = new(TapeFrames, NetArt.ParticleCount);
    private readonly List<ShootBase> _shooters = new(4);
    private readonly GameObject?[] _slotBalls = new GameObject?[MatchTape.BallSlots];
    private readonly int[] _slotIds = new int[MatchTape.BallSlots];
    private int _nextId;

    private Shot _inFlight;
    private Shot _goal;
    private bool _goalPending;
    private Shot _candidate;
    private bool _candidatePending;
    private Shot _best;
    private bool _hasBest;
    private int _lastScore;
    private Highlight? _finished;
    private bool _kept;

    public HighlightRecorder()
    {
        ListenWhileEnabled(ShootBase.EventShoot, OnShoot);
        ListenWhileEnabled(ShootBase.EventOnGoal, OnGoal);
        ListenWhileEnabled(GameController.EventGameStart, OnGameStart);
    }

    /// <summary>The kept frames of the last seconds, oldest first.</summary>
    public MatchTape Tape => _tape;

    /// <summary>The match has a best goal so far (its frames may still be coming in).</summary>
    public bool HasBestShot => _hasBest || _candidatePending;

    /// <summary>
    /// Ends the match's bookkeeping: the best goal becomes a highlight, kept in the save once. Null when the
    /// player scored nothing. Calling it again returns the same highlight until a new match starts.
    /// </summary>
    public Highlight? FinishMatch()
    {
        CommitCandidate();
        if (_finished == null && _hasBest && StatsModes.Of(GameManager.share) is { } mode)
        {
            var info = new HighlightInfo(mode, GameManager.share!.sceneID, _best.Points, _best.Distance, _best.Type, _best.Fire, Engine.Clock.Now);
            _finished = new Highlight(info, _bestTape.Trimmed(), _best.Slot, _best.ThrowTime, _best.GoalTime);
        }

        if (_finished != null && !_kept)
        {
            _kept = true;
            HighlightLibrary.Of(Engine).Keep(_finished);
        }

        return _finished;
    }

    protected override void OnDisable()
    {
        // A match left before its end keeps its best shot too.
        if (HasBestShot)
        {
            FinishMatch();
        }
    }

    protected override void FixedUpdate() => RecordFrame(Time.FixedTime);

    /// <summary>One physics step's frame onto the tape (and the best shot copied out once its last seconds are in).</summary>
    internal void RecordFrame(float now)
    {
        var frame = _tape.Add(now, Score(), KeptBoardOf(HoopCore.share));
        for (var s = 0; s < _shooters.Count; s++)
        {
            var balls = _shooters[s].Balls;
            for (var i = 0; i < balls.Count; i++)
            {
                var ball = balls[i];
                if (!ball.ActiveInHierarchy || ball.IsDestroyed)
                {
                    continue;
                }

                var slot = SlotOf(ball);
                if (slot < 0)
                {
                    continue;
                }

                var t = ball.Transform;
                var fire = ball.GetComponent<BallCore>()?.fire?.ActiveSelf ?? false;
                _tape.SetBall(frame, slot, new KeptBall(_slotIds[slot], t.Position, t.Rotation, fire));
            }
        }

        var net = _tape.NetOf(frame);
        var cloth = NetCore.share?.Net;
        if (cloth != null && cloth.ParticleCount == net.Length)
        {
            for (var i = 0; i < net.Length; i++)
            {
                net[i] = cloth.GetWorldPosition(i);
            }
        }

        if (_candidatePending && now >= _candidate.GoalTime + AfterGoal)
        {
            CommitCandidate();
        }
    }

    protected override void LateUpdate()
    {
        var score = Score();
        if (_goalPending)
        {
            // The controller has counted the goal by now: its points are what the score gained this frame.
            _goalPending = false;
            var shot = _goal with { Points = score - _lastScore };
            var (bestPoints, bestDistance) = _candidatePending ? (_candidate.Points, _candidate.Distance)
                : _hasBest ? (_best.Points, _best.Distance) : (int.MinValue, float.MinValue);
            if (shot.Points > 0 && BestShotRule.IsBetter(shot.Points, shot.Distance, bestPoints, bestDistance))
            {
                _candidate = shot;
                _candidatePending = true;
            }
        }

        _lastScore = score;
    }

    internal static KeptBoard KeptBoardOf(HoopCore? hoop)
    {
        if (hoop == null)
        {
            return KeptBoard.Plain;
        }

        var picture = hoop._bonusImage;
        var index = picture?.Texture == null ? -1 : Array.IndexOf(hoop._bonusSprites, picture.Texture);
        return new KeptBoard(hoop._hoopEdge?.Color ?? default, picture?.Color ?? default, index);
    }

    private static bool IsPlayers(ShootBase shooter) => shooter.SType == ShootorType.PLAYER;

    private int Score() => GameController.share?.PlayerSummary?.Score ?? 0;

    private void OnGameStart(bool started)
    {
        if (!started)
        {
            return;
        }

        FindShooters();
        if (GameController.share?.PlayerSummary is { Score: 0, Shots: 0 })
        {
            // A fresh match (a relive or an overtime keeps its score and throws): the last one is over.
            if (HasBestShot)
            {
                FinishMatch();
            }

            _hasBest = _candidatePending = _goalPending = _kept = false;
            _finished = null;
            _lastScore = 0;
        }
    }

    private void FindShooters()
    {
        _shooters.Clear();
        var roots = Engine.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(_shooters, includeInactive: true);
        }
    }

    private void OnShoot(ShootBase shooter)
    {
        if (!_shooters.Contains(shooter))
        {
            _shooters.Add(shooter);
        }

        if (IsPlayers(shooter) && shooter.CurrentBall is { } ball)
        {
            _inFlight = new Shot(ball.GameObject, Time.FixedTime, shooter.CurrentPoint.z, shooter.BallFire, default, 0f, 0, -1);
        }
    }

    private void OnGoal(GoalType type, ShootBase shooter)
    {
        if (!IsPlayers(shooter) || _inFlight.Ball == null)
        {
            return;
        }

        _goal = _inFlight with { Type = type, GoalTime = Time.FixedTime, Slot = SlotOf(_inFlight.Ball) };
        _inFlight = default;
        _goalPending = _goal.Slot >= 0;
    }

    private void CommitCandidate()
    {
        if (!_candidatePending)
        {
            return;
        }

        _candidatePending = false;
        _bestTape.CopyFrom(_tape, _candidate.ThrowTime - BeforeThrow, float.PositiveInfinity);
        if (_bestTape.Count < 2)
        {
            return;
        }

        _best = _candidate;
        _hasBest = true;
        _finished = null;
        _kept = false;
    }

    /// <summary>The ball's slot in the frames: the one it had, else the first whose ball is gone or put away.</summary>
    private int SlotOf(GameObject ball)
    {
        var free = -1;
        for (var i = 0; i < _slotBalls.Length; i++)
        {
            var held = _slotBalls[i];
            if (held == ball)
            {
                return i;
            }

            if (free < 0 && (held == null || held.IsDestroyed || !held.ActiveInHierarchy))
            {
                free = i;
            }
        }

        if (free >= 0)
        {
            _slotBalls[free] = ball;
            _slotIds[free] = ++_nextId;
        }

        return free;
    }

    /// <summary>A throw of the player's, and once it scored, its goal.</summary>
    private readonly record struct Shot(GameObject? Ball, float ThrowTime, float Distance, bool Fire, GoalType Type, float GoalTime, int Points, int Slot);
}
