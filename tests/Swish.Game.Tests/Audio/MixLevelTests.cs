/*
 * Holds the game's clips to loudness rules, alone and in company. Heard maps name prefixes to a
 * kind and a playing volume; Matching finds the clips for a prefix, and Loudest measures their
 * loudest window. Other tests compare signals with crowd and music, and check button clicks and
 * how clips fare on a small speaker. The last theory gathers clips through Together, sums them in
 * a MixDown and reads the peak and the gain cut after the limiter.
 */
using Swish.Engine.Audio;
using Swish.Engine.Audio.Synthesis;
using Swish.Game.Audio;
using Swish.Game.Audio.Clips;

namespace Swish.Game.Tests.Audio;

public class MixLevelTests(ClipSetFixture fixture) : IClassFixture<ClipSetFixture>
{
    private const int Rate = GameClips.SampleRate;

    /// <summary>
    /// xUnit shares one fixture among the tests of this class, so the clips must be read and not
    /// altered.
    /// </summary>
    private readonly GameClipSet _clips = fixture.Clips;

    // Every clip by name prefix, the kind the player hears it as, and the volume the game plays it at.
    public static TheoryData<string, SoundKind, float> Heard => new()
    {
        { "ballImpactFloor", SoundKind.Impact, 1f },
        { "ballImpactNet", SoundKind.Impact, 1f },
        { "ballImpactRing", SoundKind.Impact, GameSoundController.RingVolume },
        { "ballImpactHoop", SoundKind.Impact, 1f },
        { "shootBall", SoundKind.Impact, 1f },
        { "cheers", SoundKind.Crowd, 1f },
        { "finding0", SoundKind.Signal, 1f },
        { "finding1", SoundKind.Signal, 1f },
        { "finding2", SoundKind.Interface, 1f },
        { "jump", SoundKind.Interface, 1f },
        { "button", SoundKind.Interface, 1f },
        { "btnStart", SoundKind.Interface, 1f },
        { "getCoin", SoundKind.Interface, 1f },
        { "slide", SoundKind.Interface, 1f },
        { "countDown", SoundKind.Signal, 1f },
        { "fightBegin", SoundKind.Signal, 1f },
        { "timeAlert", SoundKind.Signal, 1f },
        { "timeOut", SoundKind.Signal, 1f },
        { "hoopBonus", SoundKind.Signal, 1f },
        { "comboFire", SoundKind.Signal, 1f },
        { "victory", SoundKind.Signal, 1f },
        { "defeat", SoundKind.Signal, 1f },
        { "rest", SoundKind.Signal, 1f },
        { "bmg", SoundKind.Music, GameBMGController.OutGameVolume },
    };

    [Theory]
    [MemberData(nameof(Heard))]
    public void Every_clip_is_heard_at_its_kinds_level(string prefix, SoundKind kind, float volume)
    {
        var target = SoundLevels.Target(kind);
        var matching = Matching(prefix);
        // Assert.All passes on an empty list, so a prefix that matches nothing has to be caught
        // here.
        Assert.NotEmpty(matching);
        Assert.All(matching, clip =>
        {
            // A volume becomes an offset in dB added to the clip's own loudness: at half volume, a
            // clip at -14 LUFS is heard at about -20.
            var heard = Loudest(clip) + Loudness.GainToDb(volume);
            Assert.True(Math.Abs(heard - target) <= SoundLevels.KindRange,
                $"{clip.Name} is heard at {heard:F1} LUFS; its kind ({kind}) sits at {target} ± {SoundLevels.KindRange}.");
            // The peak is taken from the clip's samples before the volume is applied. The lower
            // bound catches a clip that is all but silent.
            Assert.InRange(Mix.Peak(clip.Samples), 0.05f, SoundLevels.PeakCeiling);
        });
    }

    [Fact]
    public void The_table_above_covers_every_clip()
    {
        var prefixes = Heard.Select(row => (string)row[0]).ToList();
        // One prefix can cover a numbered family, as "jump" does for jump0 and jump1. The finding
        // clips have a row each because finding2 is of another kind than the first two.
        Assert.All(_clips.All(), clip => Assert.Contains(prefixes, p => clip.Name.StartsWith(p, StringComparison.Ordinal)));
    }

    [Fact]
    public void Signals_stand_over_the_crowd_and_the_music_under_a_match()
    {
        var loudestCrowd = _clips.Cheers.Max(Loudest);
        // The match music is weighed at its in-game volume, not at the out-of-game volume used in
        // the table.
        var musicInMatch = Loudest(_clips.BmgClips[0]) + Loudness.GainToDb(GameBMGController.InGameVolume);
        var signals = new[] { _clips.FightBegin, _clips.CountDown, _clips.TimeAlert, _clips.TimeOut, _clips.ComboFire, _clips.HoopBonus };
        Assert.All(signals, signal =>
        {
            // With the biggest cheer at -18 LUFS, a signal would need at least -15 to pass.
            Assert.True(Loudest(signal) >= loudestCrowd + 3f, $"{signal.Name} ({Loudest(signal):F1}) drowns in the biggest cheer ({loudestCrowd:F1}).");
            Assert.True(Loudest(signal) >= musicInMatch + 10f, $"{signal.Name} ({Loudest(signal):F1}) is too close to the match music ({musicInMatch:F1}).");
        });
        // The search's own signals over the search music, played at full volume.
        Assert.All(_clips.Finding[..2], signal => Assert.True(Loudest(signal) >= Loudest(_clips.BmgClips[1]) + 3f, $"{signal.Name} is lost in the search music."));
    }

    [Fact]
    public void A_button_click_stands_out_of_the_menu_music_however_short()
    {
        // Over 50 ms, about what the ear gathers of a click: the click against the music's loudest moment.
        var click = Loudness.Loudest(_clips.Button.Samples, Rate, 0.05f);
        var music = Loudness.Loudest(_clips.BmgClips[0].Samples, Rate, 0.05f, loop: true);
        Assert.True(click >= music + 3f, $"the click ({click:F1} LUFS) is not over the menu music's loudest beat ({music:F1}).");
        // Keeps the click between 20 and 80 ms, so it cannot meet the loudness rule by growing
        // long.
        Assert.InRange(_clips.Button.Length, 0.02f, 0.08f);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("btnStart")]
    public void A_pressed_button_sounds_at_once(string name)
    {
        // Single also fails if a second clip's name starts with this one.
        var clip = Matching(name).Single();
        // The first 20 ms already hold (within 3 LU) the clip's loudest 10 ms.
        var opening = Loudness.Loudest(clip.Samples.AsSpan(0, Mix.Samples(0.02f, Rate)), Rate, 0.01f);
        // Same 10 ms window as for the opening, so the two figures compare directly. A clip whose
        // loudest moment is -10 LUFS must reach -13 within its first 20 ms.
        var loudest = Loudness.Loudest(clip.Samples, Rate, 0.01f);
        Assert.True(opening >= loudest - 3f, $"{name} opens at {opening:F1} LUFS but peaks later at {loudest:F1}.");
    }

    [Theory]
    [InlineData("ballImpactFloor")]
    [InlineData("bmg")]
    public void The_floor_bounce_and_the_music_survive_a_small_speaker(string prefix)
    {
        Assert.All(Matching(prefix), clip =>
        {
            // The loss is the level that goes missing when the content below 300 Hz is filtered
            // out; 6 dB is about half the amplitude.
            var loss = Loudness.HighPassLoss(clip.Samples, Rate, 300f);
            Assert.True(loss < 6f, $"{clip.Name} loses {loss:F1} dB through a 300 Hz high-pass.");
        });
    }

    /// <summary>
    /// Names the sets of clips that Together returns. A value without its own arm there falls to
    /// the last one, which returns all clips but the music.
    /// </summary>
    public enum Moment
    {
        MatchStart,
        GoalOnFireCollectingABonus,
        GoalAtTheHorn,
        EverythingAtOnce,
    }

    // Sounds the game starts together, all at the same instant (the worst line-up), over the match music.
    [Theory]
    [InlineData(Moment.MatchStart, true)]
    [InlineData(Moment.GoalOnFireCollectingABonus, true)]
    [InlineData(Moment.GoalAtTheHorn, true)]
    [InlineData(Moment.EverythingAtOnce, false)]
    public void Sounds_played_together_stay_under_full_scale_after_the_mix(Moment moment, bool happensInPlay)
    {
        // The buffer is 3.5 s long: the looped music fills it, and a longer clip is cut at its
        // end.
        var mix = new MixDown(Rate, 3.5f);
        mix.Add(_clips.BmgClips[0], GameBMGController.InGameVolume, loop: true);
        foreach (var (clip, volume) in Together(moment))
        {
            mix.Add(clip, volume);
        }

        var (peak, cut) = mix.Limited();
        Assert.True(peak <= MasterLimiter.DefaultCeiling, $"{moment}: {peak:F3} leaves the mix (summed {mix.RawPeak:F3}).");
        if (happensInPlay)
        {
            // Levelled clips leave the limiter as a safety net in real play, not a squeeze.
            Assert.True(cut <= 3f, $"{moment}: the limiter cuts {cut:F1} dB (summed {mix.RawPeak:F3}).");
        }
        else
        {
            // Shows that this case really works the limiter. With a sum below full scale, the
            // ceiling check above would prove nothing about it.
            Assert.True(mix.RawPeak > 1f, "every sound at once should sum past full scale before the limiter");
        }
    }

    /// <summary>
    /// Ring impacts carry their own volume in each set, as in play; the rest are at full volume.
    /// Cheers[^1] is the last clip of the cheers bank.
    /// </summary>
    private IEnumerable<(AudioClip Clip, float Volume)> Together(Moment moment) => moment switch
    {
        Moment.MatchStart => [(_clips.FightBegin, 1f), (_clips.CountDown, 1f)],
        Moment.GoalOnFireCollectingABonus =>
        [
            (_clips.BallImpactHoop[0], 1f), (_clips.BallImpactRing[0], GameSoundController.RingVolume), (_clips.BallImpactNet[0], 1f),
            (_clips.Cheers[^1], 1f), (_clips.ComboFire, 1f), (_clips.HoopBonus, 1f),
        ],
        Moment.GoalAtTheHorn =>
        [
            (_clips.BallImpactNet[1], 1f), (_clips.Cheers[^1], 1f), (_clips.ComboFire, 1f), (_clips.TimeAlert, 1f), (_clips.TimeOut, 1f),
        ],
        _ => _clips.All().Where(c => !_clips.BmgClips.Contains(c))
            .Select(c => (c, c.Name.StartsWith("ballImpactRing", StringComparison.Ordinal) ? GameSoundController.RingVolume : 1f)),
    };

    private List<AudioClip> Matching(string prefix) =>
        _clips.All().Where(c => c.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Music is measured as a loop, since it is played that way; other clips are measured once
    /// through.
    /// </summary>
    private float Loudest(AudioClip clip) =>
        Loudness.Loudest(clip.Samples, clip.SampleRate, Loudness.WindowSeconds, loop: _clips.BmgClips.Contains(clip));
}
