using Swish.Engine.Core;

namespace Swish.Soak;

/// <summary>How one soak run goes: its seed, how much game time it plays and how often things happen.</summary>
public sealed record SoakOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Game time to play, in minutes (at 60 frames a second).</summary>
    public double GameMinutes { get; init; } = 5;

    /// <summary>A launch moves on to the next start place after this much game time.</summary>
    public double LaunchMinutes { get; init; } = 3;

    /// <summary>Chance, at each of the player's decisions, that the engine is killed and started again on the same store.</summary>
    public double RestartChance { get; init; } = 0.002;

    /// <summary>Where the store and crash log go; a fresh temporary folder when null (deleted afterwards).</summary>
    public string? Folder { get; init; }

    /// <summary>Print every log line and gesture as the run goes.</summary>
    public bool Echo { get; init; }

    /// <summary>The language every launch speaks (as --lang); null leaves the saved or default one.</summary>
    public string? Language { get; init; }

    /// <summary>Called after every frame with the engine and the frame number (invariants a test wants watched).</summary>
    public Action<GameEngine, long>? AfterFrame { get; init; }

    /// <summary>The start places, in turn (from the one the seed picks).</summary>
    public IReadOnlyList<SoakEntry> Entries { get; init; } = SoakScenes.All;
}
