using System.Collections;
using Swish.Engine.Core;

namespace Swish.Engine.Routines;

/// <summary>
/// A running timed routine: an iterator that yields waits (null for the next frame, WaitForSeconds,
/// WaitForSecondsRealtime, WaitForEndOfFrame, WaitForFixedUpdate, WaitUntil, WaitWhile, another Routine,
/// a nested iterator, or anything that is an <see cref="IWait"/>). Yielding an iterator runs it to its end first.
/// </summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    internal object? Current { get; set; }
    internal int YieldFrame { get; set; }
    internal double ResumeAt { get; set; }

    public void Stop() => IsDone = true;

    bool IWait.IsReady(GameEngine engine) => IsDone;

    /// <summary>Advances until the next yield; false when the routine has finished.</summary>
    internal bool Step(GameEngine engine)
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                IsDone = true;
                engine.ReportError($"Routine of {Owner?.GetType().Name ?? "engine"} on '{Owner?.GameObjectOrNull?.Name}'", e);
                return false;
            }

            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsDone = true;
                    return false;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            Current = top.Current;
            return true;
        }

        return false;
    }
}
