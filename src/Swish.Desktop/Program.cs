/*
 * Runs the game from command line to exit code. Options are parsed first, and help or version
 * requests end with 0 before the startup folder is opened. Otherwise the folder, log sinks and
 * crash reporter are set up and handed to DesktopHost, whose Run result becomes the exit code.
 * Rejected options give 2, an exception escaping the host 1.
 */
using Swish.Desktop.Hosting;
using Swish.Engine.Diagnostics;
using Swish.Engine.Timing;
using Swish.Game.Core;

namespace Swish.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Comes before any Console use, because .NET keeps the output stream it opens on first
        // write.
        if (args.Length > 0)
        {
            WindowsConsole.AttachToParent();
        }

        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.HelpHint);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.Out.Write(HostOptions.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.Out.WriteLine(GameVersion.Commit is { } commit ? $"{GameVersion.Title} ({commit})" : GameVersion.Title);
            return 0;
        }

        var startup = StartupFolder.Open(options.LogFolder);
        if (!startup.Usable)
        {
            Console.Error.WriteLine($"{startup.Problem} Playing without saving; the log goes to this console only.");
        }

        // The log may be null; using then skips disposal.
        using (startup.Log)
        {
            var clock = new SystemClock();
            var crash = new CrashReporter(startup.Folder, () => clock.Now);
            // The catch below sees only this thread's exceptions.
            AppDomain.CurrentDomain.UnhandledException += (_, e) => crash.ReportFatal("a background thread", e.ExceptionObject as Exception);
            ILogSink[] sinks = startup.Log is { } file ? [file, new ConsoleLogSink()] : [new ConsoleLogSink()];
            try
            {
                return new DesktopHost(options, startup, sinks, crash).Run();
            }
            catch (Exception e)
            {
                crash.ReportFatal("the game", e);
                Console.Error.WriteLine($"Swish stopped after an error: {e.Message}\nDetails are in {crash.Path}.");
                return 1;
            }
        }
    }
}
