namespace Swish.Engine.Input;

/// <summary>The window's drawable size in pixels, set by the host (tests pick a size).</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 640;
    public int Height { get; private set; } = 960;

    /// <summary>Bumped on every size change so layouts can cache.</summary>
    public int Version { get; private set; }

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width != Width || height != Height)
        {
            Width = width;
            Height = height;
            Version++;
        }
    }
}
