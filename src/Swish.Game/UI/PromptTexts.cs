namespace Swish.Game.UI;

/// <summary>Catalogue keys of the prompts that name the gamepad's buttons (the mouse and keys' own are with their screens).</summary>
public static class PromptTexts
{
    public const string GamepadTitle = "Settings.Pad.Title";
    public const string StickUpLetGo = "Settings.Pad.StickUp";
    public const string OrLeftStick = "Settings.Pad.OrLeftStick";

    /// <summary>The pause panels' hint with the mouse and keys.</summary>
    public const string PauseKeys = "Pause.KeysHint";

    /// <summary>The pause panels' hint with the gamepad: [START] or [B] resumes.</summary>
    public const string Or = "Pause.PadOr";
    public const string Resumes = "Pause.PadResumes";

    /// <summary>The guide's "tap to continue" with the gamepad: [A] to continue.</summary>
    public const string GuideToContinue = "Guide.PadTapHint";

    /// <summary>The guide's second instruction with the gamepad.</summary>
    public const string GuideStickStep = "Guide.PadDemonstration";

    /// <summary>The short-swipe hint with the gamepad.</summary>
    public const string StickHint = "Shot.PadSwipeHint";

    /// <summary>The court cards' hint with the gamepad: [LB] [RB] to pick a court.</summary>
    public const string PickCourt = "Pad.PickCourt";
    public const string ChampionWins = "Pad.ChampionWins";

    /// <summary>The title's hint with the gamepad: [A] plays · [B] quits the game.</summary>
    public const string TitlePlays = "Pad.TitlePlays";
    public const string TitleQuits = "Pad.TitleQuits";
}
