using Swish.Game.Shooting;

namespace Swish.Game.Match.Core;

/// <summary>
/// Single-player hoop bonuses on a timer: seconds of running match gather; once the drawn delay has passed, the
/// bonus comes up as soon as the player's ball is not in the air.
/// </summary>
public sealed class HoopBonusTimer
{
    /// <summary>Seconds of running match since the last bonus went.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The delay has passed; the bonus waits for the flying ball.</summary>
    public bool WillShow { get; private set; }

    public void Restart()
    {
        Elapsed = 0f;
        WillShow = false;
    }

    /// <summary>The count starts again from 0 (the bonus went); a pending show stays pending.</summary>
    public void ResetElapsed() => Elapsed = 0f;

    /// <summary>A new match: no bonus is waiting to come up.</summary>
    public void CancelPending() => WillShow = false;

    /// <summary>One frame of running match.</summary>
    public void Tick(float frameTime, int delaySeconds, HoopCore? hoop, bool ballInAir)
    {
        Elapsed += frameTime;
        if (hoop == null || hoop.IsBonusShow)
        {
            return;
        }

        if (Elapsed >= delaySeconds)
        {
            WillShow = true;
        }
        else if (!WillShow)
        {
            return;
        }

        if (!ballInAir)
        {
            Restart();
            hoop.ShowBonus();
        }
    }
}
