using Swish.Game.Shooting;

namespace Swish.Game.Match.Core;

/// <summary>What collecting a hoop bonus gives in a match: the goal's points, and whatever else the match adds.</summary>
public interface IGoalBonus
{
    /// <summary>Collects the hoop's bonus for the sheet and returns the goal's points (factor: the sheet's before this goal).</summary>
    int Collect(GamePlayer sheet, HoopCore hoop, int factor);
}
