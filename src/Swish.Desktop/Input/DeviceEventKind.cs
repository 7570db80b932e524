/*
 * Tells DesktopInput.Translate which pointer, wheel or key handling a DeviceEvent gets.
 */
namespace Swish.Desktop.Input;

public enum DeviceEventKind
{
    ButtonDown,
    ButtonUp,
    Move,
    Wheel,
    Key,
}
