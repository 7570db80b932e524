using BenchmarkDotNet.Running;

namespace Swish.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        // Not a benchmark: the versus odds measured in the real match scene.
        if (args.Length > 0 && args[0] == "versus-odds")
        {
            Versus.VersusOdds.Run(args);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
