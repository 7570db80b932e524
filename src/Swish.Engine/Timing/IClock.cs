namespace Swish.Engine.Timing;

/// <summary>The calendar clock (local time). Game code asks it for "now" so tests and replays control dates.</summary>
public interface IClock
{
    DateTime Now { get; }
}
