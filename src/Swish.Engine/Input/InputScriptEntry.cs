namespace Swish.Engine.Input;

/// <summary>One input event of a script and the engine frame (its FrameCount) it is applied in.</summary>
public readonly record struct InputScriptEntry(int Frame, InputEvent Event);
