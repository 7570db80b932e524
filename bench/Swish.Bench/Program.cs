using BenchmarkDotNet.Running;
using Swish.Bench.Match;

namespace Swish.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        // Not benchmarks: the versus odds measured in the real match scene, and the two probes that print per-frame figures.
        if (args.Length > 0 && args[0] == "versus-odds")
        {
            Versus.VersusOdds.Run(args);
            return;
        }

        if (args.Length > 0 && args[0] == "startup")
        {
            Startup.StartupProbe.Run(args);
            return;
        }

        if (args is ["render"])
        {
            Rendering.RenderProbe.Run();
            return;
        }

        if (args is ["match"] or ["match", _])
        {
            MatchProbe.Run(args.Length > 1 && int.TryParse(args[1], out var runs) && runs > 0 ? runs : MatchProbe.DefaultRuns);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
