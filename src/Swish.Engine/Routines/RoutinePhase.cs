/*
 * Names three loop slots for tagging a Routine; Frame is the default.
 */
namespace Swish.Engine.Routines;

internal enum RoutinePhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
