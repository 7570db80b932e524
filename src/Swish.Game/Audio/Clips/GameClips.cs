using Swish.Engine.Audio;
using Swish.Engine.Audio.Synthesis;

namespace Swish.Game.Audio.Clips;

/// <summary>
/// Makes all of the game's sounds and music in code. The same seed always gives the same clips;
/// each clip draws from its own stream, so changing one recipe leaves the others as they were.
/// </summary>
public static class GameClips
{
    public const int SampleRate = 44100;

    public const int FloorVariants = 4;
    public const int NetVariants = 3;
    public const int RingVariants = 3;
    public const int HoopVariants = 3;

    private enum Salt
    {
        Floor = 100,
        Net = 200,
        Ring = 300,
        Hoop = 400,
        Cheers = 500,
        FightBegin = 600,
        ShootBall,
        ComboFire,
        HoopBonus,
        BtnStart,
        PageOpen,
        PageClose,
        Slide,
        GetCoin,
        Victory,
        Theme,
        Searching,
    }

    /// <summary>
    /// Builds every clip. The music and the cheers, most of the work, are made on worker threads
    /// meanwhile; each has its own random stream, so the result does not depend on scheduling.
    /// </summary>
    public static GameClipSet Build(int seed = 1)
    {
        const int Rate = SampleRate;
        var theme = Task.Run(() => Loop("bmgTheme", () => ThemeMusic.Render(Rate, Stream(seed, Salt.Theme))));
        var searching = Task.Run(() => Loop("bmgSearching", () => SearchingMusic.Render(Rate, Stream(seed, Salt.Searching))));
        var cheers = new Task<AudioClip>[CrowdSounds.Levels];
        for (var i = 0; i < cheers.Length; i++)
        {
            var level = i;
            cheers[i] = Task.Run(() => Cheer(seed, level));
        }

        // Initialisers run in order: the one-shots are made here while the workers run, then the waits.
        return new GameClipSet
        {
            BallImpactFloor = Bank("ballImpactFloor", FloorVariants, seed, Salt.Floor, new(SoundKind.Impact), ImpactSounds.Floor),
            BallImpactNet = Bank("ballImpactNet", NetVariants, seed, Salt.Net, new(SoundKind.Impact), ImpactSounds.Net),
            BallImpactRing = Bank("ballImpactRing", RingVariants, seed, Salt.Ring,
                new(SoundKind.Impact, -3f, GameSoundController.RingVolume), ImpactSounds.Ring),
            BallImpactHoop = Bank("ballImpactHoop", HoopVariants, seed, Salt.Hoop, new(SoundKind.Impact), ImpactSounds.Board),
            Finding =
            [
                Make("finding0", () => SearchSounds.Start(Rate), new(SoundKind.Signal, -2f)),
                Make("finding1", () => SearchSounds.Found(Rate), new(SoundKind.Signal, -1f)),
                Make("finding2", () => SearchSounds.RollTick(Rate), new(SoundKind.Interface, -2f)),
            ],
            Jump =
            [
                Make("jump0", () => InterfaceSounds.Page(Rate, Stream(seed, Salt.PageOpen), opening: true), new(SoundKind.Interface, -1f)),
                Make("jump1", () => InterfaceSounds.Page(Rate, Stream(seed, Salt.PageClose), opening: false), new(SoundKind.Interface, -1f)),
            ],
            Button = Make("button", () => InterfaceSounds.Button(Rate), new(SoundKind.Interface)),
            CountDown = Make("countDown", () => MatchSounds.CountDown(Rate), new(SoundKind.Signal)),
            Victory = Make("victory", () => ResultSounds.Victory(Rate, Stream(seed, Salt.Victory)), new(SoundKind.Signal, -1f)),
            Defeat = Make("defeat", () => ResultSounds.Defeat(Rate), new(SoundKind.Signal, -2f)),
            FightBegin = Make("fightBegin", () => MatchSounds.FightBegin(Rate, Stream(seed, Salt.FightBegin)), new(SoundKind.Signal)),
            TimeOut = Make("timeOut", () => MatchSounds.TimeOut(Rate), new(SoundKind.Signal)),
            HoopBonus = Make("hoopBonus", () => MatchSounds.HoopBonus(Rate, Stream(seed, Salt.HoopBonus)), new(SoundKind.Signal, -1f)),
            ShootBall = Make("shootBall", () => MatchSounds.ShootBall(Rate, Stream(seed, Salt.ShootBall)), new(SoundKind.Impact, -2f)),
            ComboFire = Make("comboFire", () => MatchSounds.ComboFire(Rate, Stream(seed, Salt.ComboFire)), new(SoundKind.Signal)),
            GetCoin = Make("getCoin", () => InterfaceSounds.GetCoin(Rate, Stream(seed, Salt.GetCoin)), new(SoundKind.Interface, 1f)),
            Rest = Make("rest", () => ResultSounds.Rest(Rate), new(SoundKind.Signal, -2f)),
            Slide = Make("slide", () => InterfaceSounds.Slide(Rate, Stream(seed, Salt.Slide)), new(SoundKind.Interface, -2f)),
            TimeAlert = Make("timeAlert", () => MatchSounds.TimeAlert(Rate), new(SoundKind.Signal, -1f)),
            BtnStart = Make("btnStart", () => InterfaceSounds.BtnStart(Rate, Stream(seed, Salt.BtnStart)), new(SoundKind.Interface, 2f)),
            Cheers = Task.WhenAll(cheers).GetAwaiter().GetResult(),
            BmgClips = [theme.GetAwaiter().GetResult(), searching.GetAwaiter().GetResult()],
        };
    }

    private static AudioClip Cheer(int seed, int level)
    {
        // Louder as the streak grows, not only denser.
        ReadOnlySpan<float> offsets = [-3f, -1.5f, 0f, 1.5f];
        return Make("cheers" + level, () => CrowdSounds.Cheer(level, Stream(seed, Salt.Cheers + level), SampleRate),
            new ClipLevel(SoundKind.Crowd, offsets[level]));
    }

    private static AudioClip[] Bank(string name, int count, int seed, Salt salt, ClipLevel level, Func<SynthRandom, int, float[]> recipe)
    {
        var clips = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            var variant = salt + i;
            clips[i] = Make(name + i, () => recipe(Stream(seed, variant), SampleRate), level);
        }

        return clips;
    }

    private static SynthRandom Stream(int seed, Salt salt) => new(SynthRandom.Derive(seed, (int)salt));

    /// <summary>
    /// A one-shot levelled by ear for its kind, at the volume it is played with. The recipe makes fresh samples from
    /// its own seeded stream each time, so the clip can give them up and make the same ones again.
    /// </summary>
    private static AudioClip Make(string name, Func<float[]> recipe, ClipLevel level) =>
        AudioClip.Synthesised(name, SampleRate, () =>
        {
            var samples = recipe();
            Finish(samples);
            Loudness.Level(samples, SampleRate, level.ClipLufs, SoundLevels.PeakCeiling);
            return samples;
        });

    /// <summary>No offset or rumble below hearing, and a last sample of exactly zero so a one-shot never ends on a click.</summary>
    private static void Finish(float[] samples)
    {
        var blocker = new OnePoleHighPass(20f, SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = blocker.Process(samples[i]);
        }

        Mix.FadeOut(samples, Math.Min(samples.Length, SampleRate / 200));
    }

    private static AudioClip Loop(string name, Func<float[]> recipe) => AudioClip.Synthesised(name, SampleRate, recipe);
}
