using System.Reflection;

namespace Swish.Game.Core;

/// <summary>
/// The game's version as the build stamped it (the Version in Directory.Build.props), and the commit it was built
/// from when the build knew it. The window title, the settings and <c>--version</c> show it.
/// </summary>
public static class GameVersion
{
    private static readonly string Stamp =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version players see, such as "1.0.0".</summary>
    public static string Number { get; } = Stamp.Split('+')[0];

    /// <summary>The short commit id of the build, or null when the build was not made from a git clone.</summary>
    public static string? Commit { get; } = Stamp.Split('+') is [_, var id, ..] && id.Length > 0 ? id[..Math.Min(7, id.Length)] : null;

    /// <summary>"Swish 1.0.0".</summary>
    public static string Title { get; } = $"Swish {Number}";
}
