using Swish.Engine.UI.Events;

namespace Swish.Engine.UI.Controls;

/// <summary>An on/off switch flipped by a click (the wheel sets it: up on, down off); shows Graphic only while on; may belong to a ToggleGroup.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, IScrollHandler
{
    private bool _isOn;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>The mark shown while on (enabled when on, disabled when off).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            if (_group != null)
            {
                _group.Register(this);
                if (_isOn)
                {
                    _group.NotifyToggleOn(this, true);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public override bool Submit()
    {
        if (!IsInteractable())
        {
            return false;
        }

        IsOn = !_isOn;
        return true;
    }

    /// <summary>The wheel up switches it on, down off.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (IsInteractable() && eventData.ScrollDelta != 0f)
        {
            IsOn = eventData.ScrollDelta > 0f;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    internal void SetFromGroup(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    protected override void OnDestroy() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // In a group that must keep one on, the last toggle on stays on.
        if (!value && _group != null && !_group.AllowSwitchOff)
        {
            return;
        }

        _isOn = value;
        ShowGraphic();
        if (value)
        {
            _group?.NotifyToggleOn(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (_graphic != null && !_graphic.IsDestroyed)
        {
            _graphic.Enabled = _isOn;
        }
    }
}
