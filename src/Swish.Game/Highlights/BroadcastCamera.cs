using System.Numerics;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Highlights;

/// <summary>
/// Where the replay is seen from, and how fast it runs. A camera beside the court, on the thrower's side, turns to
/// follow the ball; for the ball's last metre to the rim the picture cuts to a camera high behind the ring, over
/// the board, looking down through the net. Near the rim the replay slows down, and it picks up again once the ball
/// is through. Pure: the player on screen and the animation writer ask the same questions of it.
/// </summary>
public sealed class BroadcastCamera
{
    /// <summary>The ball this close to the rim (metres) is seen from behind the ring.</summary>
    public const float CutDistance = 1f;

    /// <summary>Slowing starts this far from the rim and is slowest at the cut.</summary>
    public const float SlowFrom = 2f;

    public const float SlowRate = 0.3f;

    /// <summary>Seconds after the goal over which the replay gets back to full speed.</summary>
    public const float SpeedUpSeconds = 0.5f;

    public const float SideFieldOfView = 34f;
    public const float BehindFieldOfView = 58f;

    private static readonly Vector3 Rim = D.RimCenter;
    private static readonly Vector3 BehindLook = D.RimCenter - new Vector3(0f, 0.3f, 0f);

    private readonly Highlight _highlight;
    private readonly Vector3 _side;
    private readonly Vector3 _behind;

    public BroadcastCamera(Highlight highlight)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        _highlight = highlight;
        var tape = highlight.Tape;
        var start = BallAt(highlight.ThrowTime);
        var sign = start.X < -0.05f ? -1f : 1f;

        // To the side of the flight's middle, a little above the rim's eye line, zoomed in on the ball as it follows it.
        var reach = Math.Clamp(2.5f + Math.Abs(start.Z), 5f, D.SidelineX + 1.5f);
        _side = new Vector3(sign * reach, 2.5f, (start.Z * 0.5f) - 0.4f);

        // High behind the ring, clear over the board's top edge, between the board and the pole.
        _behind = new Vector3(sign * 0.3f, 5.6f, 0.7f);

        CutTime = float.PositiveInfinity;
        for (var f = tape.FrameAtOrAfter(highlight.ThrowTime); f < tape.Count; f++)
        {
            var ball = tape.BallAt(f, highlight.ShotBall);
            if (ball.Shown && Vector3.Distance(ball.Position, Rim) <= CutDistance)
            {
                CutTime = tape.TimeAt(f);
                break;
            }
        }

        if (float.IsPositiveInfinity(CutTime))
        {
            // A shot that never came within the last metre (it cannot score without): cut just before the goal.
            CutTime = highlight.GoalTime - 0.2f;
        }
    }

    /// <summary>When the picture cuts to behind the ring (on the highlight's clock).</summary>
    public float CutTime { get; }

    public bool IsBehindRing(float time) => time >= CutTime;

    /// <summary>Where the camera stands at a moment, what it looks at and its vertical field of view in degrees.</summary>
    public (Vector3 Position, Vector3 LookAt, float FieldOfView) Pose(float time)
    {
        if (IsBehindRing(time))
        {
            return (_behind, BehindLook, BehindFieldOfView);
        }

        // Follow the ball, leaning a little toward the rim as a camera operator leads a moving subject.
        var ball = BallAt(time);
        return (_side, Vector3.Lerp(ball, Rim, 0.12f), SideFieldOfView);
    }

    /// <summary>Replay seconds per real second at a moment: 1, down to <see cref="SlowRate"/> by the rim.</summary>
    public float Rate(float time)
    {
        var h = _highlight;
        if (time < h.ThrowTime)
        {
            return 1f;
        }

        var slow = 1f;
        if (time <= h.GoalTime)
        {
            var d = Vector3.Distance(BallAt(time), Rim);
            slow = Math.Clamp((d - CutDistance) / (SlowFrom - CutDistance), 0f, 1f);
        }
        else
        {
            slow = Math.Clamp((time - h.GoalTime) / SpeedUpSeconds, 0f, 1f);
        }

        return SlowRate + ((1f - SlowRate) * slow);
    }

    /// <summary>The shot's ball at a moment (where it was last seen when it is not on the frame).</summary>
    public Vector3 BallAt(float time)
    {
        var tape = _highlight.Tape;
        var (frame, blend) = TapeSampler.Locate(tape, time);
        for (var f = frame; f >= 0; f--)
        {
            var ball = TapeSampler.Ball(tape, f, f == frame ? blend : 0f, _highlight.ShotBall);
            if (ball.Shown)
            {
                return ball.Position;
            }
        }

        return Rim;
    }
}
