/*
 * Builds made-up highlights for the storage and menu tests, and compares two tapes frame by frame.
 * The builder fills a tape with values that change from frame to frame, so a frame that is lost,
 * swapped or rounded shows up in the comparison. No match or physics runs, and the same arguments
 * give the same numbers.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Highlights;
using Swish.Game.Stats;

namespace Swish.Game.Tests.Highlights;

/// <summary>Small made-up highlights: a ball flying a parabola at the hoop over a net that swings a little.</summary>
internal static class HighlightFixtures
{
    public static readonly DateTime When = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// Frames are 0.02 s apart from time 10, so the default 60 run from 10 to 11.18. The throw at
    /// 10.3 is frame 15 and the goal at 11.1 is frame 55; fewer than 56 frames would end the tape
    /// before its goal.
    /// </summary>
    public static Highlight Shot(StatsMode mode = StatsMode.Arcade, int points = 3, float distance = 4.2f, int frames = 60, GoalType type = GoalType.CLEAR, bool fire = false)
    {
        var tape = new MatchTape(frames, 6);
        for (var f = 0; f < frames; f++)
        {
            var t = f * 0.02f;
            var frame = tape.Add(10f + t, f / 20, new KeptBoard(Color.White.WithAlpha(f * 0.01f), Color.Clear, f % 3 - 1));
            var p = new Vector3(0.1f * t, 1.2f + (6f * t) - (4.9f * t * t), -distance + (distance * t / 1.2f));
            tape.SetBall(frame, 2, new KeptBall(7, p, Quaternion.CreateFromAxisAngle(Vector3.UnitX, t * 10f), f > 30));
            // The second ball exists for ten frames only, so the tape also holds a slot that
            // empties midway.
            if (f < 10)
            {
                tape.SetBall(frame, 0, new KeptBall(3, new Vector3(1f, 0.13f, -2f), Quaternion.Identity, false));
            }

            var net = tape.NetOf(frame);
            for (var i = 0; i < net.Length; i++)
            {
                net[i] = new Vector3(MathF.Sin(i + t), 2.9f - (0.08f * i), MathF.Cos(i - t));
            }
        }

        var info = new HighlightInfo(mode, 2, points, distance, type, fire, When);
        return new Highlight(info, tape, 2, 10.3f, 11.1f);
    }

    /// <summary>Every kept number of two tapes is the same, bit for bit.</summary>
    public static void AssertSameFrames(MatchTape expected, MatchTape actual)
    {
        // Comparing the counts first keeps the loop from asking the second tape for a frame it
        // lacks.
        Assert.Equal(expected.Count, actual.Count);
        for (var f = 0; f < expected.Count; f++)
        {
            Assert.Equal(expected.TimeAt(f), actual.TimeAt(f));
            Assert.Equal(expected.ScoreAt(f), actual.ScoreAt(f));
            Assert.Equal(expected.BoardAt(f), actual.BoardAt(f));
            for (var b = 0; b < MatchTape.BallSlots; b++)
            {
                Assert.Equal(expected.BallAt(f, b), actual.BallAt(f, b));
            }

            Assert.True(expected.NetOf(f).SequenceEqual(actual.NetOf(f)), $"the net of frame {f} differs");
        }
    }
}
