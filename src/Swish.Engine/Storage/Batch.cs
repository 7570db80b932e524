namespace Swish.Engine.Storage;

/// <summary>An open group of <see cref="IPreferenceStore.BeginBatch"/>: its change is saved when it is disposed (once).</summary>
internal sealed class Batch(AtomicChange change) : IDisposable
{
    private AtomicChange? _change = change;

    public void Dispose()
    {
        var change = _change;
        _change = null;
        change?.Exit(null);
    }
}
