/*
 * Keeps one GPU texture per engine texture, so drawing code can ask for a handle by engine
 * texture. Get uploads on first request, then compares the entry's recorded version, filter and
 * wrap with the texture's and sends only what changed. It also stamps the entry with the frame
 * counter that EndFrame advances, and EndFrame's periodic sweep unloads entries whose stamp is too
 * old. Handles are plain values that die with the sweep or Dispose, so call Get again for each
 * frame's drawing instead of storing one.
 */
using Raylib_cs;
using EngineTexture = Swish.Engine.Rendering.Texture;

namespace Swish.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: uploaded once, re-uploaded when a texture's Version moves on; sampling
/// (smooth or crisp, tiled or clamped) follows the texture's Filter and Repeat.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int SweepEvery = 600;
    private readonly Dictionary<EngineTexture, Entry> _entries = [];
    private readonly List<EngineTexture> _stale = [];
    private int _frame;

    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Filter = texture.Filter, Repeat = texture.Repeat };
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            // Overwrites the existing GPU texture in place, so the pixels must still have the
            // width, height and RGBA layout of the first upload.
            Raylib.UpdateTexture(entry.Gpu, new ReadOnlySpan<byte>(texture.Pixels));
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

        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Once a frame: now and then frees textures nothing drew for a while (old scenes).</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0)
        {
            return;
        }

        foreach (var (texture, entry) in _entries)
        {
            // An entry goes after 601 to 1200 idle frames: at frame 1200 a stamp of 599 is freed,
            // while 600 stays until 1800.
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
        // Unloading needs raylib's graphics context, so dispose before the window closes.
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _entries.Clear();
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        // Pinned so the garbage collector cannot move the array while raylib copies from it.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            // Id 0 is raylib's failed upload; throwing here leaves no entry behind, so the next
            // Get tries again.
            if (gpu.Id == 0)
            {
                throw new InvalidOperationException($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded to the GPU.");
            }

            Raylib.SetTextureFilter(gpu, texture.Filter ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return gpu;
        }
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Filter;
        public bool Repeat;
        public int LastUsed;
    }
}
