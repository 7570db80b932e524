using Swish.Engine.Storage;

namespace Swish.Desktop.Hosting;

/// <summary>The window's place, size and full-screen state, kept in the preference store between launches.</summary>
internal static class WindowMemory
{
    public const string XKey = "Window_X";
    public const string YKey = "Window_Y";
    public const string WidthKey = "Window_Width";
    public const string HeightKey = "Window_Height";
    public const string FullScreenKey = "Window_FullScreen";

    /// <summary>The windowed place kept last time, or null when none was kept.</summary>
    public static ScreenArea? Kept(IPreferenceStore store) =>
        store.HasKey(WidthKey) && store.HasKey(HeightKey)
            ? new ScreenArea(store.GetInt(XKey), store.GetInt(YKey), store.GetInt(WidthKey), store.GetInt(HeightKey))
            : null;

    public static bool FullScreen(IPreferenceStore store) => store.GetInt(FullScreenKey) == 1;

    /// <summary>Keeps the windowed place (leave it null while full screen: the windowed one stays) and the state.</summary>
    public static void Keep(IPreferenceStore store, ScreenArea? windowed, bool fullScreen)
    {
        try
        {
            if (windowed is { Width: > 0, Height: > 0 } w)
            {
                store.SetInt(XKey, w.X);
                store.SetInt(YKey, w.Y);
                store.SetInt(WidthKey, w.Width);
                store.SetInt(HeightKey, w.Height);
            }

            store.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        }
        catch (IOException)
        {
            // The store says so in the log when it cannot write; the window opens at the rule's size next time.
        }
    }
}
