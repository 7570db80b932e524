using System.Buffers.Binary;
using System.Text;

namespace Swish.Desktop.Input;

/// <summary>
/// Reads the full symbol table (.symtab, local symbols included) of a 64-bit little-endian ELF file, so the host
/// can reach functions a shared library links in but does not export. Every offset and size is checked against
/// the data before it is used: a damaged file (cut short, offsets past its end or read as negative) gives fewer
/// names or none, never an exception.
/// </summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableType = 2;

    /// <summary>The file-relative addresses of the named symbols found in the file (missing names are left out).</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names) => Find(File.ReadAllBytes(path), names);

    /// <summary>The file-relative addresses of the named symbols found in the data (missing names are left out).</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> data, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (data.Length < HeaderSize || data[0] != 0x7F || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F'
            || data[4] != 2 || data[5] != 1)
        {
            return found;
        }

        var table = BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        if (entrySize < SectionHeaderSize)
        {
            return found;
        }

        for (var i = 0u; i < count; i++)
        {
            if (!TrySection(data, table, entrySize, count, i, out var header))
            {
                break;
            }

            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType
                || !TrySlice(data, header, out var symbols)
                || !TrySection(data, table, entrySize, count, BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]), out var stringsHeader)
                || !TrySlice(data, stringsHeader, out var strings))
            {
                continue;
            }

            for (var entry = 0; entry + SymbolSize <= symbols.Length; entry += SymbolSize)
            {
                var s = symbols.Slice(entry, SymbolSize);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(s);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(s[8..]);
                if (value == 0 || nameAt >= (uint)strings.Length)
                {
                    continue;
                }

                var rest = strings[(int)nameAt..];
                var end = rest.IndexOf((byte)0);
                if (end <= 0)
                {
                    continue;
                }

                var name = Encoding.ASCII.GetString(rest[..end]);
                if (names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }

    // The bytes a section header points at (its offset at 0x18, its size at 0x20), when they lie inside the data.
    private static bool TrySlice(ReadOnlySpan<byte> data, ReadOnlySpan<byte> header, out ReadOnlySpan<byte> slice)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        if (offset > (ulong)data.Length || size > (ulong)data.Length - offset)
        {
            slice = default;
            return false;
        }

        slice = data.Slice((int)offset, (int)size);
        return true;
    }

    // The index-th section header of the table at the given offset, when it lies inside the data.
    private static bool TrySection(ReadOnlySpan<byte> data, ulong table, ushort entrySize, ushort count, uint index, out ReadOnlySpan<byte> header)
    {
        header = default;
        if (index >= count || table > (ulong)data.Length)
        {
            return false;
        }

        var at = table + ((ulong)index * entrySize);
        if (at > (ulong)data.Length || SectionHeaderSize > (ulong)data.Length - at)
        {
            return false;
        }

        header = data.Slice((int)at, SectionHeaderSize);
        return true;
    }
}
