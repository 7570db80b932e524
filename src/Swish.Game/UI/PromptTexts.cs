namespace Swish.Game.UI;

/// <summary>The words of the prompts that name the mouse, the keys or the gamepad, in one place for the text catalogue.</summary>
public static class PromptTexts
{
    public const string GamepadTitle = "Gamepad";
    public const string StickUpLetGo = "up, let go";
    public const string OrLeftStick = "/ left stick";

    /// <summary>The pause panels' hint, with the mouse and keys.</summary>
    public const string PauseKeys = "P or Esc resumes";

    /// <summary>The pause panels' hint with the gamepad: [START] or [B] resumes.</summary>
    public const string Or = "or";
    public const string Resumes = "resumes";

    /// <summary>The guide's "tap to continue" with the gamepad: [A] pour continuer.</summary>
    public const string GuideToContinue = "pour continuer";

    /// <summary>The guide's second instruction with the gamepad.</summary>
    public const string GuideStickStep = "Poussez le stick droit vers le haut, puis lâchez-le pour lancer la balle !";

    /// <summary>The short-swipe hint with the gamepad.</summary>
    public const string StickHint = "Push the right stick up, let go";
}
