using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Match;

/// <summary>
/// A player's shooter whose shots end when the test says: <see cref="Shoot"/> starts a shot as a real shooter
/// does (the ball is then in the air), <see cref="Score"/> and <see cref="Miss"/> end it with the shooter's own
/// goal and fail reports. It refuses to throw when the match would refuse, and records where it was placed.
/// </summary>
internal sealed class ScriptedShooter : StandInShooter
{
    /// <summary>A stand-in for the player's shooter, or for the computer's with COMPETITOR.</summary>
    public ScriptedShooter(ShootorType type = ShootorType.PLAYER)
        : base(type)
    {
    }

    /// <summary>Every placement the controller asked for: the shooter's own choice is null.</summary>
    public List<(ShootPoint Point, PositionDirection Dir)?> Placements { get; } = [];

    public bool MayThrow => _gameStart && _controller != null && !_controller.IsTimeOut() && !_controller.IsPause && !_isShooting;

    public override void ResetPos() => Placements.Add(null);

    public override void ResetPos(ShootPoint pos, PositionDirection dir)
    {
        base.ResetPos(pos, dir);
        Placements.Add((pos, dir));
    }

    /// <summary>Starts a shot; false (nothing thrown) when the match refuses throws.</summary>
    public bool Shoot()
    {
        if (!MayThrow)
        {
            return false;
        }

        Throw();
        return true;
    }

    public void Score(GoalType type) => Land(type);

    public void Miss() => Land(null);
}
