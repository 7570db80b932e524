using System.Globalization;
using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.Rendering;
using Swish.Game.Core;
using Swish.Game.Shooting;

namespace Swish.Bench.Versus;

/// <summary>
/// The real swipe shooter's throw cycle in the classic match scene: a scripted finger swipes straight up from the
/// ball as soon as it is ready, and the probe times each throw's flight (throw to goal or miss) and the wait
/// until the next ball can be thrown, apart for goals and misses. The computer's cycle is timed alongside.
/// </summary>
internal static class ThrowCycle
{
    /// <summary>Frames of one swipe: press, 10 moves (a sixth of a second), release.</summary>
    public const int SwipeFrames = 12;

    public static void Run(int throws)
    {
        var arena = new VersusArena(seed: 11);
        var c = arena.Controller;
        c._gameTime = 1_000_000;
        c.InitData();
        c.Play();
        arena.PastCountDown();
        var player = (ShootTest)c.Player.shootor!;
        var engine = arena.Engine;

        var frame = 0;
        int thrownAt = -1, landedAt = -1, aiThrownAt = -1;
        var lastWasGoal = false;
        var landings = 0;
        var random = new Random(5);
        CycleStat[] flights = [new(), new()];
        CycleStat[] waits = [new(), new()];
        var aiCycle = new CycleStat();
        Action<ShootBase> onShoot = s =>
        {
            if (s is ShootAI)
            {
                if (aiThrownAt >= 0)
                {
                    aiCycle.Add(frame - aiThrownAt);
                }

                aiThrownAt = frame;
            }
        };
        Action<GoalType, ShootBase> onGoal = (_, s) => Landed(s, goal: true);
        Action<ShootBase> onFail = s => Landed(s, goal: false);
        ShootBase.EventShoot.Add(onShoot);
        ShootBase.EventOnGoal.Add(onGoal);
        ShootBase.EventOnFail.Add(onFail);

        while (landings < throws && frame < throws * 60 * 20)
        {
            if (thrownAt < 0 && player._gameStart && player.BallIsReady && player.CameraIsReady)
            {
                if (landedAt >= 0)
                {
                    waits[lastWasGoal ? 1 : 0].Add(frame - landedAt);
                }

                // A swipe a little off straight and off length, so some throws miss.
                var p = Camera.Main(engine)!.WorldToScreenPoint(player.CurrentBall!.Transform.Position);
                var from = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
                var to = from + new Vector2((float)(random.NextDouble() - 0.5) * 0.3f * engine.Screen.Width,
                    (ShootTest.NeutralSwipe + (float)(random.NextDouble() - 0.5) * 0.08f) * engine.Screen.Height);
                engine.Input.Queue(InputEvent.Down(from.X, from.Y));
                Step();
                for (var i = 1; i <= SwipeFrames - 2; i++)
                {
                    var q = Vector2.Lerp(from, to, i / (float)(SwipeFrames - 2));
                    engine.Input.Queue(InputEvent.Move(q.X, q.Y));
                    Step();
                }

                engine.Input.Queue(InputEvent.Up(to.X, to.Y));
                thrownAt = frame + 1;
            }

            Step();
        }

        ShootBase.EventShoot.Remove(onShoot);
        ShootBase.EventOnGoal.Remove(onGoal);
        ShootBase.EventOnFail.Remove(onFail);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"real swipe shooter, {landings} throws, swipe {SwipeFrames * VersusArena.FrameTime:0.00} s (press to release)"));
        Console.WriteLine("| after | throws | throw to landing, s | landing to next ball ready, s |");
        Console.WriteLine("|---|---|---|---|");
        string[] names = ["miss", "goal"];
        for (var k = 1; k >= 0; k--)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {names[k]} | {flights[k].Count} | {flights[k].Mean:0.00} (min {flights[k].Min:0.00}, max {flights[k].Max:0.00}) | {waits[k].Mean:0.00} |"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"computer: {aiCycle.Count + 1} throws, one every {aiCycle.Mean:0.00} s (min {aiCycle.Min:0.00}, max {aiCycle.Max:0.00})"));

        void Step()
        {
            engine.Frame(VersusArena.FrameTime);
            frame++;
        }

        void Landed(ShootBase s, bool goal)
        {
            if (s is not ShootTest || thrownAt < 0)
            {
                return;
            }

            flights[goal ? 1 : 0].Add(frame - thrownAt);
            landedAt = frame;
            lastWasGoal = goal;
            thrownAt = -1;
            landings++;
        }
    }
}
