using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Progression;

/// <summary>
/// Keeps the energy up to date on the game-wide object: every frame the count is derived from the saved
/// full-again time, so energy refills while the game runs and, through that time, while it is closed.
/// </summary>
public sealed class EnergyAssistant : Component
{
    static EnergyAssistant() => StaticState.OnReset(static () => share = null);

    public static EnergyAssistant? share;

    public int energyMax = EnergyManager.EnergyMax;

    /// <summary>Seconds to refill one point.</summary>
    public int cd = EnergyManager.RefillSeconds;

    public string key_energyCD = PrefKeys.EnergyCDEnd;
    public string key_energyCnt = PrefKeys.EnergyCount;

    internal int _energyCount;

    private int _shownSeconds = -1;
    private string _timeStr = "00:00";

    /// <summary>The points now; writing saves them.</summary>
    public int EnergyCount
    {
        get => _energyCount;
        set
        {
            _energyCount = Math.Clamp(value, 0, Settings.Capacity);
            Engine.Preferences.SetInt(key_energyCnt, _energyCount);
        }
    }

    /// <summary>The capacity in force (never above 10).</summary>
    public int Capacity => Settings.Capacity;

    internal EnergySettings Settings => new(energyMax, cd, key_energyCnt, key_energyCD);

    /// <summary>Spends (negative) or grants points and moves the refill time to match.</summary>
    public void AddEnergy(int num)
    {
        EnergyManager.AddEnergy(Engine.Preferences, Engine.Clock.Now, num, Settings);
        _energyCount = EnergyManager.GetCount(Engine.Preferences, Settings);
    }

    /// <summary>Energy is refilling.</summary>
    public bool IsInCD() => SecondsToFull() > 0;

    /// <summary>Whole seconds until energy is full.</summary>
    public int SecondsToFull() => EnergyManager.SecondsToFull(Engine.Preferences, Engine.Clock.Now, Settings);

    /// <summary>Time until full as "mm:ss"; the text is rebuilt only when the seconds change.</summary>
    public string GetTimeStr()
    {
        var r = SecondsToFull();
        if (r != _shownSeconds)
        {
            _shownSeconds = r;
            _timeStr = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", r / 60, r % 60);
        }

        return _timeStr;
    }

    public void ClearCD() => Engine.Preferences.SetString(key_energyCD, "");

    protected override void Awake() => share = this;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh() => _energyCount = EnergyManager.Refresh(Engine.Preferences, Engine.Clock.Now, Settings);
}
