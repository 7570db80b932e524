using Swish.Engine.Core;
using Swish.Engine.Physics;
using Swish.Game.Core;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;
using Swish.Testing;

namespace Swish.Game.Tests.Shooting;

/// <summary>The real court and hoop with a test shooter standing at the player position, past its first frame.</summary>
public abstract class ShootingTest : SceneTest
{
    /// <param name="beforeBuild">Runs on the fresh engine before anything is built (audio backends, game-wide objects).</param>
    protected ShootingTest(Action<GameEngine>? beforeBuild = null)
    {
        beforeBuild?.Invoke(Engine);
        Court = CourtBuilder.Build(Engine);
        HoopRoot = HoopBuilder.Build(Engine);
        Hoop = HoopRoot.GetComponent<HoopCore>()!;
        Net = HoopRoot.GetComponent<NetCore>()!;
        var go = new GameObject(Engine, "Shooter");
        Shooter = go.AddComponent(new TestShooter());
        ShooterRig.Equip(Shooter, BallTemplate.Create());
        go.Transform.Position = Hoop.PlayerPosition;
        Step();
        Shooter.Init();
    }

    protected GameObject Court { get; }
    protected GameObject HoopRoot { get; }
    protected HoopCore Hoop { get; }
    protected NetCore Net { get; }
    internal TestShooter Shooter { get; }
    protected PhysicsWorld Physics => PhysicsWorld.Get(Engine);

    /// <summary>Stands at distance z (yaw of the position 0 unless given) and throws with an aim offset.</summary>
    internal BallCore ThrowFrom(float z, float yaw = 0f, float extraForwardSpeed = 0f, float angle = 0f)
    {
        Shooter.ResetPos(new ShootPoint(angle, z), PositionDirection.CENTER);
        return Shooter.Throw(yaw, extraForwardSpeed);
    }

    /// <summary>Steps until the shot in flight has ended (goal or fail); false if it had not within 6 s.</summary>
    protected bool RunUntilShotEnds()
    {
        var before = Shooter.Finished;
        return RunUntil(() => Shooter.Finished > before, 360);
    }
}
