/*
 * Builds PNG data in memory from a texture's RGBA bytes: the signature, then chunks in the order
 * the format demands, header first and IEND last. Both the still and the animated encoder go
 * through the same three helpers, which write the header, pack pixel rows into a zlib stream, and
 * frame each chunk with its length and checksum. The Save overloads encode first and then write
 * the finished array, so a failed encode leaves no half-written picture. The only shared state is
 * two static arrays that are filled once and then just read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Swish.Engine.Rendering.Painting;

/// <summary>Writes textures as 8-bit RGBA PNG files (and frames as animated PNG), so pictures made in code can be looked at outside the game.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// One entry per byte value, so a checksum takes one lookup per byte instead of eight bit
    /// steps.
    /// </summary>
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Texture texture) => Encode(texture, 0, 0, texture.Width, texture.Height);

    /// <summary>Encodes a region of a texture (for one sprite of an atlas).</summary>
    public static byte[] Encode(Texture texture, int x, int y, int width, int height)
    {
        // A region may touch the right and bottom edges: x 12 with width 4 fits a texture 16 wide,
        // width 5 does not.
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > texture.Width || y + height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Region {x},{y} {width}x{height} is not inside texture '{texture.Name}' ({texture.Width}x{texture.Height}).");
        }

        using var output = new MemoryStream();
        output.Write(Signature);
        WriteHeader(output, width, height);
        WriteChunk(output, "IDAT"u8, Compress(texture, x, y, width, height));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    /// <summary>
    /// Encodes frames of one size as an animated PNG (APNG) that loops for ever, each frame shown for
    /// delayNumerator / delayDenominator seconds. Viewers without APNG show the first frame.
    /// </summary>
    public static byte[] EncodeAnimation(IReadOnlyList<Texture> frames, int delayNumerator, int delayDenominator)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0)
        {
            throw new ArgumentException("An animation needs at least one frame.", nameof(frames));
        }

        // Both delay parts are stored as unsigned 16-bit numbers, so larger values would be cut
        // short by the casts below. A zero numerator is accepted, a zero denominator is not.
        if (delayNumerator is < 0 or > ushort.MaxValue || delayDenominator is < 1 or > ushort.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(delayNumerator), $"A frame delay of {delayNumerator}/{delayDenominator} s cannot be written.");
        }

        // The first frame sets the canvas size. Later frames are compared with it inside the loop,
        // and a mismatch throws before any bytes are returned.
        var width = frames[0].Width;
        var height = frames[0].Height;
        using var output = new MemoryStream();
        output.Write(Signature);
        WriteHeader(output, width, height);

        Span<byte> control = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(control, frames.Count);
        BinaryPrimitives.WriteInt32BigEndian(control[4..], 0); // plays: 0 loops for ever
        // acTL has to come before the first IDAT, or a viewer treats the file as a plain still
        // picture.
        WriteChunk(output, "acTL"u8, control);

        // One counter numbers the fcTL and fdAT chunks together, without gaps. Three frames give
        // fcTL 0, IDAT (no number), fcTL 1, fdAT 2, fcTL 3, fdAT 4.
        var sequence = 0;
        Span<byte> frameControl = stackalloc byte[26];
        for (var i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            if (frame.Width != width || frame.Height != height)
            {
                throw new ArgumentException($"Frame {i} is {frame.Width}x{frame.Height}, the animation {width}x{height}.", nameof(frames));
            }

            BinaryPrimitives.WriteInt32BigEndian(frameControl, sequence++);
            BinaryPrimitives.WriteInt32BigEndian(frameControl[4..], width);
            BinaryPrimitives.WriteInt32BigEndian(frameControl[8..], height);
            // Offsets x and y are zero because each frame covers the whole canvas.
            BinaryPrimitives.WriteInt32BigEndian(frameControl[12..], 0);
            BinaryPrimitives.WriteInt32BigEndian(frameControl[16..], 0);
            BinaryPrimitives.WriteUInt16BigEndian(frameControl[20..], (ushort)delayNumerator);
            BinaryPrimitives.WriteUInt16BigEndian(frameControl[22..], (ushort)delayDenominator);
            frameControl[24] = 0; // dispose: leave it
            frameControl[25] = 0; // blend: replace, every frame is whole
            WriteChunk(output, "fcTL"u8, frameControl);

            var data = Compress(frame, 0, 0, width, height);
            if (i == 0)
            {
                // The first frame is the still picture too.
                WriteChunk(output, "IDAT"u8, data);
            }
            else
            {
                // An fdAT chunk holds the same zlib data as an IDAT, with its sequence number in
                // the four bytes before it.
                var framed = new byte[data.Length + 4];
                BinaryPrimitives.WriteInt32BigEndian(framed, sequence++);
                data.CopyTo(framed, 4);
                WriteChunk(output, "fdAT"u8, framed);
            }
        }

        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static void WriteHeader(Stream output, int width, int height)
    {
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR"u8, header);
    }

    private static byte[] Compress(Texture texture, int x, int y, int width, int height)
    {
        using var raw = new MemoryStream();
        // The zlib stream must be disposed before raw is read, since disposing writes its last
        // block and checksum. That is why it has its own inner block, and leaveOpen keeps raw open
        // past it.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = width * 4;
            // Starts as zeros, which is what the format takes as the row above the first one, so
            // row 0 is stored unchanged.
            var previous = new byte[stride];
            var row = new byte[stride];
            var filtered = new byte[stride];
            for (var r = 0; r < height; r++)
            {
                // Rows are cut from the full texture width: in a texture 16 wide, x 4, y 2 and r 1
                // start at byte (3 * 16 + 4) * 4 = 208.
                Array.Copy(texture.Pixels, ((y + r) * texture.Width + x) * 4, row, 0, stride);
                // Up filter: rows of smooth pictures shrink well against the row above.
                for (var i = 0; i < stride; i++)
                {
                    // The cast keeps the low eight bits, and the decoder's addition wraps back: 3
                    // under 5 is stored as 254, and 5 + 254 = 259 gives 3 again.
                    filtered[i] = (byte)(row[i] - previous[i]);
                }

                // Each row is preceded by its filter number; 2 means Up.
                zlib.WriteByte(2);
                zlib.Write(filtered);
                (previous, row) = (row, previous);
            }
        }

        return raw.ToArray();
    }

    /// <summary>Writes the texture to a file, creating its folder.</summary>
    public static void Save(Texture texture, string path)
    {
        // The full path is taken first so that a bare file name still yields a folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, Encode(texture));
    }

    public static void Save(Sprite sprite, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, Encode(sprite.Texture, sprite.X, sprite.Y, sprite.Width, sprite.Height));
    }

    /// <summary>The CRC-32 that PNG chunks carry (over the chunk type and data).</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        // Inverting here and on return lets a result be passed back in as crc to continue over
        // more bytes; the default 0 starts the register at all ones.
        crc = ~crc;
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The length counts the data alone, while the checksum runs over the type and then the
        // data.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(data, Crc32(type)));
        output.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Works from the low bit, using the bit-reversed CRC-32 polynomial. For n = 128,
                // seven shifts bring c to 1 and the eighth step makes it 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
