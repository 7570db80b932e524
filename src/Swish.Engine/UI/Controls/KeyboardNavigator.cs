using Swish.Engine.Core;
using Swish.Engine.Input;

namespace Swish.Engine.UI.Controls;

/// <summary>
/// Moves the keyboard through a list of controls: Up and Down step by a row, Left and Right by one entry (rows
/// of <see cref="Columns"/> entries; one column is a plain list), wrapping at the ends and skipping controls
/// that are hidden or switched off. Enter or Space presses the control that has the keyboard, or the default
/// when none of the list has it; Back presses the list's way out, where it has one. When the list already holds the selection without showing it (a panel selects its
/// first control on opening), the first arrow only lights it. Only the navigator enabled last answers (a dialog over a menu), and one key
/// press is used once, so the dialog a press opens does not take the same press.
/// </summary>
public sealed class KeyboardNavigator : Component
{
    private readonly List<Selectable> _entries = [];
    private GameObject? _returnTo;

    /// <summary>Entries in a row: 1 for a list read top to bottom, the entry count for one row of cards.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Pressed by Enter or Space while no entry has the keyboard (a dialog's main answer).</summary>
    public Selectable? Default { get; set; }

    /// <summary>Pressed by Back (Escape) while this list answers the keys: the way out of a panel, if it has one.</summary>
    public Selectable? Cancel { get; set; }

    public IReadOnlyList<Selectable> Entries => _entries;

    /// <summary>The entry that has the keyboard, or none.</summary>
    public Selectable? Focused
    {
        get
        {
            var selected = UiSystem.Of(Engine).CurrentSelected;
            for (var i = 0; i < _entries.Count; i++)
            {
                if (_entries[i].GameObject == selected)
                {
                    return _entries[i];
                }
            }

            return null;
        }
    }

    public KeyboardNavigator Add(Selectable entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        _entries.Add(entry);
        return this;
    }

    /// <summary>Moves the keyboard by step entries (wrapping); from none, forward starts at the first usable entry and back at the last.</summary>
    public void Move(int step)
    {
        var count = _entries.Count;
        if (count == 0 || step == 0)
        {
            return;
        }

        var focused = Focused;
        int from;
        if (focused == null)
        {
            from = step > 0 ? -1 : count;
            step = Math.Sign(step);
        }
        else
        {
            from = _entries.IndexOf(focused);
        }

        for (var tries = 0; tries < count; tries++)
        {
            from = ((from + step) % count + count) % count;
            if (_entries[from].IsInteractable())
            {
                UiSystem.Of(Engine).SelectFromKeyboard(_entries[from].GameObject);
                return;
            }

            step = Math.Sign(step);
        }
    }

    /// <summary>Presses the entry that has the keyboard, else the default; false when there was nothing to press.</summary>
    public bool Submit()
    {
        var target = Focused ?? Default;
        return target != null && target.Submit();
    }

    protected override void OnEnable()
    {
        var ui = UiSystem.Of(Engine);
        _returnTo = ui.CurrentSelected;
        ui.PushNavigator(this);
    }

    /// <summary>A closing dialog hands the keyboard back to the control that had it before the dialog opened.</summary>
    protected override void OnDisable()
    {
        var ui = UiSystem.Of(Engine);
        ui.RemoveNavigator(this);
        var selected = ui.CurrentSelected;
        if (selected == null || Focused != null)
        {
            ui.SetSelectedGameObject(_returnTo != null && !_returnTo.IsDestroyed ? _returnTo : null);
        }

        _returnTo = null;
    }

    protected override void Update()
    {
        var ui = UiSystem.Of(Engine);
        if (ui.TopNavigator != this || ui.KeysUsedThisFrame)
        {
            return;
        }

        var input = Input;
        var columns = Math.Max(1, Columns);
        var step = input.GetKeyDown(Key.Down) ? columns
            : input.GetKeyDown(Key.Up) ? -columns
            : input.GetKeyDown(Key.Right) ? 1
            : input.GetKeyDown(Key.Left) ? -1
            : 0;
        if (step != 0)
        {
            ui.UseKeysThisFrame();

            // A control the panel selected by itself is not lit yet: the first arrow shows it rather than leaving it
            // (one the pointer took is lit already, so the arrow moves on from it).
            if (!ui.FocusVisible && Focused is { } quiet && quiet.IsInteractable() && ui.Hovered != quiet)
            {
                ui.SelectFromKeyboard(quiet.GameObject);
            }
            else
            {
                Move(step);
            }
        }
        else if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            ui.UseKeysThisFrame();
            Submit();
        }
        else if (Cancel != null && input.GetKeyDown(Key.Back) && Cancel.IsInteractable())
        {
            ui.UseKeysThisFrame();
            Cancel.Submit();
        }
    }
}
