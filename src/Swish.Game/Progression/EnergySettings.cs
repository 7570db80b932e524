namespace Swish.Game.Progression;

/// <summary>How energy is kept: capacity, seconds per point and the two store keys.</summary>
public readonly record struct EnergySettings(int Max, int RefillSeconds, string CountKey, string FullAtKey)
{
    /// <summary>No scene may raise the capacity past this.</summary>
    public const int HardCap = 10;

    public static EnergySettings Default { get; } = new(HardCap, 20, PrefKeys.EnergyCount, PrefKeys.EnergyCDEnd);

    /// <summary>The capacity actually used: between 1 and the hard cap whatever the setup says.</summary>
    public int Capacity => Math.Clamp(Max, 1, HardCap);

    /// <summary>Seconds per point, at least one.</summary>
    public int Cd => Math.Max(1, RefillSeconds);
}
