/*
 * Picks the geometry TriggerVolume tests bodies against; there, anything but Sphere is handled as
 * a box.
 */
namespace Swish.Engine.Physics;

public enum TriggerShape
{
    Box,
    Sphere,
}
