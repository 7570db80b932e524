/*
 * Checks the PNG encoder by reading its output back with a small decoder and comparing the pixels
 * with the source texture. Sample paints the pictures and Decode turns a still image into its size
 * and pixels. For an animation, Chunks splits the file and Png wraps each frame's data as a
 * picture of its own, which Decode can then read. Png and Decode both compute checksums with the
 * encoder's own Crc32, so the test against a known value is what ties them to the standard.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Engine.Tests.Rendering;

public class PngEncoderTests
{
    [Fact]
    public void Encoded_image_decodes_back_to_the_same_pixels()
    {
        // Width and height differ so that swapping them would show.
        var texture = Sample(5, 3);
        var (width, height, pixels) = Decode(PngEncoder.Encode(texture));
        Assert.Equal(5, width);
        Assert.Equal(3, height);
        Assert.Equal(texture.Pixels, pixels);
    }

    [Fact]
    public void A_region_encodes_just_that_part()
    {
        var texture = Sample(6, 4);
        // The region starts at x = 2, y = 1 and is 3 wide and 2 high.
        var (width, height, pixels) = Decode(PngEncoder.Encode(texture, 2, 1, 3, 2));
        Assert.Equal((3, 2), (width, height));
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // Maps a region pixel back to the 6-wide source at four bytes a pixel: region
                // pixel (0, 0) is source pixel (2, 1), at byte (6 + 2) * 4 = 32.
                var src = ((y + 1) * 6 + x + 2) * 4;
                var dst = (y * 3 + x) * 4;
                Assert.Equal(texture.Pixels.AsSpan(src, 4).ToArray(), pixels.AsSpan(dst, 4).ToArray());
            }
        }

        // Columns 4 to 6 are asked for but the last is 5, so the region must be refused, not
        // cropped.
        Assert.Throws<ArgumentOutOfRangeException>(() => PngEncoder.Encode(texture, 4, 0, 3, 1));
    }

    [Fact]
    public void An_animation_holds_every_frame_in_order_with_its_delay_and_each_frame_decodes_to_its_pixels()
    {
        var frames = new[] { Sample(4, 3), Sample(4, 3), Sample(4, 3) };
        // One changed pixel in each later frame makes all three differ; otherwise repeated or
        // swapped frames would pass unnoticed.
        frames[1].SetPixel(2, 1, 1, 2, 3, 4);
        frames[2].SetPixel(0, 0, 9, 9, 9, 9);
        var apng = PngEncoder.EncodeAnimation(frames, 1, 20);

        // Standalone pictures made of each frame's chunks, as an APNG reader sees them.
        var chunks = Chunks(apng);
        var control = chunks.Single(c => c.Type == "acTL").Data;
        // The animation control chunk holds the frame count and then the number of plays, where 0
        // means looping without end.
        Assert.Equal((3, 0), (BinaryPrimitives.ReadInt32BigEndian(control), BinaryPrimitives.ReadInt32BigEndian(control.AsSpan(4))));
        Assert.Equal("IHDR", chunks[0].Type);
        // The first frame is stored as ordinary IDAT, which readers without animation support can
        // show; later frames use fdAT. Each needs its fcTL in front.
        Assert.Equal(["acTL", "fcTL", "IDAT", "fcTL", "fdAT", "fcTL", "fdAT", "IEND"], chunks.Skip(1).Select(c => c.Type));
        // Both chunk types begin with a number from one shared sequence, so three fcTL and two
        // fdAT chunks must count 0 to 4 in file order.
        var sequence = chunks.Where(c => c.Type is "fcTL" or "fdAT").Select(c => BinaryPrimitives.ReadInt32BigEndian(c.Data)).ToArray();
        Assert.Equal(Enumerable.Range(0, 5), sequence);
        var decoded = new List<byte[]>();
        foreach (var (type, data) in chunks.Where(c => c.Type is "IDAT" or "fdAT"))
        {
            // Frame data in fdAT is IDAT data behind a four-byte sequence number; cutting that off
            // leaves a plain compressed stream. The frames fill the whole canvas, so the file's
            // own IHDR fits each of them.
            var image = type == "IDAT" ? data : data[4..];
            var (width, height, pixels) = Decode(Png(chunks[0].Data, image));
            Assert.Equal((4, 3), (width, height));
            decoded.Add(pixels);
        }

        Assert.Equal(frames.Select(f => f.Pixels), decoded);
        var timing = chunks.First(c => c.Type == "fcTL").Data;
        // The delay is a fraction of a second, with its numerator at byte 20 and its denominator
        // at byte 22: here 1/20 s.
        Assert.Equal((1, 20), (BinaryPrimitives.ReadUInt16BigEndian(timing.AsSpan(20)), BinaryPrimitives.ReadUInt16BigEndian(timing.AsSpan(22))));
        Assert.Throws<ArgumentException>(() => PngEncoder.EncodeAnimation([Sample(4, 3), Sample(3, 3)], 1, 20));
        Assert.Throws<ArgumentException>(() => PngEncoder.EncodeAnimation([], 1, 20));
    }

    [Fact]
    public void Crc_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, PngEncoder.Crc32("123456789"u8));
    }

    /// <summary>
    /// Each channel follows its own formula of x and y, so mixed-up channels, rows or columns
    /// change the result. The casts keep the low eight bits: at (5, 3) blue is 258, stored as 2.
    /// </summary>
    private static Texture Sample(int w, int h)
    {
        var texture = new Texture("sample", w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                texture.SetPixel(x, y, (byte)(x * 50), (byte)(y * 80), (byte)(x * y * 17 + 3), (byte)(255 - x * 30));
            }
        }

        return texture;
    }

    /// <summary>
    /// Starts behind the 8-byte signature. A chunk is four bytes of length, four of type, the data
    /// and a four-byte CRC, so the next one lies 12 + length further on. The CRC is skipped, not
    /// checked.
    /// </summary>
    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        for (var offset = 8; offset < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            list.Add((Encoding.ASCII.GetString(png, offset + 4, 4), png.AsSpan(offset + 8, length).ToArray()));
            offset += 12 + length;
        }

        return list;
    }

    private static byte[] Png(byte[] header, byte[] image)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var word = new byte[4];
        foreach (var (type, data) in new[] { ("IHDR", header), ("IDAT", image), ("IEND", Array.Empty<byte>()) })
        {
            BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            output.Write(word);
            var typeBytes = Encoding.ASCII.GetBytes(type);
            output.Write(typeBytes);
            output.Write(data);
            // The checksum covers the type and then the data, but not the length; passing the
            // type's CRC as the second argument carries it on over the data.
            BinaryPrimitives.WriteUInt32BigEndian(word, PngEncoder.Crc32(data, PngEncoder.Crc32(typeBytes)));
            output.Write(word);
        }

        return output.ToArray();
    }

    /// <summary>A small PNG reader for what the encoder writes: checks the signature and every chunk's CRC.</summary>
    private static (int Width, int Height, byte[] Pixels) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var offset = 8;
        int width = 0, height = 0;
        // The image data is one compressed stream that may be spread over several IDAT chunks, so
        // they are joined in file order before unpacking.
        using var idat = new MemoryStream();
        var sawEnd = false;
        while (offset < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            var type = Encoding.ASCII.GetString(png, offset + 4, 4);
            var data = png.AsSpan(offset + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length));
            Assert.Equal(PngEncoder.Crc32(png.AsSpan(offset + 4, 4 + length)), crc);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Eight bits a channel and colour type 6, which is RGBA; the four bytes a
                    // pixel used below depend on it.
                    Assert.Equal(8, data[8]);
                    Assert.Equal(6, data[9]);
                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }

            offset += 12 + length;
        }

        Assert.True(sawEnd, "no IEND chunk");
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * 4;
        // Each row has one filter byte before its pixels, so a 5x3 picture unpacks to 3 * (20 + 1)
        // = 63 bytes.
        Assert.Equal(height * (stride + 1), bytes.Length);
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = bytes[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var value = bytes[y * (stride + 1) + 1 + i];
                // Filters store differences from pixels already decoded, so rows and bytes must be
                // restored in order. Neighbours outside the picture count as 0, and left is four
                // bytes back, the same channel of the previous pixel. Sums wrap at 256: 250 + 10
                // gives 4.
                var up = y > 0 ? pixels[(y - 1) * stride + i] : (byte)0;
                var left = i >= 4 ? pixels[y * stride + i - 4] : (byte)0;
                pixels[y * stride + i] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    _ => throw new InvalidDataException($"filter {filter} not expected from this encoder"),
                };
            }
        }

        return (width, height, pixels);
    }
}
