using Swish.Game.Progression;

namespace Swish.Game.Match;

/// <summary>
/// What the match needs of the journey's level detail panel when it shows it again for a retry: fill it with the
/// level and hear when it is closed. The panel itself starts the level (spending energy) through the controller.
/// </summary>
public interface ILevelStartPanel
{
    void Init(LevelProfile profile);

    void AddCloseListener(Action callback);
}
