using Swish.Engine.Localization;

namespace Swish.Game.Highlights;

/// <summary>How writing an animation went: the file (null when it failed), what to tell the player, and the log line.</summary>
public readonly record struct AnimationExportResult(string? Path, Phrase Message, string LogLine);
