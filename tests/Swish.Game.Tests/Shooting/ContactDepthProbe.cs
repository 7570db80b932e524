using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Xunit.Abstractions;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Tests.Shooting;

/// <summary>
/// A seeded spray of fast balls (4 to 15 m/s) at the real rim and board, a third of them nearly level just behind
/// the rim (over its back into the board, the hardest case for the sweep). After every physics step it measures how
/// deep each ball sits in the rim's tube or the board, and whether a ball that overlapped one was pushed at all.
/// Prints the figures; no ball may sink more than 2 cm or pass an overlap untouched.
/// </summary>
public sealed class ContactDepthProbe(ITestOutputHelper output) : ShootingTest
{
    private const int Throws = 450;
    private const float MaxDepth = 0.02f;

    /// <summary>A change of velocity beyond gravity's, per step, that counts as a push (m/s); holding a ball up is one.</summary>
    private const float PushedBy = 0.05f;

    [Fact]
    public void No_fast_ball_sinks_more_than_two_centimetres_into_the_rim_or_board_or_passes_one_unpushed()
    {
        var random = new GameRandom(7);
        var depths = new List<float>();
        var rimDeepest = 0f;
        var boardDeepest = 0f;
        var unpushed = 0;
        var speeds = new List<float>();
        for (var i = 0; i < Throws; i++)
        {
            // A third at the rim's tube anywhere round the ring, a third at the board's face round the rim, a third
            // nearly level at the board just behind the rim.
            Vector3 aim;
            Vector3 start;
            float speed;
            if (i % 3 == 2)
            {
                aim = new Vector3(random.Range(-0.3f, 0.3f), D.RimCenter.Y + random.Range(0.02f, 0.25f), D.BoardFrontZ);
                var level = random.Range(-0.6f, 0.6f);
                var away = random.Range(0.6f, 1.6f);
                start = new Vector3(MathF.Sin(level) * away, aim.Y + random.Range(-0.03f, 0.08f), aim.Z - (MathF.Cos(level) * away));
                speed = random.Range(8f, 15f);
            }
            else
            {
                if (i % 3 == 0)
                {
                    var a = random.Range(0f, MathF.Tau);
                    aim = D.RimCenter + new Vector3(MathF.Cos(a) * D.RimRingRadius, random.Range(-0.02f, 0.06f), MathF.Sin(a) * D.RimRingRadius);
                }
                else
                {
                    aim = new Vector3(random.Range(-0.6f, 0.6f), random.Range(D.BoardBottomY + 0.05f, D.BoardTopY - 0.1f), D.BoardFrontZ);
                }

                var angle = random.Range(-1.2f, 1.2f);
                var distance = random.Range(0.8f, 1.8f);
                start = new Vector3(MathF.Sin(angle) * distance, aim.Y + random.Range(-0.4f, 0.8f), aim.Z - (MathF.Cos(angle) * distance));
                speed = random.Range(4f, 15f);
            }

            speeds.Add(speed);
            var (rim, board, quiet) = Fly(start, Vector3.Normalize(aim - start) * speed);
            rimDeepest = MathF.Max(rimDeepest, rim);
            boardDeepest = MathF.Max(boardDeepest, board);
            depths.Add(MathF.Max(rim, board));
            unpushed += quiet ? 1 : 0;
        }

        depths.Sort();
        speeds.Sort();
        var over3 = depths.Count(d => d > 0.03f);
        output.WriteLine($"{Throws} throws, median speed {speeds[Throws / 2]:F1} m/s");
        output.WriteLine($"deepest into the rim {rimDeepest * 100f:F1} cm, into the board {boardDeepest * 100f:F1} cm");
        output.WriteLine($"median deepest {depths[Throws / 2] * 100f:F2} cm, 95th {depths[Throws * 95 / 100] * 100f:F2} cm, over 3 cm: {over3}");
        output.WriteLine($"overlaps passed with no push: {unpushed}");

        Assert.True(rimDeepest <= MaxDepth, $"a ball sank {rimDeepest * 100f:F1} cm into the rim");
        Assert.True(boardDeepest <= MaxDepth, $"a ball sank {boardDeepest * 100f:F1} cm into the board");
        Assert.Equal(0, unpushed);
    }

    /// <summary>Deepest sinking into rim and board of one ball, and whether it overlapped one without being pushed.</summary>
    private (float Rim, float Board, bool Unpushed) Fly(Vector3 start, Vector3 velocity)
    {
        var ball = Shooter.Release(start);
        var body = ball.GetComponent<Rigidbody>()!;
        body.Velocity = velocity;
        var gravity = Physics.Gravity;
        var rim = 0f;
        var board = 0f;
        var waiting = -1;
        var unpushed = false;
        var lastStep = Physics.StepCount;
        var lastVelocity = velocity;
        for (var frame = 0; frame < 60 && ball.GameObject.ActiveSelf; frame++)
        {
            Step();
            if (Physics.StepCount == lastStep)
            {
                continue;
            }

            var steps = Physics.StepCount - lastStep;
            lastStep = Physics.StepCount;
            var v = body.Velocity;
            var pushed = (v - lastVelocity - (gravity * (Engine.Time.FixedDeltaTime * steps))).Length() > PushedBy;
            lastVelocity = v;
            var p = ball.Transform.Position;
            var inRim = RimDepth(p);
            var inBoard = BoardDepth(p);
            rim = MathF.Max(rim, inRim);
            board = MathF.Max(board, inBoard);
            // An overlap must be answered by a push in the step that made it or the next one.
            if (waiting >= 0)
            {
                unpushed |= !pushed && waiting == 0;
                waiting = pushed ? -1 : waiting - 1;
            }

            if (MathF.Max(inRim, inBoard) > 0.005f && waiting < 0 && !pushed)
            {
                waiting = 0;
            }
        }

        Shooter.ClearBalls();
        Step();
        return (rim, board, unpushed);
    }

    private static float RimDepth(Vector3 p)
    {
        var local = p - D.RimCenter;
        var across = new Vector2(local.X, local.Z).Length() - D.RimRingRadius;
        var distance = MathF.Sqrt((across * across) + (local.Y * local.Y));
        return (D.RimTubeRadius + D.BallRadius) - distance;
    }

    private static float BoardDepth(Vector3 p)
    {
        var local = Vector3.Abs(p - D.BoardCenter) - (D.BoardSize * 0.5f);
        var outside = Vector3.Max(local, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(local.X, MathF.Max(local.Y, local.Z)), 0f);
        return D.BallRadius - (outside + inside);
    }
}
