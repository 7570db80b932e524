using System.Numerics;
using Swish.Engine.Input;

namespace Swish.Game.Shooting;

/// <summary>
/// One frame of the finger that aims and throws: pressed, held or lifted this frame at a screen point (pixels,
/// bottom-left origin). The mouse gives it, or the right stick through <see cref="StickSwipe"/>; a cancelled
/// touch (the pad pulled out mid-push) lifts without throwing.
/// </summary>
public readonly record struct SwipeTouch(bool Down, bool Held, bool Up, Vector2 Position, bool Cancelled = false)
{
    public bool Any => Down || Held || Up || Cancelled;

    public static SwipeTouch Of(PointerInput input) => new(input.PointerDown, input.PointerHeld, input.PointerUp, input.PointerPosition);
}
