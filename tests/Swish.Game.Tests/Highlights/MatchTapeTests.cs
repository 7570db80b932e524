/*
 * Builds small tapes whose every value follows from the frame number, then checks which frames
 * survive, which are copied and what is read between them. Filled supplies the tape for all the
 * tests, so an expected time, score or position can be worked out from the frame number alone.
 */
using System.Numerics;
using Swish.Game.Highlights;

namespace Swish.Game.Tests.Highlights;

/// <summary>The fixed tape: the newest frames in order once it wraps, copies of a time window, reading between frames.</summary>
public sealed class MatchTapeTests
{
    /// <summary>
    /// Frame f gets time f * 0.5, score f, ball slot 1 at x = f and a net at y = f. Slot 0 is left
    /// unset on purpose, so the tests can check that it reads as not shown.
    /// </summary>
    private static MatchTape Filled(int capacity, int frames)
    {
        var tape = new MatchTape(capacity, 2);
        for (var f = 0; f < frames; f++)
        {
            var i = tape.Add(f * 0.5f, f, KeptBoard.Plain);
            tape.SetBall(i, 1, new KeptBall(1, new Vector3(f, 0f, 0f), Quaternion.Identity, false));
            tape.NetOf(i).Fill(new Vector3(0f, f, 0f));
        }

        return tape;
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(5, 5)]
    [InlineData(5, 13)]
    public void A_full_tape_keeps_the_newest_frames_oldest_first(int capacity, int frames)
    {
        var tape = Filled(capacity, frames);
        var kept = Math.Min(capacity, frames);
        Assert.Equal(kept, tape.Count);
        for (var f = 0; f < kept; f++)
        {
            // With capacity 5 and 13 frames, kept is 5, so index 0 is frame 8 and index 4 is frame
            // 12.
            var original = frames - kept + f;
            Assert.Equal(original, tape.ScoreAt(f));
            Assert.Equal(original * 0.5f, tape.TimeAt(f));
            Assert.Equal(new Vector3(original, 0f, 0f), tape.BallAt(f, 1).Position);
            Assert.False(tape.BallAt(f, 0).Shown);
            Assert.Equal(new Vector3(0f, original, 0f), tape.NetOf(f)[1]);
        }
    }

    [Fact]
    public void A_copied_window_holds_the_frames_between_its_times_after_the_source_wrapped()
    {
        var source = Filled(6, 20); // times 7.0 .. 9.5
        var copy = new MatchTape(6, 2);
        // The start 7.9 falls between frames and the end 9.0 lies exactly on one, which is
        // included. That leaves frames 16, 17 and 18, so index 1 of the copy has its ball at x =
        // 17.
        copy.CopyFrom(source, 7.9f, 9.0f);
        Assert.Equal([8f, 8.5f, 9f], Enumerable.Range(0, copy.Count).Select(copy.TimeAt));
        Assert.Equal(new Vector3(17f, 0f, 0f), copy.BallAt(1, 1).Position);
        HighlightFixtures.AssertSameFrames(copy, copy.Trimmed());
    }

    [Fact]
    public void Read_at_a_kept_time_a_frame_is_exactly_as_kept_and_between_two_a_ball_moves_along_only_if_it_is_the_same_ball()
    {
        var tape = Filled(4, 4);
        Assert.Equal((2, 0f), TapeSampler.Locate(tape, 1f));
        Assert.Equal((0, 0f), TapeSampler.Locate(tape, -3f));
        Assert.Equal((3, 0f), TapeSampler.Locate(tape, 99f));
        // 1.25 is halfway between frame 2 (time 1.0) and frame 3 (time 1.5), so x is halfway
        // between 2 and 3.
        var (frame, blend) = TapeSampler.Locate(tape, 1.25f);
        Assert.Equal((2, 0.5f), (frame, blend));
        Assert.Equal(new Vector3(2.5f, 0f, 0f), TapeSampler.Ball(tape, frame, blend, 1).Position);

        // Slot 1 now holds ball 9 in frame 3 but ball 1 in frame 2. Blending them would give x =
        // -1.5; the sampler must stay at frame 2's position instead.
        tape.SetBall(3, 1, new KeptBall(9, new Vector3(-5f, 0f, 0f), Quaternion.Identity, false));
        Assert.Equal(new Vector3(2f, 0f, 0f), TapeSampler.Ball(tape, frame, blend, 1).Position);
    }
}
