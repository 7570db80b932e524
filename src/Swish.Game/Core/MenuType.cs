namespace Swish.Game.Core;

/// <summary>Which menu panel the menu scene opens first.</summary>
public enum MenuType
{
    Main = 0,
    Missions = 1,
    CSMath = 2,
    ClassicSelect = 3,
    SinglePalyer = 4,
    Highlights = 5,
}
