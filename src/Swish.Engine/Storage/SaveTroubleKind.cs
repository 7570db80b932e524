namespace Swish.Engine.Storage;

/// <summary>Why the save file is not being written.</summary>
public enum SaveTroubleKind
{
    DiskFull,
    InUse,
    NotWritable,
    DiskError,
}
