namespace Swish.Game.Art;

/// <summary>A distance constraint between two net particles (indices into the rest positions) and its rest length.</summary>
public readonly record struct NetLink(int A, int B, float RestLength);
