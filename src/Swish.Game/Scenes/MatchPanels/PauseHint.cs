/*
 * Lays two versions of the same hint over each other in one 460 by 36 row, a text label for the
 * keys and a line of button glyphs and words for the gamepad, and gives both to a DevicePrompt
 * that switches between them.
 */
using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.UI;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>The pause panels' line saying how to resume, with the keys or the gamepad's buttons, whichever was used last.</summary>
public static class PauseHint
{
    public const string Name = "PauseHint";

    public static DevicePrompt Build(RectTransform box, Vector2 anchor, float y)
    {
        var root = UiKit.Rect(box, Name, new Vector2(460f, 36f)).At(anchor, 0f, y);
        var keys = UiKit.Label(root, "Keys", new Phrase(PromptTexts.PauseKeys), TextStyle.Caption, new Vector2(460f, 36f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        // The arguments are read in order, glyphs and words mixed: Start, "or", B, "resumes".
        var pad = PadGlyphs.Row(root, "Gamepad", 460f, TextStyle.Caption, UiSkin.TextMuted,
            GamepadButton.Start, PromptTexts.Or, GamepadButton.B, PromptTexts.Resumes);
        return root.GameObject.AddComponent(new DevicePrompt { MouseAndKeys = keys.GameObject, Gamepad = pad.GameObject });
    }
}
