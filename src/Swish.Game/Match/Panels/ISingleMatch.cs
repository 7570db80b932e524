using Swish.Game.Core;
using Swish.Game.Match.Core;
using Swish.Game.Progression;

namespace Swish.Game.Match.Panels;

/// <summary>
/// What the single-player panels ask of the single-player match controller beyond <see cref="GameController"/>
/// (pause, resume, start, relive, game over and the video-relive count are there already). The single-player
/// controller implements it; the panels find it as <see cref="GameController.share"/>.
/// </summary>
public interface ISingleMatch
{
    /// <summary>The mode being played; the key of its best score.</summary>
    SingleType SingleType { get; }

    /// <summary>The player's score sheet.</summary>
    GamePlayer Player { get; }

    /// <summary>The level bonus earned by the last completion of the level.</summary>
    int LevelBonus { get; }

    int GetScore();

    /// <summary>The coins a free match pays at its end.</summary>
    int GetReward();

    /// <summary>The journey level being played, or null outside level mode.</summary>
    LevelProfile? GetCurrentLevel();

    /// <summary>Shows the level's detail panel: 1 from the pause panel (its Close comes back), 2 from the failed panel.</summary>
    void Retry(int i);

    /// <summary>Opens the in-match panel and starts the 3-2-1 count-down.</summary>
    void PlayImmediate();
}
