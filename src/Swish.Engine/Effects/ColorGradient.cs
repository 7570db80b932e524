using Swish.Engine.Mathematics;

namespace Swish.Engine.Effects;

/// <summary>A two-colour gradient with alpha, from Start at t = 0 to End at t = 1.</summary>
public readonly record struct ColorGradient(Color Start, Color End)
{
    public static readonly ColorGradient White = new(Color.White, Color.White);

    /// <summary>White that fades out: the usual colour over life of smoke and sparks.</summary>
    public static readonly ColorGradient FadeOut = new(Color.White, Color.White.WithAlpha(0f));

    public Color At(float t) => Color.Lerp(Start, End, t);
}
