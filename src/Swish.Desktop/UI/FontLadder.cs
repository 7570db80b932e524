namespace Swish.Desktop.UI;

/// <summary>The sizes a face is rasterised at: text draws from the smallest atlas at least as large as asked.</summary>
internal static class FontLadder
{
    public static IReadOnlyList<int> Sizes { get; } = [12, 16, 20, 26, 32, 40, 52, 64, 80, 100, 128];

    /// <summary>The step of the ladder that text drawn at size pixels uses (the largest for anything larger).</summary>
    public static int StepFor(float size)
    {
        var i = 0;
        while (i < Sizes.Count - 1 && Sizes[i] < size)
        {
            i++;
        }

        return i;
    }
}
