namespace Swish.Desktop.Hosting;

/// <summary>A rectangle of the desktop in screen units: a monitor's usable area, or a window's place on it.</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(in ScreenArea inner) =>
        inner.X >= X && inner.Y >= Y && inner.X + inner.Width <= X + Width && inner.Y + inner.Height <= Y + Height;
}
