using Swish.Engine.Core;
using Swish.Game.Match;
using Swish.Game.Shooting;
using Swish.Game.Versus;

namespace Swish.Soak;

/// <summary>
/// What must hold in every frame of a match the player can see: it is never paused without its pause panel on
/// screen, a single-player match that is not paused is not standing still, and while its clock runs and it is not
/// paused the player gets a ball to throw (a throw, its flight and the next ball take a few seconds at most).
/// </summary>
public sealed class MatchInvariants
{
    /// <summary>The longest a running, unpaused match may leave the player without a ball to throw.</summary>
    public const float NoThrowSeconds = 8f;

    private GameController? _match;
    private int _lastClock = int.MinValue;
    private float _clockSeen;
    private float _withoutThrow;

    /// <summary>Frames checked inside a running match.</summary>
    public long MatchFrames { get; private set; }

    /// <summary>Checks one frame; returns what broke, or null.</summary>
    public string? Check(GameEngine engine, float frameTime)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var match = GameController.share;
        if (match is not { IsActiveAndEnabled: true } || match.IsDestroyed)
        {
            _match = null;
            return null;
        }

        if (match != _match)
        {
            _match = match;
            _lastClock = int.MinValue;
            _clockSeen = 0f;
            _withoutThrow = 0f;
        }

        MatchFrames++;
        var pausing = match.Pausing;
        if (match.IsPause && !pausing.InBackground && pausing.Panel is not { ActiveInHierarchy: true })
        {
            return $"{match.GetType().Name} is paused with no pause panel on screen";
        }

        if (!match.IsPause && pausing.StopsTime && engine.Time.TimeScale == 0f)
        {
            return $"{match.GetType().Name} is not paused but time stands still";
        }

        // The clock runs: it changed within the last second and a half.
        var clock = Clock(match);
        if (clock != _lastClock)
        {
            _lastClock = clock;
            _clockSeen = 0f;
        }
        else
        {
            _clockSeen += frameTime;
        }

        var running = clock > 0 && _clockSeen < 1.5f && !match.IsTimeOut() && !match.IsPause;
        if (!running || Player(match) is not { } shooter || shooter.BallIsShooting || CanThrow(match, shooter))
        {
            _withoutThrow = 0f;
            return null;
        }

        _withoutThrow += frameTime;
        return _withoutThrow > NoThrowSeconds
            ? $"{match.GetType().Name} has run {NoThrowSeconds} s with its clock going and the player unable to throw"
            : null;
    }

    /// <summary>The player's swipe would be taken now: the ball is up, the camera still, the match lets it go.</summary>
    private static bool CanThrow(GameController match, ShootTest shooter) =>
        shooter.BallIsReady && shooter.CameraIsReady && shooter._gameStart && shooter._controller == match;

    private static ShootTest? Player(GameController match) => match switch
    {
        SingleModelController single => single.Player.shootor as ShootTest,
        MultiModelController versus => versus.Player.shootor as ShootTest,
        _ => null,
    };

    private static int Clock(GameController match) => match switch
    {
        MultiModelController versus => versus.LeftTime,
        SingleModelController { GameModel: Swish.Game.Core.GameModel.TIME } single => single.LeftTime,
        _ => int.MinValue,
    };
}
