/*
 * Holds the toggles that joined through Toggle.Group and, when one of them turns on, switches the
 * others off through SetFromGroup, which skips the AllowSwitchOff check in Toggle.Set and does not
 * call back into the group.
 */
using Swish.Engine.Core;

namespace Swish.Engine.UI.Controls;

/// <summary>Keeps at most one of its toggles on (exactly one unless AllowSwitchOff).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>
    /// The first toggle found on, in registration order; while NotifyToggleOn runs, the new toggle
    /// and the old one can both be on.
    /// </summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }

            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle != null;

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in _toggles)
        {
            t.SetFromGroup(false, notify);
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != on)
            {
                _toggles[i].SetFromGroup(false, notify);
            }
        }
    }
}
