/*
 * Checks how the addresses of raylib's linked-in GLFW functions are found and what happens when
 * they cannot be. ElfSymbols.Find reads symbol offsets from the bytes of the library,
 * RaylibInternals.FromFile adds the load address and compares InitWindow with where it is said to
 * be loaded, and GlfwEventTap.Start either installs the tap or logs the polling fallback. The
 * failure tests write a changed copy into a temporary folder, pass it through FromFile and Start,
 * and look for the reason in the log. Damage and Rename make those copies from the shared bytes.
 */
using System.Buffers.Binary;
using System.Text;
using Swish.Desktop.Input;
using Swish.Engine.Diagnostics;

namespace Swish.Desktop.Tests.Input;

/// <summary>
/// The input tap reads raylib's own library file (never loaded here) for the GLFW functions it links in. Damaged
/// copies of that file must all end in the polling fallback and its log line, never in an exception.
/// </summary>
public sealed class InputTapTests : IDisposable
{
    private const string Fallback = "Input: the mouse is read once a frame";
    /// <summary>
    /// No library is loaded at this address. The tests only add symbol offsets to it and compare
    /// the sums.
    /// </summary>
    private static readonly nint s_loadedAt = unchecked((nint)0x7F00_0000_0000L);

    private static readonly string s_library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    /// <summary>
    /// Read once and shared by the tests, so code that alters the bytes must work on a clone;
    /// Damage and Rename both do.
    /// </summary>
    private static readonly Lazy<byte[]> s_real = new(() => File.ReadAllBytes(s_library));

    private readonly string _folder = Directory.CreateTempSubdirectory("swish-elf-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_real_library_gives_every_function_placed_where_it_was_loaded()
    {
        var symbols = ElfSymbols.Find(s_real.Value, [.. RaylibInternals.Names, "InitWindow"]);
        Assert.Equal(RaylibInternals.Names.Append("InitWindow").Order(StringComparer.Ordinal), symbols.Keys.Order(StringComparer.Ordinal));
        Assert.All(symbols.Values, v => Assert.NotEqual(0ul, v));

        // The third argument is the address InitWindow has in the running process. It must equal
        // the load address plus the symbol's offset in the file, which proves that the file and
        // the loaded library belong together.
        var internals = RaylibInternals.FromFile(s_library, s_loadedAt, s_loadedAt + (nint)symbols["InitWindow"], out var problem);
        Assert.NotNull(internals);
        Assert.Equal("", problem);
        foreach (var name in RaylibInternals.Names)
        {
            Assert.Equal(s_loadedAt + (nint)symbols[name], internals[name]);
        }

        // Where the loader put InitWindow elsewhere, the table describes another file: not trusted.
        Assert.Null(RaylibInternals.FromFile(s_library, s_loadedAt, s_loadedAt + (nint)symbols["InitWindow"] + 16, out problem));
        Assert.Contains("no usable symbol table", problem);
    }

    public static TheoryData<string> Damages =>
    [
        "empty", "not an ELF file", "cut inside the header", "cut after the header", "cut at half",
        "section table offset negative", "section table past the end", "section entries too small",
        "symbol table offset negative", "symbol table past the end", "symbol table longer than the file",
        "string table index out of range", "string table offset negative", "string table longer than the file",
        "InitWindow missing", "every name past the string table",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_library_falls_back_to_polling_with_its_log_line(string damage)
    {
        // Taken from the intact file, so the address handed to FromFile is right and the damage
        // alone can cause the refusal.
        var real = ElfSymbols.Find(s_real.Value, ["InitWindow"])["InitWindow"];
        var path = Path.Combine(_folder, "libraylib.so");
        File.WriteAllBytes(path, Damage(s_real.Value, damage));

        var internals = RaylibInternals.FromFile(path, s_loadedAt, s_loadedAt + (nint)real, out var problem);
        var log = new EngineLog();
        Assert.False(GlfwEventTap.Start(internals, problem, log));

        Assert.Null(internals);
        Assert.False(GlfwEventTap.Installed);
        Assert.Contains(log.Lines, l => l.StartsWith(Fallback, StringComparison.Ordinal) && l.Contains($"{path} has no usable symbol table", StringComparison.Ordinal));
    }

    [Fact]
    public void A_library_without_a_GLFW_input_function_falls_back_naming_the_file()
    {
        var path = Path.Combine(_folder, "libraylib.so");
        // InitWindow keeps its name, so the file passes the identity check and FromFile returns a
        // table. The missing function shows up as address 0, and it is Start that refuses.
        File.WriteAllBytes(path, Rename(s_real.Value, "glfwSetKeyCallback", "glfwSetKeyCallbacX"));
        var real = ElfSymbols.Find(s_real.Value, ["InitWindow"])["InitWindow"];

        var internals = RaylibInternals.FromFile(path, s_loadedAt, s_loadedAt + (nint)real, out var problem);
        Assert.NotNull(internals);
        Assert.Equal(0, internals["glfwSetKeyCallback"]);

        var log = new EngineLog();
        Assert.False(GlfwEventTap.Start(internals, problem, log));
        Assert.Contains(log.Lines, l => l.StartsWith(Fallback, StringComparison.Ordinal) && l.Contains($"GLFW's input functions are not in {path}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_unreadable_file_falls_back_with_the_reason()
    {
        var log = new EngineLog();
        var missing = Path.Combine(_folder, "gone.so");
        // Arguments are evaluated from left to right, so the nested FromFile call has already set
        // problem when it is passed as the second argument.
        Assert.False(GlfwEventTap.Start(RaylibInternals.FromFile(missing, s_loadedAt, s_loadedAt, out var problem), problem, log));
        Assert.Contains(log.Lines, l => l.StartsWith(Fallback, StringComparison.Ordinal) && l.Contains($"{missing} cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds one damaged copy per label in Damages; a label without a case throws, so the two
    /// lists must be kept in step. The offsets are those of a 64-bit little-endian ELF file: in the
    /// header, 0x28 holds the section table's position and 0x3A the size of an entry; in a
    /// section's 64-byte entry, 0x18 is its file offset, 0x20 its size and 0x28 the index of a
    /// linked section.
    /// </summary>
    private static byte[] Damage(byte[] real, string damage)
    {
        var data = (byte[])real.Clone();
        var table = (int)BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(0x28));
        var symtab = table + (SectionIndex(data, 2) * 64);
        // A symbol table's link field names the section that holds its strings, so the string
        // table is reached through it rather than by searching by type, which could find another
        // one.
        var strtab = table + ((int)BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(symtab + 0x28)) * 64);
        switch (damage)
        {
            case "empty": return [];
            case "not an ELF file": return Encoding.ASCII.GetBytes("#!/bin/sh\necho raylib\n");
            // 40 bytes end exactly where the section table's position (0x28) would begin; the next
            // case keeps the full 64-byte header and nothing after it.
            case "cut inside the header": return data[..40];
            case "cut after the header": return data[..64];
            case "cut at half": return data[..(data.Length / 2)];
            case "section table offset negative": Put(data, 0x28, unchecked((ulong)-4096L)); break;
            case "section table past the end": Put(data, 0x28, (ulong)data.Length + 1); break;
            case "section entries too small": BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(0x3A), 8); break;
            case "symbol table offset negative": Put(data, symtab + 0x18, unchecked((ulong)-24L)); break;
            case "symbol table past the end": Put(data, symtab + 0x18, (ulong)data.Length + 24); break;
            // A size this close to the top of the range makes offset plus size wrap around to a
            // small number, so a plain sum compared with the file length would let it pass.
            case "symbol table longer than the file": Put(data, symtab + 0x20, ulong.MaxValue - 8); break;
            case "string table index out of range": BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(symtab + 0x28), 0xFFFF); break;
            case "string table offset negative": Put(data, strtab + 0x18, unchecked((ulong)-1L)); break;
            // The size alone equals the file length, but the table starts further in, so its end
            // falls outside the file.
            case "string table longer than the file": Put(data, strtab + 0x20, (ulong)data.Length); break;
            case "InitWindow missing": return Rename(data, "InitWindow", "InitWindoX");
            case "every name past the string table":
                var size = BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(strtab + 0x20));
                // With a size of 1 only offset 0 is still inside the table, so each real name
                // starts beyond its end.
                Put(data, strtab + 0x20, Math.Min(size, 1));
                break;
            default: throw new ArgumentException(damage);
        }

        return data;
    }

    // The first section of the given type (2 is the full symbol table).
    private static int SectionIndex(byte[] data, uint type)
    {
        var table = (int)BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            // The type is the 32-bit field 4 bytes into each section entry.
            if (BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(table + (i * 64) + 4)) == type)
            {
                return i;
            }
        }

        // Without this table the cases would damage the wrong bytes, so the test stops with an
        // error instead.
        throw new InvalidOperationException("raylib's library has no full symbol table");
    }

    // Renames every whole occurrence of a symbol's name (same length, so every offset stays true).
    private static byte[] Rename(byte[] real, string name, string other)
    {
        var data = (byte[])real.Clone();
        // The closing zero byte stops a match on a longer name that merely begins with this one.
        var from = Encoding.ASCII.GetBytes(name + "\0");
        var to = Encoding.ASCII.GetBytes(other + "\0");
        for (var at = data.AsSpan().IndexOf(from); at >= 0;)
        {
            // A name starts at the beginning of the data or just after a zero byte. Otherwise the
            // match is the tail of a longer name, which must stay as it is.
            if (at == 0 || data[at - 1] == 0)
            {
                to.CopyTo(data, at);
            }

            var next = data.AsSpan(at + 1).IndexOf(from);
            // The search ran on a slice starting at at + 1, so its result is shifted back: a match
            // at 100 and then 20 within the slice give 121.
            at = next < 0 ? -1 : at + 1 + next;
        }

        return data;
    }

    private static void Put(byte[] data, int at, ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(data.AsSpan(at), value);
}
