namespace Swish.Game.Art;

/// <summary>How a ball's second colour is laid on its leather.</summary>
public enum BallPattern
{
    /// <summary>Every other panel between the seams.</summary>
    Panels,

    /// <summary>A wide band round the middle.</summary>
    Stripe,

    /// <summary>Round spots all over.</summary>
    Dots,

    /// <summary>Flame tongues licking up from the bottom.</summary>
    Flames,

    /// <summary>Rays from the two poles.</summary>
    Rays,

    /// <summary>Thin swirling rings.</summary>
    Swirl,
}
