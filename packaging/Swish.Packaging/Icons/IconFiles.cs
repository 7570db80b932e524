using System.Buffers.Binary;
using Swish.Engine.Rendering.Painting;
using Swish.Game.Art;

namespace Swish.Packaging.Icons;

/// <summary>
/// The game's icon in the files each system reads: a PNG for Linux desktops, an .ico for the Windows program and
/// an .icns for the macOS bundle. Both containers hold PNG pictures, which every Windows since Vista and every
/// macOS since 10.7 read.
/// </summary>
internal static class IconFiles
{
    public const string PngName = "swish.png";
    public const string IcoName = "swish.ico";
    public const string IcnsName = "swish.icns";

    /// <summary>The size of the PNG beside the Linux program.</summary>
    public const int PngSize = 256;

    // .ico holds up to 256 pixels a side (256 is written as 0 in its one-byte size fields).
    private static readonly int[] IcoSizes = [16, 32, 48, 64, 128, 256];

    // The icns types of PNG pictures, by size.
    private static readonly (string Type, int Size)[] IcnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
    ];

    /// <summary>Paints the icon at every size and writes the three files into <paramref name="folder"/>.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = AppIconArt.Sizes.ToDictionary(size => size, size => PngEncoder.Encode(AppIconArt.Create(size)));
        File.WriteAllBytes(Path.Combine(folder, PngName), pngs[PngSize]);
        File.WriteAllBytes(Path.Combine(folder, IcoName), Ico(IcoSizes.Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(Path.Combine(folder, IcnsName), Icns(IcnsTypes.Select(t => (t.Type, pngs[t.Size])).ToList()));
    }

    /// <summary>An .ico file: a 6-byte header, a 16-byte entry per picture, then the pictures.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var header = 6 + 16 * pictures.Count;
        var output = new byte[header + pictures.Sum(p => p.Png.Length)];
        var span = output.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        var offset = header;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = span[(6 + 16 * i)..];
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return output;
    }

    /// <summary>An .icns file: "icns" and the total length, then per picture its type, its length and its bytes.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        var output = new byte[8 + pictures.Sum(p => 8 + p.Png.Length)];
        var span = output.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)output.Length);
        var offset = 8;
        foreach (var (type, png) in pictures)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }

        return output;
    }
}
