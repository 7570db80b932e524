using System.Globalization;
using System.Text;

namespace Swish.Soak;

/// <summary>What a soak run did and every error it met, with the inputs that led to the first one.</summary>
public sealed class SoakReport
{
    public required int Seed { get; init; }
    public long Frames { get; set; }

    /// <summary>Frames in which a match was on and its pause and throw rules were checked.</summary>
    public long MatchFrames { get; set; }
    public int Launches { get; set; }
    public int Restarts { get; set; }
    public int Throws { get; set; }

    /// <summary>Throws the game took as shots, and how many of them scored.</summary>
    public int Shots { get; set; }
    public int Goals { get; set; }
    public int Clicks { get; set; }
    public int MatchesEnded { get; set; }
    public long CoinsEarned { get; set; }

    /// <summary>Times the money was checked (after every launch), and the ledger's rows at the last check.</summary>
    public int MoneyChecks { get; set; }
    public long LedgerRows { get; set; }
    public TimeSpan WallTime { get; set; }
    public HashSet<string> ScenesVisited { get; } = new(StringComparer.Ordinal);

    /// <summary>Frames played in each scene.</summary>
    public Dictionary<string, long> SceneFrames { get; } = new(StringComparer.Ordinal);
    public List<string> Errors { get; } = [];

    /// <summary>The different warnings the run logged (they do not fail it; a person should still read them).</summary>
    public SortedSet<string> Warnings { get; } = new(StringComparer.Ordinal);

    /// <summary>The last inputs before the first error (or the end), oldest first.</summary>
    public List<string> LastInputs { get; } = [];

    public bool Passed => Errors.Count == 0;

    public double GameHours => Frames / 60.0 / 3600.0;

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"seed {Seed}: {Frames} frames ({GameHours:0.00} game hours, {MatchFrames} in matches) in {WallTime.TotalSeconds:0} s, {Launches} launches, {Restarts} kills, "
        + $"{Clicks} clicks, {Throws} throws ({Shots} shots, {Goals} goals), {MatchesEnded} matches ended, {CoinsEarned} coins earned, "
        + $"{MoneyChecks} money checks, {LedgerRows} ledger rows, "
        + $"frames by scene: {string.Join(", ", SceneFrames.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}"))}; {Errors.Count} errors");

    /// <summary>The summary, then each error, then how to repeat the run and the last inputs.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(Summary()).Append('\n');
        foreach (var error in Errors)
        {
            text.Append("  error: ").Append(error).Append('\n');
        }

        foreach (var warning in Warnings)
        {
            text.Append("  warning: ").Append(warning).Append('\n');
        }

        if (!Passed)
        {
            text.Append(CultureInfo.InvariantCulture, $"  repeat with: dotnet run --project tests/Swish.Soak -- --seed {Seed}\n  last inputs:\n");
            foreach (var input in LastInputs)
            {
                text.Append("    ").Append(input).Append('\n');
            }
        }

        return text.ToString();
    }
}
