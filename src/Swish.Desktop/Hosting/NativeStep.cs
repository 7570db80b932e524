namespace Swish.Desktop.Hosting;

/// <summary>The steps of a run that happen inside native libraries, where a crash leaves no .NET error behind.</summary>
internal enum NativeStep
{
    OpeningWindow,
    StartingSound,
    FirstFrame,
    Playing,
}
