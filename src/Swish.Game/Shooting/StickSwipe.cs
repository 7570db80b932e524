using System.Numerics;

namespace Swish.Game.Shooting;

/// <summary>
/// The right stick as a finger on the waiting ball, so the gamepad throws by the same swipe rule as the mouse.
/// Pushing the stick out of its centre puts the finger down on the ball; while pushed, the finger sits at the
/// ball plus the push: up by <see cref="FullPushSwipe"/> screen heights and sideways by <see cref="FullPushAim"/>
/// screen widths at a full push. Letting the stick spring back lifts the finger where the stick pointed farthest
/// in the last <see cref="PeakFrames"/> frames, so the few frames of the spring back do not shorten the swipe;
/// a stick eased back slowly does. The neutral 0.2-height swipe is then a push of 0.2 / 0.32 ≈ 0.63, and the
/// shortest throw (over 0.1) a push of about a third.
/// </summary>
public sealed class StickSwipe
{
    /// <summary>Swipe length of a full push up, in screen heights.</summary>
    public const float FullPushSwipe = 0.32f;

    /// <summary>
    /// Sideways reach of a full push, in screen widths. A quarter of the width left a far spot only a tenth of the
    /// stick's travel either side to score, less than a thumb's wobble on a push straight up; 0.15 gives a fifth
    /// and a full push to the side still misses wide from all but the nearest spots.
    /// </summary>
    public const float FullPushAim = 0.15f;

    /// <summary>Stick travel that puts the finger down.</summary>
    public const float PushStart = 0.25f;

    /// <summary>Stick travel under which the stick is back in its centre and the finger lifts.</summary>
    public const float Centre = 0.12f;

    /// <summary>Frames looked back for the farthest push when the stick comes back (a tenth of a second).</summary>
    public const int PeakFrames = 6;

    private readonly Vector2[] _recent = new Vector2[PeakFrames];
    private int _next;
    private bool _down;
    private Vector2 _origin;

    /// <summary>The finger is on the ball.</summary>
    public bool IsDown => _down;

    /// <summary>Whether this stick position puts a lifted finger down (the caller then gives the ball's place).</summary>
    public bool Presses(Vector2 stick) => !_down && stick.Length() >= PushStart;

    /// <summary>
    /// This frame's touch for the stick's position. <paramref name="ballOnScreen"/> is read only in the frame the
    /// finger goes down; <paramref name="lost"/> (the pad pulled out) lifts it without a throw.
    /// </summary>
    public SwipeTouch Update(Vector2 stick, bool lost, Vector2 ballOnScreen, float screenWidth, float screenHeight)
    {
        var reach = new Vector2(FullPushAim * screenWidth, FullPushSwipe * screenHeight);
        if (lost)
        {
            var was = _down;
            _down = false;
            return was ? new SwipeTouch(false, false, false, _origin, Cancelled: true) : default;
        }

        if (!_down)
        {
            if (stick.Length() < PushStart)
            {
                return default;
            }

            _down = true;
            _origin = ballOnScreen;
            Array.Fill(_recent, stick);
            return new SwipeTouch(true, true, false, _origin);
        }

        _recent[_next] = stick;
        _next = (_next + 1) % PeakFrames;
        var farthest = Farthest();
        var at = _origin + (farthest * reach);
        if (stick.Length() < Centre)
        {
            _down = false;
            return new SwipeTouch(false, false, true, at);
        }

        return new SwipeTouch(false, true, false, at);
    }

    private Vector2 Farthest()
    {
        var best = _recent[0];
        for (var i = 1; i < _recent.Length; i++)
        {
            if (_recent[i].LengthSquared() > best.LengthSquared())
            {
                best = _recent[i];
            }
        }

        return best;
    }
}
