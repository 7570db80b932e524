namespace Swish.Game.Stats;

/// <summary>How hot a shooting spot is on the court diagram: grey under five throws, then by hit rate in fifths.</summary>
public enum HeatBucket
{
    TooFew,
    Cold,
    Cool,
    Mild,
    Warm,
    Hot,
}
