using Swish.Engine.Events;

namespace Swish.Engine.Core;

/// <summary>
/// The events a component listens to while it is enabled: each is added just before its OnEnable and removed
/// just after its OnDisable. Built once (the listeners are kept), so enabling and disabling make no garbage.
/// </summary>
internal sealed class EventListening
{
    private readonly List<(Action Add, Action Remove)> _hooks = [];
    private bool _listening;

    public void Hook(Action add, Action remove)
    {
        _hooks.Add((add, remove));
        if (_listening)
        {
            add();
        }
    }

    public void Start()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        foreach (var (add, _) in _hooks)
        {
            add();
        }
    }

    public void Stop()
    {
        if (!_listening)
        {
            return;
        }

        _listening = false;
        foreach (var (_, remove) in _hooks)
        {
            remove();
        }
    }
}
