using System.Diagnostics;
using System.Numerics;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Rendering;
using Swish.Engine.Timing;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Match;
using Swish.Game.Shooting;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Bench.Match;

/// <summary>
/// A whole Time Attack match played headless as a player would: the game's own scenes, the swipe shooter and
/// the pointer, three straight swipes that score for every one swiped wide, until the results panel is up.
/// Goals bring the hoop's bonuses and the fire; every frame's wall time and managed allocation are recorded.
/// </summary>
internal sealed class ScriptedMatch
{
    public const float FrameTime = 1f / 60f;
    public const string ResultsPanel = "TimeAttackResults";

    /// <summary>Frames the results panel is left to open before the match counts as played.</summary>
    private const int EndFrames = 60;

    private readonly GameEngine _engine;
    private readonly ManualClock _clock;
    private PanelManager? _menus;
    private bool _started;
    private int _throws;
    private int _swipeFrame = -1;
    private Vector2 _swipeFrom;
    private Vector2 _swipeTo;

    public ScriptedMatch(int maxFrames = 60 * 90)
    {
        _clock = new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        _engine = new GameEngine(new EngineOptions { Clock = _clock, Seed = 1 });
        _engine.Screen.SetSize(540, 960);
        _engine.AddSystem(new AudioSystem(_engine, new NullAudioBackend(null)));
        var options = new GameSceneOptions { CrashLogPath = Path.Combine(Path.GetTempPath(), "swish-bench-crash.log") };
        GameScenes.RegisterAll(_engine, options);
        GameScenes.PrepareDirectStart(_engine, MatchStarter.SceneOf(SingleType.TIME_ATTACK), options);
        var scene = MatchStarter.Mode(GameManager.share!, SingleType.TIME_ATTACK);
        GameController.EventGameStart.Add(started => _started = started);
        _engine.Scenes.LoadSceneNow(scene);
        MaxFrames = maxFrames;
        FrameTicks = new long[maxFrames];
        FrameBytes = new long[maxFrames];
        GoalsAfter = new int[maxFrames];
    }

    public int MaxFrames { get; }

    public GameEngine Engine => _engine;


    /// <summary>Stopwatch ticks of each frame played.</summary>
    public long[] FrameTicks { get; }

    /// <summary>Managed bytes allocated in each frame played.</summary>
    public long[] FrameBytes { get; }

    /// <summary>The player's goals after each frame.</summary>
    public int[] GoalsAfter { get; }

    public int Frames { get; private set; }

    public int Throws => _throws;

    public GamePlayer? Player => (GameController.share as SingleModelController)?.Player;

    /// <summary>Game seconds the match ran.</summary>
    public float GameSeconds => Frames * FrameTime;

    /// <summary>Plays until the results panel has been open for a second; false if it never opened.</summary>
    public bool Play() => Play(MaxFrames);

    /// <summary>Plays until the results panel has been open for a second or until frame stopAt.</summary>
    public bool Play(int stopAt)
    {
        var endAt = -1;
        while (Frames < Math.Min(stopAt, MaxFrames))
        {
            Script();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            _clock.Advance(TimeSpan.FromSeconds(FrameTime));
            _engine.Frame(FrameTime);
            FrameTicks[Frames] = Stopwatch.GetTimestamp() - start;
            FrameBytes[Frames] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            GoalsAfter[Frames] = Player?.Goals ?? 0;
            Frames++;
            if (endAt < 0 && ResultsOpen())
            {
                endAt = Frames + EndFrames;
            }

            if (endAt >= 0 && Frames >= endAt)
            {
                return true;
            }
        }

        return false;
    }

    private bool ResultsOpen()
    {
        if (_menus == null)
        {
            foreach (var root in _engine.RootObjects)
            {
                if (root.Name == SingleControllerTemplate.CanvasName && root.Transform.Find(SingleControllerTemplate.MenuManagerName) is { } manager)
                {
                    _menus = manager.GameObject.GetComponent<PanelManager>();
                }
            }
        }

        return _menus?.m_Open?.Name == ResultsPanel;
    }

    /// <summary>The pointer for the coming frame: a six-frame swipe from the ball whenever it is ready.</summary>
    private void Script()
    {
        var input = _engine.Input;
        if (_swipeFrame >= 0)
        {
            _swipeFrame++;
            var p = Vector2.Lerp(_swipeFrom, _swipeTo, Math.Min(_swipeFrame, 6) / 6f);
            input.Queue(_swipeFrame <= 6 ? InputEvent.Move(p.X, p.Y) : InputEvent.Up(p.X, p.Y));
            if (_swipeFrame > 6)
            {
                _swipeFrame = -1;
            }

            return;
        }

        if (!_started || GameController.share is not { } controller || controller.IsTimeOut() || Player?.shootor is not ShootTest { BallIsReady: true, CameraIsReady: true, CurrentBall: { } ball }
            || Camera.Main(_engine) is not { } camera)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(ball.Transform.Position);
        _swipeFrom = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
        var wide = _throws % 4 == 3 ? 0.45f : 0f;
        _swipeTo = _swipeFrom + new Vector2(wide * _engine.Screen.Width, ShootTest.NeutralSwipe * _engine.Screen.Height);
        _throws++;
        _swipeFrame = 0;
        input.Queue(InputEvent.Down(_swipeFrom.X, _swipeFrom.Y));
    }
}
