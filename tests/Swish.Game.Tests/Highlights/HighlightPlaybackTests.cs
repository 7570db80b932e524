/*
 * Plays a match with real input to its results panel, then drives the best-shot replay and the
 * animation export from there. PlayToResults is the common start: it waits for the ball, swipes,
 * and hands back the panel's offer, whose highlight is null when nothing was scored. The replay
 * test records the canvases, camera, score, figures and kept shots before watching and compares
 * them afterwards. The export test reads the written PNG's bytes directly, using CountChunks to
 * count its frames.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Highlights;
using Swish.Game.Shooting;
using Swish.Game.Stats;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Highlights;

/// <summary>
/// A Time Attack match with one real swiped goal, played to its results panel: the panel offers the best shot,
/// the replay shows the kept frames from the broadcast camera and leaves the match, the screens and the save as
/// they were; the same shot is written as an animation.
/// </summary>
public sealed class HighlightPlaybackTests : SingleMatchTest
{
    public HighlightPlaybackTests()
        : base(scripted: false)
    {
    }

    /// <summary>
    /// The cast throws if the player holds another kind of shooter; the tests need this one for its
    /// ball and its readiness flags.
    /// </summary>
    private ShootTest Swiper => (ShootTest)Controller.Player.shootor!;

    private HighlightPlayer Player => Engine.FindObjectOfType<HighlightPlayer>()!;

    [Fact]
    public void The_results_panel_offers_the_best_shot_and_its_replay_changes_nothing_of_the_match()
    {
        var offer = PlayToResults(scoreOnce: true);
        var highlight = offer.Offered!;
        Assert.True(offer._button!.GameObject.ActiveSelf);
        // ToList takes a snapshot. The replay changes which canvases are listed, so holding on to
        // the live collection could end up comparing it with itself.
        var canvases = UiSystem.Of(Engine).Canvases.ToList();
        var camera = Camera.Main(Engine)!;
        var (cameraAt, cameraTurn) = (camera.Transform.Position, camera.Transform.Rotation);
        var (score, figures, kept) = (Sheet.Score, ShotChart.Of(Engine).Shots.ReadFigures(), HighlightLibrary.Of(Engine).Store.ReadBest(StatsMode.TimeAttack));

        offer.Watch();
        Assert.True(Player.IsPlaying);
        var shot = Player._balls[highlight.ShotBall]!;
        // No step has run since Watch, so the replay must place its ball on the tape's first frame
        // at once, not on the next update.
        Assert.Equal(highlight.Tape.BallAt(0, highlight.ShotBall).Position, shot.Transform.Position);
        // While the replay runs its overlay is the one canvas left, which keeps the match's own
        // screens out of the picture.
        Assert.Equal([Player._overlay!.GetComponent<Canvas>()!], UiSystem.Of(Engine).Canvases);
        Assert.Contains(highlight.Info.Distance.ToString("0.0 m", System.Globalization.CultureInfo.InvariantCulture), Player._facts!.Value, StringComparison.Ordinal);
        Assert.Contains($"{highlight.Info.Points} points", Player._facts.Value, StringComparison.Ordinal);

        // It slows down by the rim and sees the last metre from behind the ring.
        var frames = 0;
        var sawBehind = false;
        // The cap of 1800 steps makes a replay that never ends fail at the check below instead of
        // hanging the run.
        while (Player.IsPlaying && frames < 60 * 30)
        {
            Step();
            frames++;
            // IsPlaying is asked again because the step just taken may have ended the replay; the
            // short circuit then leaves Broadcast untouched. The flag stays true once one frame
            // has matched.
            sawBehind |= Player.IsPlaying && Player.Broadcast!.IsBehindRing(Player.ReplayTime) && camera.Transform.Position.Y > 5f;
        }

        Assert.False(Player.IsPlaying);
        Assert.True(sawBehind, "the camera never went behind the ring");
        // The lower bound proves that the slow part adds at least 0.3 s to the real duration. The
        // upper one allows three times the duration plus the hold at the end.
        Assert.InRange(frames * FrameTime, highlight.Duration + 0.3f, (highlight.Duration * 3f) + HighlightPlayer.EndHoldSeconds);

        Assert.Equal(canvases, UiSystem.Of(Engine).Canvases);
        Assert.Equal((cameraAt, cameraTurn), (camera.Transform.Position, camera.Transform.Rotation));
        Assert.False(shot.ActiveSelf);
        Assert.Equal(score, Sheet.Score);
        Assert.Equal(figures, ShotChart.Of(Engine).Shots.ReadFigures());
        Assert.Equal(kept, HighlightLibrary.Of(Engine).Store.ReadBest(StatsMode.TimeAttack));
        // The match's own active balls must be drawn again once the replay is over.
        Assert.All(Swiper.Balls.Where(b => b.ActiveSelf), b => Assert.True(b.GetComponent<MeshRenderer>()!.Enabled));

        // Escape skips at once and the panel is as it was.
        offer.Watch();
        // Ten steps put the replay well under way, so the key has something to interrupt.
        Step(10);
        PressKey(Key.Back);
        Step(2);
        Assert.False(Player.IsPlaying);
        Assert.Equal(canvases, UiSystem.Of(Engine).Canvases);
        Assert.True(offer.GameObject.ActiveInHierarchy);

        // The keys reach it too: the arrows down to it, Enter plays it.
        for (var i = 0; i < 3 && UiSystem.Of(Engine).CurrentSelected != offer._button.GameObject; i++)
        {
            // At most three presses, stopping once the button is selected. If it is never reached,
            // Enter goes elsewhere and the last check fails.
            PressKey(Key.Down);
            Step();
        }

        PressKey(Key.Enter);
        Step();
        Assert.True(Player.IsPlaying);
    }

    [Fact]
    public void Back_on_the_results_panel_goes_home_but_first_skips_a_replay()
    {
        var offer = PlayToResults(scoreOnce: true);
        var home = Results._homeButton!.GameObject;
        // The offer can be found before the panel's buttons are active, so the test waits for the
        // home button before it uses Back.
        Assert.True(RunUntil(() => home.ActiveInHierarchy, 120), "the panel's buttons never showed");

        offer.Watch();
        Step(5);
        PressKey(Key.Back);
        Step(2);
        Assert.False(Player.IsPlaying);
        // The first Back may only end the replay. Without this check, a key press that did both
        // jobs at once would pass unnoticed.
        Assert.NotEqual("MenuScene", Scene);

        PressKey(Key.Back);
        Assert.True(RunUntil(() => Scene == "MenuScene", 120), $"still in {Scene}");
    }

    [Fact]
    public void A_match_without_a_goal_offers_no_replay()
    {
        var offer = PlayToResults(scoreOnce: false);
        Assert.Null(offer.Offered);
        Assert.False(offer._button!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shot_is_written_as_an_animation_of_portrait_frames_slower_by_the_rim_and_a_folder_that_cannot_be_made_is_said()
    {
        var highlight = PlayToResults(scoreOnce: true).Offered!;
        var times = HighlightAnimation.FrameTimes(highlight);
        // Pairing the list with itself shifted by one gives the match time between neighbouring
        // frames. Smaller gaps mean slower motion, so the smallest must be under half the largest.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Min() < gaps.Max() * 0.5f, "the animation does not slow down by the rim");

        var folder = Directory.CreateTempSubdirectory("swish-export-");
        try
        {
            var (path, message, _) = AnimationExport.Write(highlight, () => folder.FullName);
            Assert.NotNull(path);
            Assert.Equal(HighlightTexts.Saved(path), message);
            var bytes = File.ReadAllBytes(path);
            Assert.InRange(bytes.Length, 10_000, 3_000_000);
            // An animated PNG has one fcTL chunk for each animation frame, so the count must match
            // the planned frame times.
            Assert.Equal(times.Count, CountChunks(bytes, "fcTL"));
            // In a PNG the width starts at byte 16, after the 8-byte signature and the header
            // chunk's 4-byte length and 4-byte type. The height follows at byte 20, both
            // big-endian.
            Assert.Equal(HighlightAnimation.Width, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
            Assert.Equal(HighlightAnimation.Height, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
            Assert.Empty(Directory.GetFiles(folder.FullName, "*.part"));

            // A plain file stands where a parent folder would have to be, so creating "Pictures"
            // below it fails without any need for special permissions.
            var blocked = Path.Combine(folder.FullName, "not-a-folder");
            File.WriteAllText(blocked, "");
            var (none, why, line) = AnimationExport.Write(highlight, () => Path.Combine(blocked, "Pictures"));
            Assert.Null(none);
            Assert.Equal("Highlights.SaveFailed", why.Key);
            Assert.Contains(blocked, why.First.Text, StringComparison.Ordinal);
            Assert.Contains("could not be saved", line, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Walks from chunk to chunk instead of searching for the letters, which could also turn up
    /// inside compressed data. A chunk is length, type, data and checksum, and its length counts
    /// the data alone, hence the 12 extra bytes. A 13-byte header chunk at offset 8 leads to the
    /// next one at 33.
    /// </summary>
    private static int CountChunks(byte[] png, string type)
    {
        var count = 0;
        for (var offset = 8; offset < png.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            count += System.Text.Encoding.ASCII.GetString(png, offset + 4, 4) == type ? 1 : 0;
            offset += 12 + length;
        }

        return count;
    }

    /// <summary>A Time Attack match with one straight swipe (or one wild one), run until its results panel shows.</summary>
    private BestShotOffer PlayToResults(bool scoreOnce)
    {
        StartMatch(SingleType.TIME_ATTACK);
        Assert.True(RunUntil(() => Swiper._gameStart && Swiper.BallIsReady && Swiper.CameraIsReady, 600), "the ball never became ready to throw");
        var p = Camera.Main(Engine)!.WorldToScreenPoint(Swiper.CurrentBall!.Transform.Position);
        var from = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        // The scoring swipe runs straight along the screen's height by the neutral share. The wild
        // one goes 45% of the width sideways and only 20% of the height. Shares of the screen keep
        // both independent of its size.
        var to = scoreOnce ? from + new Vector2(0f, ShootTest.NeutralSwipe * Engine.Screen.Height) : from + new Vector2(0.45f * Engine.Screen.Width, 0.2f * Engine.Screen.Height);
        Swipe(from, to);
        if (scoreOnce)
        {
            Assert.True(RunUntil(() => Sheet.Goals == 1, 400), "the straight swipe did not score");
        }

        BestShotOffer? offer = null;
        // The condition stores what it finds in offer, so the object that ended the wait is the
        // one returned.
        Assert.True(RunUntil(() => (offer = Engine.FindObjectOfType<BestShotOffer>()) != null, 60 * 90), "the results panel never showed");
        Step(30);
        return offer!;
    }
}
