using System.Globalization;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Highlights;

/// <summary>
/// A highlight as an animated PNG: painted in software from the broadcast camera at the replay's pace (slow by
/// the rim as on screen), portrait like the game, small enough to share (a few hundred kilobytes to a couple of
/// megabytes).
/// </summary>
public static class HighlightAnimation
{
    public const int Width = 270;
    public const int Height = 480;
    public const int FramesPerSecond = 20;

    /// <summary>Frames at most: twelve seconds of replay.</summary>
    public const int MaxFrames = 240;

    /// <summary>The moments (on the highlight's clock) the frames show: one every 1/20 s of replay.</summary>
    public static List<float> FrameTimes(Highlight highlight)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        var camera = new BroadcastCamera(highlight);
        var times = new List<float>();
        var t = highlight.StartTime;
        while (t < highlight.EndTime && times.Count < MaxFrames - 1)
        {
            times.Add(t);
            t += camera.Rate(t) / FramesPerSecond;
        }

        times.Add(highlight.EndTime);
        return times;
    }

    public static byte[] Encode(Highlight highlight)
    {
        var painter = new HighlightPainter(highlight);
        var frames = new List<Texture>();
        foreach (var t in FrameTimes(highlight))
        {
            frames.Add(painter.Paint(t, Width, Height));
        }

        return PngEncoder.EncodeAnimation(frames, 1, FramesPerSecond);
    }

    /// <summary>The file's name without folder or extension: the shot's date and points.</summary>
    public static string FileStem(HighlightInfo info) =>
        string.Create(CultureInfo.InvariantCulture, $"swish-best-shot-{info.When:yyyy-MM-dd-HHmmss}-{info.Points}pts");
}
