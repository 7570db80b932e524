using Swish.Desktop.Hosting;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;

namespace Swish.Desktop;

internal static class Program
{
    public const string LogFileName = "swish.log";

    private static int Main(string[] args)
    {
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.Write(HostOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.Out.Write(HostOptions.Usage);
            return 0;
        }

        string folder;
        FileLogSink fileLog;
        try
        {
            folder = DataFolder.Resolve(options.LogFolder);
            fileLog = new FileLogSink(Path.Combine(folder, LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using (fileLog)
        {
            var crash = new CrashReporter(folder, static () => DateTime.Now);
            AppDomain.CurrentDomain.UnhandledException += (_, e) => crash.ReportFatal("a background thread", e.ExceptionObject as Exception);
            try
            {
                return new DesktopHost(options, folder, [fileLog, new ConsoleLogSink()], crash).Run();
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
