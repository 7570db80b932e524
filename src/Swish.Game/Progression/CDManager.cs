using System.Globalization;
using Swish.Engine.Core;

namespace Swish.Game.Progression;

/// <summary>
/// One cool-down: runs for <see cref="_CD"/> seconds of real time from <see cref="StartCD"/>, and keeps running
/// across restarts because its start is saved under its own key as a local date-time.
/// </summary>
public sealed class CDManager : Component
{
    /// <summary>Cool-down length in seconds.</summary>
    public float _CD = 60f;

    /// <summary>The store key of this cool-down's start; each timer needs its own.</summary>
    public string _name = "";

    internal float _startCD;
    internal bool _isInCD;

    /// <summary>Reads the saved start again (as on the first frame).</summary>
    public void InitCD() => LocalCD();

    public void StartCD()
    {
        // Saved first: a write that fails leaves the timer as the save has it.
        if (_name.Length > 0)
        {
            StoredDate.Write(Engine.Preferences, _name, Engine.Clock.Now);
        }

        _isInCD = true;
        _startCD = Time.UnscaledTime;
    }

    public bool IsInCD() => _isInCD;

    /// <summary>Seconds left, 0 when idle; counted in real time so a paused match does not stop it.</summary>
    public float GetLeftTime() => _isInCD ? _CD - (Time.UnscaledTime - _startCD) : 0f;

    /// <summary>Whether the cool-down is still running; leaves it once the time is up.</summary>
    public bool CheckCD()
    {
        if (!_isInCD)
        {
            return false;
        }

        if (GetLeftTime() <= 0f)
        {
            _isInCD = false;
            return false;
        }

        return true;
    }

    /// <summary>Seconds as "mm:ss", both parts truncated.</summary>
    public static string TransToDataTime(float lastTime)
    {
        var seconds = Math.Max(0, (int)lastTime);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }

    protected override void Start() => LocalCD();

    private void LocalCD()
    {
        _isInCD = false;
        if (_name.Length == 0 || !StoredDate.TryParse(Engine.Preferences.GetString(_name, ""), out var started))
        {
            // Nothing saved, or text that is not a date: no cool-down rather than one of unknown length.
            return;
        }

        // A start in the future means the clock was moved back; counting from now keeps the wait at most one length.
        var elapsed = Math.Max(0.0, (Engine.Clock.Now - started).TotalSeconds);
        if (elapsed < _CD)
        {
            _isInCD = true;
            _startCD = Time.UnscaledTime - (float)elapsed;
        }
    }
}
