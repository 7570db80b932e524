using System.Globalization;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Match.Core;

/// <summary>
/// One shooter's score sheet: score, counters, fire bar and collected hoop bonuses, mirrored on screen.
/// Owned by the match controller; the scene setup wires the labels and the bar.
/// </summary>
public sealed class GamePlayer
{
    public ShootBase? shootor;
    public Text? nameText;
    public Text? scoreText;
    public EnergyBar? energyBar;

    /// <summary>Collected hoop bonuses by kind: +2, +4, +6 points, extra ball, extra time.</summary>
    public int[] hoopBonus = new int[5];

    private int _scoreFactor = 1;
    private int _score;
    private float _energy;
    private bool _energyBonus;

    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            if (scoreText != null)
            {
                scoreText.Value = IntLabels.Numbers[value];
            }
        }
    }

    public int ScoreFactor
    {
        get => _scoreFactor;
        set
        {
            _scoreFactor = value;
            energyBar?.SetFactorText(value);
        }
    }

    /// <summary>Fire bar fill, always within [0, 100].</summary>
    public float Energy
    {
        get => _energy;
        set
        {
            _energy = Math.Clamp(value, 0f, 100f);
            energyBar?.SetProgress(_energy / 100f);
        }
    }

    /// <summary>On fire: the bar reached 100 and has not yet drained to 0.</summary>
    public bool EnergyBonus
    {
        get => _energyBonus;
        set
        {
            _energyBonus = value;
            if (shootor != null)
            {
                shootor.BallFire = value;
            }

            energyBar?.SetStatus(value);
        }
    }

    public int PosIndex { get; set; }
    public int Shots { get; set; }
    public int Goals { get; set; }
    public int ClearGoals { get; set; }
    public int HoopGoals { get; set; }
    public int MaxCombs { get; set; }
    public int ClearCombs { get; set; }

    public int HoopBonusCount
    {
        get
        {
            var sum = 0;
            foreach (var n in hoopBonus)
            {
                sum += n;
            }

            return sum;
        }
    }

    /// <summary>
    /// Counts a goal (goals, clean goals and their run, board goals) and returns its points without a bonus:
    /// CLEAR 3, NORMAL and HOOP 2, times the factor. The caller adds the points it settles on.
    /// </summary>
    public int RecordGoal(GoalType type)
    {
        Goals++;
        if (type == GoalType.CLEAR)
        {
            ClearGoals++;
            ClearCombs++;
        }
        else
        {
            ClearCombs = 0;
            if (type == GoalType.HOOP)
            {
                HoopGoals++;
            }
        }

        return ScoreRules.GoalPoints(type, ScoreFactor);
    }

    /// <summary>Counts a collected hoop bonus by kind: a score bonus of 2, 4 or 6, an extra ball, extra time.</summary>
    public void CollectBonus(HoopBonusType type, int value)
    {
        switch (type)
        {
            case HoopBonusType.SCORE:
                hoopBonus[Math.Clamp((value / 2) - 1, 0, 2)]++;
                break;
            case HoopBonusType.BALL:
                hoopBonus[3]++;
                break;
            case HoopBonusType.TIME:
                hoopBonus[4]++;
                break;
        }
    }

    public void InitBall() => shootor?.Init();

    public void ResetBallPos() => shootor?.ResetPos();

    public void ResetBallPos(ShootPoint pos, PositionDirection dir) => shootor?.ResetPos(pos, dir);

    /// <summary>Side by side at one position: the computer stands left, the player right.</summary>
    public void ResetBallPos(ShootPoint pos)
    {
        if (shootor != null)
        {
            shootor.ResetPos(pos, shootor.SType == ShootorType.COMPETITOR ? PositionDirection.LEFT : PositionDirection.RIGHT);
        }
    }

    public void ClearBalls() => shootor?.ClearBalls();

    /// <summary>Back to the start of a match, keeping the shooter (whose balls are all destroyed).</summary>
    public void Reset()
    {
        Score = 0;
        ScoreFactor = 1;
        Energy = 0f;
        EnergyBonus = false;
        Shots = 0;
        Goals = 0;
        ClearGoals = 0;
        HoopGoals = 0;
        MaxCombs = 0;
        ClearCombs = 0;
        Array.Clear(hoopBonus);
        shootor?.ClearBalls();
    }
}
