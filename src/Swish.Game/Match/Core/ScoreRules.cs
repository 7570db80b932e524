using Swish.Game.Core;

namespace Swish.Game.Match.Core;

/// <summary>The scoring rules every controller applies to a score sheet in the same way.</summary>
public static class ScoreRules
{
    /// <summary>Points of a goal that collects no bonus: CLEAR 3, NORMAL and HOOP 2, times the factor.</summary>
    public static int GoalPoints(GoalType type, int factor) => (type == GoalType.CLEAR ? 3 : 2) * factor;

    /// <summary>A HOOP goal collecting a score bonus of value v.</summary>
    public static int ScoreBonusPoints(int value, int factor) => factor * (value + 2);

    /// <summary>Adds a goal's energy unless on fire; true when this goal lit the fire (factor 2).</summary>
    public static bool AddGoalEnergy(GamePlayer player, int increaseAmount)
    {
        if (player.EnergyBonus)
        {
            return false;
        }

        player.Energy += increaseAmount;
        if (player.Energy != 100f)
        {
            return false;
        }

        player.ScoreFactor = 2;
        player.EnergyBonus = true;
        return true;
    }

    /// <summary>
    /// One frame of the drain: frame times gather while below 0.1 s; the first frame at or over it resets the
    /// accumulator (dropping that frame's time) and takes a tenth of the decrease amount. Empty puts the fire out.
    /// </summary>
    public static void DrainEnergy(GamePlayer player, ref float accumulator, float frameTime, int decreaseAmount)
    {
        if (accumulator < 0.1f)
        {
            accumulator += frameTime;
            return;
        }

        accumulator = 0f;
        DrainTick(player, decreaseAmount);
    }

    /// <summary>One drain tick: a tenth of the decrease amount off a bar above 0; empty puts the fire out.</summary>
    public static void DrainTick(GamePlayer player, int decreaseAmount)
    {
        if (player.Energy <= 0f)
        {
            return;
        }

        player.Energy -= 0.1f * decreaseAmount;
        if (player.Energy == 0f)
        {
            player.ScoreFactor = 1;
            player.EnergyBonus = false;
        }
    }
}
