namespace Swish.Engine.Net;

/// <summary>What a downloaded picture may cost: how long the request may take, how many bytes and how many pixels.</summary>
public sealed record PictureLimits
{
    public static PictureLimits Default { get; } = new();

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Largest body read; a longer one is dropped before it is decoded.</summary>
    public long MaxBytes { get; init; } = 1024 * 1024;

    /// <summary>Largest width or height; checked from the header, so a small file claiming a huge image is never unpacked.</summary>
    public int MaxSide { get; init; } = 1024;

    public int MaxRedirects { get; init; } = 3;
}
