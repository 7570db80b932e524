using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Swish.Engine.Rendering.Texture;

namespace Swish.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: uploaded once, re-uploaded when a texture's Version moves on; sampling
/// (smooth or crisp, tiled or clamped) follows the texture's Filter and Repeat. Once uploaded, a texture that can
/// paint itself again gives up its pixels (the GPU copy is the one drawn); its GPU copy then stays for as long as
/// the texture lives, since making it again would stall a frame on painting.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int SweepEvery = 600;

    // Given-up pixels are garbage on the large-object heap, which steady play never collects: past this much, once a
    // frame uploads nothing more, one full collection hands it back to the system (a few milliseconds, at a scene's start).
    private const long CollectAfterBytes = 1 << 20;

    private readonly Dictionary<EngineTexture, Entry> _entries = [];
    private readonly ConditionalWeakTable<EngineTexture, Entry> _painted = [];
    private readonly List<Entry> _paintedEntries = [];
    private readonly List<EngineTexture> _stale = [];
    private long _uncollectedBytes;
    private bool _releasedThisFrame;
    private int _frame;

    public int Count => _entries.Count + _paintedEntries.Count;

    /// <summary>Bytes of pixels given up since the start (their GPU copies are what is drawn).</summary>
    public long ReleasedBytes { get; private set; }

    public Texture2D Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry) && !_painted.TryGetValue(texture, out entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Filter = texture.Filter, Repeat = texture.Repeat };
            if (texture.CanReleasePixels)
            {
                entry.Owner = new WeakReference<EngineTexture>(texture);
                _painted.Add(texture, entry);
                _paintedEntries.Add(entry);
            }
            else
            {
                _entries.Add(texture, entry);
            }
        }
        else if (entry.Version != texture.Version)
        {
            if (entry.Gpu.Format == PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.UpdateTexture(entry.Gpu, new ReadOnlySpan<byte>(texture.Pixels));
            }
            else
            {
                // Uploaded as one grey channel: the new pixels may not be grey.
                Raylib.UnloadTexture(entry.Gpu);
                entry.Gpu = Upload(texture);
                entry.Filter = texture.Filter;
                entry.Repeat = texture.Repeat;
            }

            entry.Version = texture.Version;
        }

        if (entry.Filter != texture.Filter)
        {
            entry.Filter = texture.Filter;
            Raylib.SetTextureFilter(entry.Gpu, texture.Filter ? TextureFilter.Bilinear : TextureFilter.Point);
        }

        if (entry.Repeat != texture.Repeat)
        {
            entry.Repeat = texture.Repeat;
            Raylib.SetTextureWrap(entry.Gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }

        // Given up once the GPU has them, and again whenever they were painted back for a reader (art made from this one).
        if (texture.HoldsPixels && texture.ReleasePixels())
        {
            var bytes = (long)texture.Width * texture.Height * 4;
            _uncollectedBytes += bytes;
            _releasedThisFrame = true;
            ReleasedBytes += bytes;
        }

        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Once a frame: now and then frees textures nothing drew for a while (old scenes).</summary>
    public void EndFrame()
    {
        if (_uncollectedBytes >= CollectAfterBytes && !_releasedThisFrame)
        {
            _uncollectedBytes = 0;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        _releasedThisFrame = false;

        if (++_frame % SweepEvery != 0)
        {
            return;
        }

        // A painted texture's GPU copy goes with the texture itself (an old scene's own art).
        for (var i = _paintedEntries.Count - 1; i >= 0; i--)
        {
            if (!_paintedEntries[i].Owner!.TryGetTarget(out _))
            {
                Raylib.UnloadTexture(_paintedEntries[i].Gpu);
                _paintedEntries.RemoveAt(i);
            }
        }

        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed > SweepEvery)
            {
                _stale.Add(texture);
            }
        }

        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        foreach (var entry in _paintedEntries)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _entries.Clear();
        _paintedEntries.Clear();
        _painted.Clear();
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        var grey = IsOpaqueGrey(pixels);

        // An opaque grey picture (the painted wood) goes up as one channel, which samples the same for a quarter of the bytes.
        var count = texture.Width * texture.Height;
        var data = grey ? (byte*)NativeMemory.Alloc((nuint)count) : null;
        try
        {
            fixed (byte* rgba = pixels)
            {
                if (grey)
                {
                    for (var i = 0; i < count; i++)
                    {
                        data[i] = rgba[i * 4];
                    }
                }

                var image = new Image
                {
                    Data = grey ? data : rgba,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = grey ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8,
                };
                var gpu = Raylib.LoadTextureFromImage(image);
                if (gpu.Id == 0)
                {
                    throw new InvalidOperationException($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded to the GPU.");
                }

                Raylib.SetTextureFilter(gpu, texture.Filter ? TextureFilter.Bilinear : TextureFilter.Point);
                Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
                return gpu;
            }
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    private static bool IsOpaqueGrey(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] != 255 || rgba[i] != rgba[i + 1] || rgba[i] != rgba[i + 2])
            {
                return false;
            }
        }

        return true;
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Filter;
        public bool Repeat;
        public int LastUsed;

        // Set for a texture that gave up its pixels: held weakly, so the texture can still be collected.
        public WeakReference<EngineTexture>? Owner;
    }
}
