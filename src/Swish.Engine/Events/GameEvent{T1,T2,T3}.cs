namespace Swish.Engine.Events;

/// <summary>
/// A static multicast event: listeners are called in subscription order. It starts with one listener that does
/// nothing, so raising never needs an emptiness test. Listeners may (un)subscribe while it is being raised;
/// the change takes effect from the next raise.
/// </summary>
public sealed class GameEvent<T1, T2, T3>
{
    private static readonly Action<T1, T2, T3> Nothing = (_, _, _) => { };
    private Action<T1, T2, T3>[] _listeners = [Nothing];

    public GameEvent() => StaticState.OnReset(Clear);

    public int Count => _listeners.Length;

    public void Add(Action<T1, T2, T3> listener) => _listeners = [.. _listeners, listener];

    public void Remove(Action<T1, T2, T3> listener)
    {
        var i = Array.LastIndexOf(_listeners, listener);
        if (i > 0)
        {
            var next = new List<Action<T1, T2, T3>>(_listeners);
            next.RemoveAt(i);
            _listeners = [.. next];
        }
    }

    public void Invoke(T1 arg1, T2 arg2, T3 arg3)
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i](arg1, arg2, arg3);
        }
    }

    /// <summary>Back to the single do-nothing listener.</summary>
    public void Clear() => _listeners = [Nothing];
}
