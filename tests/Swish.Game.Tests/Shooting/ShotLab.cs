using Swish.Engine.Physics;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Shooting;

/// <summary>A fresh hoop scene for one measured throw: what it scored and what it touched.</summary>
internal sealed class ShotLab : ShootingTest
{
    private bool _rim;
    private bool _board;
    private readonly List<string> _touches = [];
    private BallCore? _ball;

    public static ShotOutcome Throw(float z, float yaw, float extraForwardSpeed = 0f)
    {
        var lab = new ShotLab();
        return lab.Run(z, yaw, extraForwardSpeed);
    }

    private ShotOutcome Run(float z, float yaw, float extraForwardSpeed)
    {
        BallCore.EventOnContactEnter.Add(Record);
        _ball = ThrowFrom(z, yaw, extraForwardSpeed);
        var ended = RunUntilShotEnds();
        var goal = ended && Shooter.Goals.Count > 0 ? Shooter.Goals[0] : (Core.GoalType?)null;
        return new ShotOutcome(goal, _rim, _board) { Touches = [.. _touches] };
    }

    private void Record(BallCore ball, Contact contact)
    {
        if (ball != _ball)
        {
            return;
        }

        // Only until the shot is judged: later bounces belong to no shot.
        if (Shooter.Finished > 0)
        {
            return;
        }

        _touches.Add(contact.GameObject.Tag);
        _rim |= contact.GameObject.Tag == ShootBase.RingTag;
        _board |= contact.GameObject.Tag == ShootBase.BoardTag;
    }
}
