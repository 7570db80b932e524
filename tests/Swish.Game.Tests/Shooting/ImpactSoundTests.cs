/*
 * Throws real balls and reads the sounds they cause from a recording backend, as text lines such
 * as "OneShot ball-net-0 vol=1". Setup builds the audio system, the saved effects switch and the
 * sound controller with a two-clip bank for each surface. The clip names carry the surface, which
 * is how BallSounds and the checks tell them apart.
 */
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Progression;
using Swish.Game.Tests.Audio;

namespace Swish.Game.Tests.Shooting;

/// <summary>The contact rules' impact sounds, played on the current ball from the sound controller's banks.</summary>
public sealed class ImpactSoundTests : ShootingTest
{
    public ImpactSoundTests()
        : this(new RecordingAudioBackend())
    {
    }

    /// <summary>
    /// The backend is passed in because the setup callback given to the base constructor needs it
    /// before this body runs.
    /// </summary>
    private ImpactSoundTests(RecordingAudioBackend backend)
        : base(e => Setup(e, backend))
    {
        Backend = backend;
        // Drops whatever was recorded during setup, so the tests see only their own sounds.
        Backend.Calls.Clear();
    }

    private RecordingAudioBackend Backend { get; }

    private List<string> BallSounds => Backend.Calls.Where(c => c.StartsWith("OneShot ball-", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_clean_goal_sounds_the_net_once_and_the_scored_ball_is_silent_after()
    {
        ThrowFrom(4f);
        Assert.True(RunUntilShotEnds());
        // Goes on well past the goal, so a sound from the scored ball landing would be caught.
        Step(150);

        var sound = Assert.Single(BallSounds);
        Assert.Matches("^OneShot ball-net-[01] vol=1$", sound);
    }

    [Theory]
    [InlineData(0.10f, new[] { "ring vol=0.2", "net vol=1" })]
    [InlineData(0.45f, new[] { "board vol=1", "net vol=1" })]
    [InlineData(-0.5f, new[] { "floor vol=1" })]
    public void Each_surface_plays_its_own_bank_at_its_volume(float extraSpeed, string[] expected)
    {
        ThrowFrom(4f, extraForwardSpeed: extraSpeed);
        Assert.True(RunUntilShotEnds());

        // Removes the prefix and clip number, as either clip of a bank may play: "OneShot
        // ball-ring-1 vol=0.2" becomes "ring vol=0.2".
        var heard = BallSounds.Select(c => System.Text.RegularExpressions.Regex.Replace(c, "^OneShot ball-([a-z]+)-[01] ", "$1 ")).ToArray();
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_ball_takes_the_effects_switch_when_it_comes_up_and_keeps_it_in_flight()
    {
        var before = Shooter.CurrentBall!;
        // Switched off while the first ball is already up; only the ball that PoolBall brings up
        // next takes the new volume.
        GlobalData.share!.SaveAudioPrefs(0);
        before.GameObject.SetActive(true);
        Shooter.PoolBall();
        var after = Shooter.CurrentBall!;

        Assert.NotSame(before, after);
        Assert.Equal(1f, before.audioSource!.Volume);
        Assert.Equal(0f, after.audioSource!.Volume);
    }

    private static void Setup(GameEngine engine, RecordingAudioBackend backend)
    {
        engine.AddSystem(new AudioSystem(engine, backend));
        var global = new GameObject(engine, "Global");
        var data = global.AddComponent<GlobalData>();
        data.SaveAudioPrefs(1);
        global.AddComponent<AudioSource>();
        var sound = global.AddComponent<GameSoundController>();
        sound.ballImpactFloor = Bank("floor");
        sound.ballImpactHoop = Bank("board");
        sound.ballImpactRing = Bank("ring");
        sound.ballImpactNet = Bank("net");
    }

    private static AudioClip[] Bank(string name) =>
        [new AudioClip($"ball-{name}-0", 22050, new float[64]), new AudioClip($"ball-{name}-1", 22050, new float[64])];
}
