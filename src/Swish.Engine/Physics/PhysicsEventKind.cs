/*
 * Tells queued physics reports apart, so dispatch can pick the callback.
 */
namespace Swish.Engine.Physics;

internal enum PhysicsEventKind
{
    ContactEnter,
    ContactStay,
    ContactExit,
    VolumeEnter,
}
