using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Engine.UI.Animation;
using Swish.Game.UI.Panels;

namespace Swish.Game.Match.Core;

/// <summary>
/// The one pause rule of every match: the match is paused exactly while its pause panel shows or the window is in
/// the background. The flag is read from the panel itself, so whatever hides the panel (its Resume, a result or
/// the waiting panel taking its place, the next set) resumes the match at once. A match that stops time while
/// paused (single-player) has the time scale follow the flag. Keys: P toggles, Escape (Home, Menu) pauses and on
/// the pause panel resumes.
/// </summary>
public sealed class MatchPause
{
    private static readonly int OpenId = PanelAnimator.StringToHash(PanelAnimator.OpenParameter);

    private readonly GameController _match;
    private GameObject? _panel;
    private PanelAnimator? _animator;
    private bool _timeStopped;
    private bool _wasPaused;

    public MatchPause(GameController match) => _match = match ?? throw new ArgumentNullException(nameof(match));

    /// <summary>Pausing stops time (single-player); otherwise only the player's throws stop and the clock runs on (versus).</summary>
    public bool StopsTime { get; set; }

    /// <summary>The stack that holds the pause panel (a sub-panel).</summary>
    public PanelManager? Menus { get; set; }

    /// <summary>The match's pause panel; a match without one (the guide's question) pauses while this object shows.</summary>
    public GameObject? Panel
    {
        get => _panel;
        set
        {
            _panel = value;
            _animator = value?.GetComponent<PanelAnimator>();
        }
    }

    /// <summary>Whether the panel may come up now: the match's own say (not over a result or an offer).</summary>
    public Func<bool>? MayOpen { get; set; }

    /// <summary>The window is behind others or minimised.</summary>
    public bool InBackground { get; private set; }

    /// <summary>The pause panel is up: active and opening or open (a panel on its way out no longer counts).</summary>
    public bool PanelShowing
    {
        get
        {
            var panel = _panel;
            if (panel == null || panel.IsDestroyed || !panel.ActiveInHierarchy)
            {
                return false;
            }

            return _animator == null || _animator.GetBool(OpenId);
        }
    }

    public bool IsPaused => PanelShowing || InBackground;

    /// <summary>Shows the pause panel where the match allows it; true when the match is paused afterwards.</summary>
    public bool Pause()
    {
        if (!PanelShowing && Menus != null && _panel != null && (MayOpen?.Invoke() ?? true))
        {
            Menus.OpenSubPanel(_panel);
        }

        Refresh();
        return IsPaused;
    }

    /// <summary>Hides the pause panel; the match runs again unless the window is in the background.</summary>
    public void Resume()
    {
        if (PanelShowing && Menus != null)
        {
            Menus.CloseSubPanel(_panel);
        }

        Refresh();
    }

    public void Toggle()
    {
        if (PanelShowing)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    /// <summary>The window went behind others (the pause panel comes up, so the player comes back to it) or came back.</summary>
    public void SetBackground(bool inBackground)
    {
        InBackground = inBackground;
        if (inBackground)
        {
            Pause();
        }

        Refresh();
    }

    /// <summary>
    /// The pause keys, once the panels' own keys have had their turn (a key a panel used is not read again):
    /// P (the gamepad's Start) toggles, Escape (B) resumes from the pause panel, and Escape, Home or Menu pause.
    /// A gamepad pulled out pauses, as the window going behind does.
    /// </summary>
    public void ReadKeys(PointerInput input, UiSystem ui)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(ui);
        if (input.GamepadLost && _panel != null)
        {
            _match.Log.Info("The gamepad was disconnected: the match pauses");
            Pause();
        }

        if (_panel == null || ui.KeysUsedThisFrame)
        {
            return;
        }

        if (input.GetKeyDown(Key.Pause))
        {
            ui.UseKeysThisFrame();
            Toggle();
        }
        else if (input.GetKeyDown(Key.Back) || input.GetKeyDown(Key.Home) || input.GetKeyDown(Key.Menu))
        {
            ui.UseKeysThisFrame();
            if (PanelShowing && input.GetKeyDown(Key.Back))
            {
                Resume();
            }
            else
            {
                Pause();
            }
        }
    }

    /// <summary>The match is going away: time it stopped runs again, whatever the panel does meanwhile.</summary>
    public void Release()
    {
        if (_timeStopped)
        {
            _timeStopped = false;
            _match.Time.TimeScale = _match._timeScale;
        }
    }

    /// <summary>Brings the time scale and the log in line with the flag; called on every change and once a frame.</summary>
    public void Refresh()
    {
        var paused = IsPaused;
        if (paused != _wasPaused)
        {
            _wasPaused = paused;
            _match.Log.Info(paused ? "+++ Pause" : "+++ Resume");
        }

        var stop = paused && StopsTime;
        if (stop == _timeStopped)
        {
            return;
        }

        _timeStopped = stop;
        _match.Time.TimeScale = stop ? 0f : _match._timeScale;
    }
}
