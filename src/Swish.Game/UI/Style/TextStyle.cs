namespace Swish.Game.UI.Style;

/// <summary>The few text sizes the game uses, so every screen reads the same.</summary>
public enum TextStyle
{
    /// <summary>The game's name on the logo and title screens.</summary>
    Display,

    /// <summary>A screen or panel title.</summary>
    Title,

    /// <summary>Button labels and row names.</summary>
    Heading,

    /// <summary>Ordinary sentences.</summary>
    Body,

    /// <summary>Small print under a heading.</summary>
    Caption,

    /// <summary>Scores, money and percentages.</summary>
    Number,
}
