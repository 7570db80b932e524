using System.Runtime.InteropServices;

namespace Swish.Desktop.Hosting;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) ask the game to close as its window's close button does: the frame loop ends,
/// the store is closed, the log gets its last lines and the summary is printed, instead of the process dying.
/// </summary>
internal sealed class CloseSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    public CloseSignal()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; the window's close button still works.
            }
        }
    }

    /// <summary>The signal that asked for the close ("SIGTERM", "SIGINT"), or null.</summary>
    public string? Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = context.Signal == PosixSignal.SIGTERM ? "SIGTERM" : "SIGINT";
    }
}
