namespace Swish.Engine.Storage;

/// <summary>The save file was written by a newer version of the game: it is opened read-only, never rewritten.</summary>
public sealed class NewerSaveException(int version, int latest)
    : Exception($"format {version}; this version of the game knows formats up to {latest}")
{
    public int Version { get; } = version;

    public int Latest { get; } = latest;
}
