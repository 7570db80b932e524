using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace Swish.Game.Tests.Shooting;

/// <summary>
/// A measurement, not a check: every aim offset from −5° to +5° in half degrees at the near, middle and far
/// distances, thrown by the launch rule on the real hoop. Prints which throws score and as what; the table is
/// also written to shot-sweep.md beside the test assembly.
/// </summary>
public sealed class ShotSweep(ITestOutputHelper output)
{
    private static readonly float[] Distances = [2f, 4f, 6.8f];

    [Fact]
    public void Aim_sweep_table()
    {
        var table = new StringBuilder();
        table.Append("| yaw |");
        foreach (var z in Distances)
        {
            table.Append(CultureInfo.InvariantCulture, $" z {z} |");
        }

        table.AppendLine().Append("|---|");
        foreach (var _ in Distances)
        {
            table.Append("---|");
        }

        table.AppendLine();
        var scored = new int[Distances.Length];
        for (var step = -10; step <= 10; step++)
        {
            var yaw = step * 0.5f;
            table.Append(CultureInfo.InvariantCulture, $"| {yaw:+0.0;-0.0;0.0} |");
            for (var i = 0; i < Distances.Length; i++)
            {
                var outcome = ShotLab.Throw(Distances[i], yaw);
                scored[i] += outcome.Goal != null ? 1 : 0;
                var touched = outcome.Goal == null && (outcome.TouchedRim || outcome.TouchedBoard)
                    ? $" ({(outcome.TouchedRim ? "rim" : "")}{(outcome.TouchedRim && outcome.TouchedBoard ? "+" : "")}{(outcome.TouchedBoard ? "board" : "")})"
                    : "";
                table.Append(CultureInfo.InvariantCulture, $" {outcome.Label}{touched} |");
            }

            table.AppendLine();
        }

        table.Append("| scored |");
        foreach (var n in scored)
        {
            table.Append(CultureInfo.InvariantCulture, $" {n}/21 |");
        }

        table.AppendLine();
        var text = table.ToString();
        output.WriteLine(text);
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "shot-sweep.md"), text);

        // The one thing a sweep must show: the straight throw goes in.
        Assert.All(scored, n => Assert.True(n > 0));
    }
}
