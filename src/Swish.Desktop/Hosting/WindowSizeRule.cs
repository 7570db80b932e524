namespace Swish.Desktop.Hosting;

/// <summary>
/// Where the window opens on the monitor it opens on. A first launch gets a portrait 9:16 window about 85 % of
/// the monitor's usable height, centred, never larger than the monitor can show nor (where the monitor allows)
/// smaller than a readable minimum. A size asked on the command line wins as given. A size kept from an
/// earlier launch is used when the monitor can show it whole, else the first-launch size is; its position is
/// kept when the window stays whole on the monitor, else the window is centred.
/// </summary>
internal static class WindowSizeRule
{
    public const double HeightShare = 0.85;
    public const double Aspect = 9.0 / 16.0;
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    public static ScreenArea Choose(in ScreenArea monitor, int? askedWidth, int? askedHeight, ScreenArea? kept) =>
        Choose(monitor, askedWidth, askedHeight, kept, out _);

    /// <param name="why">What was done, for the log: "as asked", "kept from the last launch", or why not.</param>
    public static ScreenArea Choose(in ScreenArea monitor, int? askedWidth, int? askedHeight, ScreenArea? kept, out string why)
    {
        if (askedWidth != null || askedHeight != null)
        {
            var w = askedWidth ?? (int)Math.Round(askedHeight!.Value * Aspect);
            var h = askedHeight ?? (int)Math.Round(askedWidth!.Value / Aspect);
            why = "as asked";
            return Centred(monitor, w, h);
        }

        if (kept is { } k && k.Width >= MinWidth && k.Height >= MinHeight && k.Width <= monitor.Width && k.Height <= monitor.Height)
        {
            why = monitor.Contains(k) ? "kept from the last launch" : "size kept from the last launch, centred: its place is off this monitor";
            return monitor.Contains(k) ? k : Centred(monitor, k.Width, k.Height);
        }

        var (width, height) = FirstLaunchSize(monitor.Width, monitor.Height);
        why = kept is { } old
            ? $"the {old.Width}x{old.Height} kept from the last launch " + (old.Width < MinWidth || old.Height < MinHeight
                ? "is too small to read" : "does not fit this monitor") + ", so the first-launch size"
            : "first launch: 9:16 at 85% of the usable height";
        return Centred(monitor, width, height);
    }

    /// <summary>The 9:16 size for a usable area of width × height.</summary>
    public static (int Width, int Height) FirstLaunchSize(int usableWidth, int usableHeight)
    {
        usableWidth = Math.Max(1, usableWidth);
        usableHeight = Math.Max(1, usableHeight);
        var height = Math.Max(usableHeight * HeightShare, MinHeight);
        var width = height * Aspect;
        // A narrow (portrait) monitor: the width decides, with the same margin.
        if (width > usableWidth * HeightShare)
        {
            width = Math.Max(usableWidth * HeightShare, MinWidth);
            height = width / Aspect;
        }

        // Never more than the monitor can show, keeping the shape.
        var fit = Math.Min(1.0, Math.Min(usableWidth / width, usableHeight / height));
        return ((int)Math.Floor(width * fit), (int)Math.Floor(height * fit));
    }

    private static ScreenArea Centred(in ScreenArea monitor, int width, int height) =>
        new(monitor.X + ((monitor.Width - width) / 2), monitor.Y + ((monitor.Height - height) / 2), width, height);
}
