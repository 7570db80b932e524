/*
 * Reads local machine time afresh per call, so successive values can jump backwards.
 */
namespace Swish.Engine.Timing;

public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place the calendar is read
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
