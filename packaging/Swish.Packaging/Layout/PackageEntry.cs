namespace Swish.Packaging.Layout;

/// <summary>
/// One file of a package: its path inside the archive ('/' separated, under the top folder), and where its bytes come
/// from (a file on disk or text made here), and whether it is a program (mode 755 instead of 644).
/// </summary>
internal sealed record PackageEntry(string Path, string? SourceFile, byte[]? Content, bool Executable)
{
    public static PackageEntry FromFile(string path, string source, bool executable = false) => new(path, source, null, executable);

    public static PackageEntry FromBytes(string path, byte[] content, bool executable = false) => new(path, null, content, executable);

    public static PackageEntry FromText(string path, string text, bool executable = false) =>
        FromBytes(path, System.Text.Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n")), executable);

    public Stream Open() => Content != null ? new MemoryStream(Content, writable: false) : File.OpenRead(SourceFile!);

    public long Length => Content?.LongLength ?? new FileInfo(SourceFile!).Length;
}
