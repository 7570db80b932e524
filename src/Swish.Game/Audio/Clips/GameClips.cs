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
        var theme = Task.Run(() => Loop("bmgTheme", ThemeMusic.Render(Rate, Stream(seed, Salt.Theme))));
        var searching = Task.Run(() => Loop("bmgSearching", SearchingMusic.Render(Rate, Stream(seed, Salt.Searching))));
        var cheers = new Task<AudioClip>[CrowdSounds.Levels];
        for (var i = 0; i < cheers.Length; i++)
        {
            var level = i;
            cheers[i] = Task.Run(() => Cheer(seed, level));
        }

        // Initialisers run in order: the one-shots are made here while the workers run, then the waits.
        return new GameClipSet
        {
            BallImpactFloor = Bank("ballImpactFloor", FloorVariants, seed, Salt.Floor, 0.9f, ImpactSounds.Floor),
            BallImpactNet = Bank("ballImpactNet", NetVariants, seed, Salt.Net, 0.8f, ImpactSounds.Net),
            BallImpactRing = Bank("ballImpactRing", RingVariants, seed, Salt.Ring, 0.95f, ImpactSounds.Ring),
            BallImpactHoop = Bank("ballImpactHoop", HoopVariants, seed, Salt.Hoop, 0.9f, ImpactSounds.Board),
            Finding =
            [
                Make("finding0", SearchSounds.Start(Rate), 0.6f),
                Make("finding1", SearchSounds.Found(Rate), 0.7f),
                Make("finding2", SearchSounds.RollTick(Rate), 0.5f),
            ],
            Jump =
            [
                Make("jump0", InterfaceSounds.Page(Rate, Stream(seed, Salt.PageOpen), opening: true), 0.55f),
                Make("jump1", InterfaceSounds.Page(Rate, Stream(seed, Salt.PageClose), opening: false), 0.55f),
            ],
            Button = Make("button", InterfaceSounds.Button(Rate), 0.55f),
            CountDown = Make("countDown", MatchSounds.CountDown(Rate), 0.7f),
            Victory = Make("victory", ResultSounds.Victory(Rate, Stream(seed, Salt.Victory)), 0.85f),
            Defeat = Make("defeat", ResultSounds.Defeat(Rate), 0.8f),
            FightBegin = Make("fightBegin", MatchSounds.FightBegin(Rate, Stream(seed, Salt.FightBegin)), 0.6f),
            TimeOut = Make("timeOut", MatchSounds.TimeOut(Rate), 0.8f),
            HoopBonus = Make("hoopBonus", MatchSounds.HoopBonus(Rate, Stream(seed, Salt.HoopBonus)), 0.7f),
            ShootBall = Make("shootBall", MatchSounds.ShootBall(Rate, Stream(seed, Salt.ShootBall)), 0.6f),
            ComboFire = Make("comboFire", MatchSounds.ComboFire(Rate, Stream(seed, Salt.ComboFire)), 0.85f),
            GetCoin = Make("getCoin", InterfaceSounds.GetCoin(Rate, Stream(seed, Salt.GetCoin)), 0.7f),
            Rest = Make("rest", ResultSounds.Rest(Rate), 0.6f),
            Slide = Make("slide", InterfaceSounds.Slide(Rate, Stream(seed, Salt.Slide)), 0.5f),
            TimeAlert = Make("timeAlert", MatchSounds.TimeAlert(Rate), 0.7f),
            BtnStart = Make("btnStart", InterfaceSounds.BtnStart(Rate, Stream(seed, Salt.BtnStart)), 0.7f),
            Cheers = Task.WhenAll(cheers).GetAwaiter().GetResult(),
            BmgClips = [theme.GetAwaiter().GetResult(), searching.GetAwaiter().GetResult()],
        };
    }

    private static AudioClip Cheer(int seed, int level)
    {
        // Louder as the streak grows, not only denser: levelled by loudness (RMS), claps' peaks rounded off.
        ReadOnlySpan<float> loudness = [0.085f, 0.11f, 0.14f, 0.165f];
        var samples = CrowdSounds.Cheer(level, Stream(seed, Salt.Cheers + level), SampleRate);
        Finish(samples);
        Mix.Scale(samples, loudness[level] / Mix.Rms(samples));
        Mix.SoftLimit(samples, 0.95f, 0.6f);
        return new AudioClip("cheers" + level, SampleRate, samples);
    }

    private static AudioClip[] Bank(string name, int count, int seed, Salt salt, float peak, Func<SynthRandom, int, float[]> recipe)
    {
        var clips = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            clips[i] = Make(name + i, recipe(Stream(seed, salt + i), SampleRate), peak);
        }

        return clips;
    }

    private static SynthRandom Stream(int seed, Salt salt) => new(SynthRandom.Derive(seed, (int)salt));

    /// <summary>A one-shot at a set peak level.</summary>
    private static AudioClip Make(string name, float[] samples, float peak)
    {
        Finish(samples);
        Mix.Normalize(samples, peak);
        return new AudioClip(name, SampleRate, samples);
    }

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

    private static AudioClip Loop(string name, float[] samples) => new(name, SampleRate, samples);
}
