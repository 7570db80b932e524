namespace Swish.Packaging;

/// <summary>The repository this tool belongs to: the first folder above the working folder (or the tool) that holds Swish.slnx.</summary>
internal static class Repository
{
    public const string Marker = "Swish.slnx";

    public static string Root()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, Marker)))
                {
                    return folder.FullName;
                }
            }
        }

        throw new InvalidOperationException($"No {Marker} above {Environment.CurrentDirectory}: run the packager inside the Swish repository.");
    }
}
