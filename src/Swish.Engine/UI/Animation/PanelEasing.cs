namespace Swish.Engine.UI.Animation;

/// <summary>The curves panels open and close with (kept here so the UI needs no tweening library).</summary>
internal static class PanelEasing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Rises past 1 a little before settling on it.</summary>
    public static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u;
    }

    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);
}
