using Swish.Engine.Mathematics;

namespace Swish.Game.Stats;

/// <summary>The heat map's colours: cold blue through yellow to hot orange, grey where too few throws say nothing yet.</summary>
public static class HeatColors
{
    public static readonly Color TooFew = Color.FromHex("#7D879C");

    public static Color For(HeatBucket bucket) => bucket switch
    {
        HeatBucket.Cold => Color.FromHex("#2F6FED"),
        HeatBucket.Cool => Color.FromHex("#3FB7E8"),
        HeatBucket.Mild => Color.FromHex("#F2D14C"),
        HeatBucket.Warm => Color.FromHex("#F7A23B"),
        HeatBucket.Hot => Color.FromHex("#FF5A14"),
        _ => TooFew,
    };
}
