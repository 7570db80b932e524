using Swish.Engine.Core;
using Swish.Engine.Input;

namespace Swish.Game.UI;

/// <summary>
/// Shows the prompt for the device the player used last: <see cref="MouseAndKeys"/> after the mouse or a key,
/// <see cref="Gamepad"/> after a gamepad button or stick push. Checked every frame; switching costs nothing
/// until the device changes. <see cref="Changed"/> hears each switch (a prompt typed letter by letter retypes).
/// </summary>
public sealed class DevicePrompt : Component
{
    private InputDevice? _shown;

    public GameObject? MouseAndKeys { get; set; }

    public GameObject? Gamepad { get; set; }

    /// <summary>Called with the device whose prompt now shows.</summary>
    public Action<InputDevice>? Changed { get; set; }

    public InputDevice Shown => _shown ?? InputDevice.MouseAndKeys;

    protected override void OnEnable() => Show(Input.LastDevice);

    protected override void Update()
    {
        if (_shown != Input.LastDevice)
        {
            Show(Input.LastDevice);
        }
    }

    private void Show(InputDevice device)
    {
        _shown = device;
        MouseAndKeys?.SetActive(device == InputDevice.MouseAndKeys);
        Gamepad?.SetActive(device == InputDevice.Gamepad);
        Changed?.Invoke(device);
    }
}
