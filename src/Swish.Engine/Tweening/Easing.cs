/*
 * Reshapes a tween's linear progress with one stateless switch. Tween.RenderLoop calls it after
 * flipping the progress of a backward yoyo loop, so that loop retraces the same curve.
 */
namespace Swish.Engine.Tweening;

/// <summary>The ease curves: each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                if (t < 0.5f)
                {
                    return 2f * t * t;
                }

                // Mirrors the first half; both give 0.5 at t = 0.5, and t = 0.75 gives q = 0.5 and
                // a result of 0.875.
                var q = -2f * t + 2f;
                return 1f - q * q * 0.5f;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                var u = 1f - t;
                return 1f - u * u * u;
            case Ease.InOutCubic:
                if (t < 0.5f)
                {
                    return 4f * t * t * t;
                }

                var c = -2f * t + 2f;
                return 1f - c * c * c * 0.5f;
            case Ease.OutBack:
                var b = t - 1f;
                // Exceeds 1 before settling: t = 0.5 gives b = -0.5 and about 1.088, so whatever
                // takes the result must accept progress above 1.
                return 1f + (BackOvershoot + 1f) * b * b * b + BackOvershoot * b * b;
            default:
                return t;
        }
    }
}
