namespace Swish.Engine.Storage;

/// <summary>Where each kind of system keeps a program's data for its user.</summary>
public enum HomeConvention
{
    /// <summary>Linux and the other Unix desktops: $XDG_DATA_HOME, else ~/.local/share.</summary>
    Xdg,

    /// <summary>%LOCALAPPDATA% (the user's AppData\Local).</summary>
    Windows,

    /// <summary>~/Library/Application Support.</summary>
    MacOS,
}
