namespace Swish.Game.Tutorial;

/// <summary>One step of the first-run guide: its name and what entering it does.</summary>
public sealed record GuideStep(string Name, Action Enter);
