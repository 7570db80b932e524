/*
 * Checks the icon files byte by byte against the Windows ico and Apple icns layouts, and the drawn
 * icon by its transparency. Pictures are drawn with AppIconArt and encoded as PNG, then packed by
 * IconFiles. The tests walk the packed bytes by the offsets and lengths written in them, so a
 * wrong offset or length shows up as wrong content.
 */
using System.Buffers.Binary;
using Swish.Engine.Rendering.Painting;
using Swish.Game.Art;
using Swish.Packaging.Icons;

namespace Swish.Packaging.Tests;

public sealed class IconFilesTests
{
    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    [Fact]
    public void The_ico_lists_each_picture_with_its_size_and_place_and_256_is_written_as_0()
    {
        var pictures = new[] { 16, 48, 256 }.Select(s => (s, PngEncoder.Encode(AppIconArt.Create(s)))).ToList();
        var ico = IconFiles.Ico(pictures);

        // The ico header is 6 bytes: a reserved word, the type (1 for icons) and the number of
        // pictures.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (var i = 0; i < pictures.Count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            // The width has a single byte, which cannot hold 256, so the format writes 0 for it.
            Assert.Equal(pictures[i].s == 256 ? 0 : pictures[i].s, entry[0]);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(pictures[i].Item2, ico.AsSpan(offset, length).ToArray());
        }

        // With three pictures the data starts at byte 54, and nothing may lie between or after
        // them.
        Assert.Equal(6 + 16 * 3 + pictures.Sum(p => p.Item2.Length), ico.Length);
    }

    [Fact]
    public void The_icns_chains_typed_png_chunks_up_to_its_stated_length()
    {
        var png = PngEncoder.Encode(AppIconArt.Create(32));
        var icns = IconFiles.Icns([("icp5", png), ("ic07", png)]);

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // Starts behind the 8 bytes of file mark and total length. A chunk's length includes its
        // own 8-byte header, so adding it leads to the next chunk.
        for (var at = 8; at < icns.Length;)
        {
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(PngSignature, icns.AsSpan(at + 8, 8).ToArray());
            at += length;
        }

        Assert.Equal(["icp5", "ic07"], types);
    }

    [Fact]
    public void The_icon_is_opaque_inside_its_rounded_square_and_clear_in_the_corners_at_every_size()
    {
        foreach (var size in AppIconArt.Sizes)
        {
            var icon = AppIconArt.Create(size);
            Assert.Equal(0, icon.Pixels[3]);                                      // the top-left corner
            // Pixels take four bytes each with alpha last. For size 32 the middle is pixel 16 * 32
            // + 16 = 528, so its alpha is byte 2115.
            Assert.Equal(255, icon.Pixels[((size / 2) * size + size / 2) * 4 + 3]); // the ball's middle
        }
    }
}
