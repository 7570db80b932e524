using Swish.Engine.Input;

namespace Swish.Game.UI.Style;

/// <summary>One piece of a prompt line: words (a catalogue key), a gamepad button's glyph, or the right stick's glyph.</summary>
public readonly record struct PromptPart(string? Text, GamepadButton? Button = null, bool RightStick = false)
{
    public static implicit operator PromptPart(string text) => new(text);

    public static implicit operator PromptPart(GamepadButton button) => new(null, button);

    public static PromptPart Stick => new(null, RightStick: true);
}
