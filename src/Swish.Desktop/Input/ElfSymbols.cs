using System.Buffers.Binary;
using System.Text;

namespace Swish.Desktop.Input;

/// <summary>
/// Reads the full symbol table (.symtab, local symbols included) of a 64-bit little-endian ELF file, so the host
/// can reach functions a shared library links in but does not export.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;

    /// <summary>The file-relative addresses of the named symbols found (missing names are left out).</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var data = File.ReadAllBytes(path);
        if (data.Length < 64 || data[0] != 0x7F || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F'
            || data[4] != 2 || data[5] != 1)
        {
            return found;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(0x3C));
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sectionsAt + (i * (long)sectionSize);
            if (header < 0 || header + 64 > data.Length)
            {
                break;
            }

            var h = data.AsSpan((int)header, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(h[4..]) != SymbolTableType)
            {
                continue;
            }

            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(h[0x18..]);
            var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(h[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(h[0x28..]);
            var strings = sectionsAt + (link * (long)sectionSize);
            if (strings + 64 > data.Length || offset + size > data.Length)
            {
                break;
            }

            var stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan((int)strings + 0x18));
            for (var entry = offset; entry + 24 <= offset + size; entry += 24)
            {
                var s = data.AsSpan((int)entry, 24);
                var nameAt = stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(s);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(s[8..]);
                if (value == 0 || nameAt >= data.Length)
                {
                    continue;
                }

                var end = Array.IndexOf(data, (byte)0, (int)nameAt);
                if (end < 0)
                {
                    continue;
                }

                var name = Encoding.ASCII.GetString(data, (int)nameAt, end - (int)nameAt);
                if (names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }
}
