using System.Numerics;

namespace Swish.Desktop.Display;

/// <summary>
/// Where the game's picture sits in the window. Portrait windows from the design proportions (640×960) down to a
/// tall phone (9:21) use the whole window: the UI canvas matches the width and grows taller, as on phones. Wider
/// windows are pillarboxed to the design proportions, taller ones letterboxed to 9:21. X and Y are window pixels
/// from the top-left.
/// </summary>
internal readonly record struct ViewportLayout(int X, int Y, int Width, int Height, int WindowWidth, int WindowHeight)
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 960;

    /// <summary>Narrowest width-to-height ratio shown without bars (a tall phone).</summary>
    public const double TallestAspect = 9.0 / 21.0;

    /// <summary>The viewport's bottom edge counted from the window's bottom (OpenGL's origin).</summary>
    public int BottomY => WindowHeight - Y - Height;

    /// <summary>Viewport pixels per design pixel.</summary>
    public float Scale => Height / (float)DesignHeight;

    public static ViewportLayout Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var aspect = Math.Clamp(windowWidth / (double)windowHeight, TallestAspect, DesignWidth / (double)DesignHeight);
        var scale = Math.Min(windowWidth / aspect, windowHeight);
        var width = Math.Clamp((int)Math.Round(scale * aspect), 1, windowWidth);
        var height = Math.Clamp((int)Math.Round(scale), 1, windowHeight);
        return new ViewportLayout((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowWidth, windowHeight);
    }

    /// <summary>A window point (top-left origin, y down) in viewport pixels (bottom-left origin, y up), unclamped.</summary>
    public Vector2 ToViewport(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public Vector2 Clamp(Vector2 viewport) =>
        new(Math.Clamp(viewport.X, 0f, Width), Math.Clamp(viewport.Y, 0f, Height));

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
