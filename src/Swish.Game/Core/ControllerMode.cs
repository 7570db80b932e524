namespace Swish.Game.Core;

/// <summary>Which match controller a match scene creates.</summary>
public enum ControllerMode
{
    None = -1,
    NewGuide = 0,
    Classic = 1,
    Tourament = 2,
    Single = 3,
}
