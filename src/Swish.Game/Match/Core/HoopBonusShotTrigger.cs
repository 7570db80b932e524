using Swish.Game.Shooting;

namespace Swish.Game.Match.Core;

/// <summary>
/// Versus hoop bonuses by throws: each side's throws since the last bonus went are counted, and the side whose
/// count first reaches the condition brings the bonus out for both.
/// </summary>
public sealed class HoopBonusShotTrigger
{
    public int PlayerShots { get; private set; }

    public int CompetitorShots { get; private set; }

    /// <summary>Counts a throw; shows the bonus when the count just reached equals the condition exactly.</summary>
    public void Count(bool isPlayer, int condition, HoopCore? hoop)
    {
        var count = isPlayer ? ++PlayerShots : ++CompetitorShots;
        if (hoop != null && !hoop.IsBonusShow && count == condition)
        {
            hoop.ShowBonus();
        }
    }

    public void Reset()
    {
        PlayerShots = 0;
        CompetitorShots = 0;
    }
}
