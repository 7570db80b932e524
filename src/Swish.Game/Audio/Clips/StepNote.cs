namespace Swish.Game.Audio.Clips;

/// <summary>A melody note on the loop grid: bar, start step, length in steps, MIDI note.</summary>
internal readonly record struct StepNote(int Bar, int Step, int Steps, int Note);
