using System.Diagnostics;
using Swish.Packaging.Layout;

namespace Swish.Packaging;

/// <summary>Runs dotnet publish of the desktop game for one target, as a player build (see Swish.Desktop.csproj).</summary>
internal static class Publisher
{
    public static void Publish(string repository, PlayerTarget target, string icon, string output)
    {
        if (Directory.Exists(output))
        {
            Directory.Delete(output, recursive: true);
        }

        var project = Path.Combine(repository, "src", "Swish.Desktop", "Swish.Desktop.csproj");
        Run(DotnetHost(), ["publish", project, "-c", "Release", "-r", target.Rid, "-p:SwishPlayerBuild=true", $"-p:SwishIcon={icon}", "-o", output, "-nologo"]);
    }

    /// <summary>The dotnet that runs this tool (so a machine with several SDKs uses the one given), else the one on the PATH.</summary>
    public static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static void Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started.");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed with exit code {process.ExitCode}.");
        }
    }
}
