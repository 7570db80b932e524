using BenchmarkDotNet.Running;
using Swish.Bench.Match;

namespace Swish.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is ["render"])
        {
            Rendering.RenderProbe.Run();
            return;
        }

        if (args is ["match"])
        {
            MatchProbe.Run();
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
