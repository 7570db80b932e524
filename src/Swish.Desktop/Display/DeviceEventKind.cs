/*
 * Tells a reader which fields of a DeviceEvent carry meaning.
 */
namespace Swish.Desktop.Display;

public enum DeviceEventKind
{
    ButtonDown,
    ButtonUp,
    Move,
    Wheel,
    Key,
}
