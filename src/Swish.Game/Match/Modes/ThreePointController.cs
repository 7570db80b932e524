using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Core;

namespace Swish.Game.Match.Modes;

/// <summary>
/// Three Point: five balls from each of five positions on the arc, against the clock; the match ends when the
/// clock runs out or the 25th ball has landed. Pays coins.
/// </summary>
public sealed class ThreePointController : TimeModeController
{
    public const int Positions = 5;
    public const int BallsPerPosition = 5;
    public const int TotalBalls = Positions * BallsPerPosition;

    /// <summary>The counter turns red at this many balls left.</summary>
    public const int FewBallsLeft = 5;

    private static readonly string Total = " / " + TotalBalls.ToString(CultureInfo.InvariantCulture);

    /// <summary>The five positions, left to right.</summary>
    internal ShootPoint[] _shootPoints = [];

    public GameObject? ballPanel;
    public Text? ballText;

    /// <summary>Colour of the counter while many balls are left; red when few are.</summary>
    public Color ballTextColor = Color.White;
    public Color ballTextAlertColor = new(0.95f, 0.25f, 0.2f);

    internal int _pointIndex;
    internal int _ballShoot;
    internal bool _ballClear;

    /// <summary>Balls not yet thrown.</summary>
    public int BallsLeft => TotalBalls - _ballShoot - (BallsPerPosition * _pointIndex);

    public int PointIndex => _pointIndex;

    public bool BallClear => _ballClear;

    /// <summary>
    /// A relive after the 25th ball gives the last position five more balls (with the relive's seconds), since
    /// there is no position past the last; any other relive carries on where the match stopped.
    /// </summary>
    public override void Relive(int extra, bool isVideo)
    {
        if (_ballClear)
        {
            _ballClear = false;
            _pointIndex = Positions - 1;
            _ballShoot = 0;
            UpdateBallText();
        }

        base.Relive(extra, isVideo);
    }

    public override void GameOver()
    {
        Log.Info("+++ ThreePointController");
        base.GameOver();
    }

    public void UpdateBallText()
    {
        if (ballText == null)
        {
            return;
        }

        var left = BallsLeft;
        ballText.Value = left.ToString(CultureInfo.InvariantCulture) + Total;
        ballText.Color = left <= FewBallsLeft ? ballTextAlertColor : ballTextColor;
    }

    protected override (int Score, int Ball, int Time) BonusMix => (75, 0, 25);

    protected override bool RoundOver => _isTimeOut || _ballClear;

    protected override void Start()
    {
        base.Start();
        ballPanel?.SetActive(true);
        UpdateBallText();
    }

    protected override void PrepareRound()
    {
        _ballClear = false;
        _pointIndex = 0;
        _ballShoot = 0;

        // A new match shows a full counter at once rather than after its first throw.
        UpdateBallText();
    }

    protected override void PlaceBall()
    {
        if (_shootPoints.Length == 0)
        {
            _player.ResetBallPos();
            return;
        }

        var point = _shootPoints[Math.Clamp(_pointIndex, 0, _shootPoints.Length - 1)];
        _player.ResetBallPos(point, PositionDirection.CENTER);
    }

    protected override void BallShoot()
    {
        _ballShoot++;
        UpdateBallText();
        if (_ballShoot == BallsPerPosition)
        {
            _ballShoot = 0;
            if (_pointIndex == Positions - 1)
            {
                _ballClear = true;
            }

            _pointIndex++;
        }
    }
}
