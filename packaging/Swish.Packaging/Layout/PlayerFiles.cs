/*
 * Each method returns one finished text and leaves writing it to its caller, so nothing here
 * touches the disk. Readme chooses its wording by target, while the others depend on the version
 * at most. The launcher texts refer to one another and to packaged files by name: the script reads
 * swish.desktop and swish.png beside itself, and the entry starts Swish. Those names must agree
 * with the ones PackageCheck.Expected looks for.
 */
namespace Swish.Packaging.Layout;

/// <summary>The small texts a package carries beside the game: the player's README, and each system's launcher files.</summary>
internal static class PlayerFiles
{
    /// <summary>
    /// macOS tells applications apart by this identifier, so a changed value makes the next release
    /// a different application to the system.
    /// </summary>
    public const string BundleIdentifier = "games.swish.desktop";

    /// <summary>
    /// The target's shape decides the start and saves passages; its Rid only picks the processor
    /// sentence in the macOS text, where osx-arm64 gets the Apple silicon line and osx-x64 the
    /// Intel one.
    /// </summary>
    public static string Readme(PlayerTarget target, string version)
    {
        // The last arm takes whatever is not a Linux or Windows folder, so a new PackageShape
        // would get the macOS text until it has an arm of its own. The save folders are plain
        // words here, not read from the game.
        var (start, saves) = target.Shape switch
        {
            PackageShape.LinuxFolder => (
                """
                Unpack the archive anywhere (your home folder is fine), open the folder and double-click Swish, or run
                ./Swish in a terminal. To put Swish in your applications menu, run ./install-menu-entry.sh once (again
                after moving the folder). The game needs OpenGL 3.3 graphics; nothing else needs installing.
                """,
                "~/.local/share/swish (or $XDG_DATA_HOME/swish when that is set)"),
            PackageShape.WindowsFolder => (
                """
                Unzip the archive (right-click it, "Extract All..."), open the folder and double-click Swish.exe. If
                Windows SmartScreen says it protected your PC, choose "More info", then "Run anyway": the game is not
                signed. It needs OpenGL 3.3 graphics; nothing else needs installing.
                """,
                @"%LOCALAPPDATA%\Swish (C:\Users\<you>\AppData\Local\Swish)"),
            _ => (
                $"""
                Unzip the archive (double-click it) and move Swish.app to Applications if you like. The game is not
                notarised: the first time, right-click (or Control-click) Swish.app, choose Open, then Open again.
                {(target.Rid == "osx-arm64" ? "This one is for Macs with Apple silicon (M1 and later)." : "This one is for Intel Macs; Macs with Apple silicon want the osx-arm64 package.")}
                """,
                "~/Library/Application Support/Swish"),
        };

        // The raw string drops the indentation of its closing quotes, and start was stripped the
        // same way, so its lines land flush left. The empty last line makes the file end with a
        // newline.
        return $"""
            Swish {version}
            A basketball shooting game: drag up from the ball to throw it, and sink as many as you can.

            Start
            {start}

            Keys
            Escape is Back, P pauses a match, the arrow keys and Enter work every menu, F11 or Alt+Enter is full
            screen. The settings list every key and show the version.

            Your progress
            The game keeps your progress, its log (swish.log) and any crash report (crash.log) in
              {saves}
            Send swish.log and crash.log along when you report a problem. Deleting the folder starts the game afresh.
            SWISH_DATA_DIR, when set, names another folder.

            Licences
            The LICENSES folder holds the licences of the font and of the libraries inside the game.

            """;
    }

    /// <summary>
    /// The desktop entry beside the program. Double-clicked in the folder it finds the program next to itself (%k is
    /// the entry's own path); install-menu-entry.sh writes a copy with full paths into the applications menu.
    /// </summary>
    public static string DesktopEntry(string version) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=Swish
        GenericName=Basketball game
        Comment=A basketball shooting game ({version})
        Exec=sh -c 'exec "$(dirname "$1")/Swish"' sh %k
        Icon=swish
        Terminal=false
        Categories=Game;SportsGame;

        """;

    /// <summary>
    /// The string is not interpolated, so the shell's own $ and braces pass through untouched. The
    /// script's set -e stops it at the first failed command, so the closing message appears only
    /// after the entry is written. The sed expressions use # as delimiter because paths contain
    /// slashes, and they replace the whole Exec= and Icon= lines of DesktopEntry: from /opt/swish
    /// the first becomes Exec="/opt/swish/Swish".
    /// </summary>
    public static string InstallMenuEntry() => """
        #!/bin/sh
        # Adds Swish to this user's applications menu, started from this folder (run it again after moving the folder).
        set -e
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        icons="$data/icons/hicolor/256x256/apps"
        mkdir -p "$data/applications" "$icons"
        cp "$here/swish.png" "$icons/swish.png"
        sed -e "s#^Exec=.*#Exec=\"$here/Swish\"#" -e "s#^Icon=.*#Icon=$icons/swish.png#" "$here/swish.desktop" > "$data/applications/swish.desktop"
        echo "Swish is in your applications menu; it starts $here/Swish."

        """;

    /// <summary>
    /// CFBundleExecutable must match the program's name in Contents/MacOS, and CFBundleIconFile,
    /// given without its extension, stands for Contents/Resources/swish.icns. Both version keys
    /// receive the same number.
    /// </summary>
    public static string InfoPlist(string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key>
          <string>Swish</string>
          <key>CFBundleDisplayName</key>
          <string>Swish</string>
          <key>CFBundleIdentifier</key>
          <string>{BundleIdentifier}</string>
          <key>CFBundleVersion</key>
          <string>{version}</string>
          <key>CFBundleShortVersionString</key>
          <string>{version}</string>
          <key>CFBundleExecutable</key>
          <string>Swish</string>
          <key>CFBundleIconFile</key>
          <string>swish</string>
          <key>CFBundlePackageType</key>
          <string>APPL</string>
          <key>CFBundleInfoDictionaryVersion</key>
          <string>6.0</string>
          <key>LSApplicationCategoryType</key>
          <string>public.app-category.sports-games</string>
          <key>NSHighResolutionCapable</key>
          <true/>
        </dict>
        </plist>

        """;
}
