using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Game.Audio.Clips;

namespace Swish.Game.Audio;

/// <summary>
/// Puts the two sound controllers on the game-wide object, each on its own child with its own source (effects and
/// music need separate volumes), and fills every clip. The clips are made once per process: that takes a while.
/// </summary>
public static class AudioSetup
{
    public const string SoundObjectName = "GameSound";
    public const string MusicObjectName = "GameBMG";

    private static readonly Lazy<GameClipSet> SharedClipSet = new(static () => GameClips.Build());

    /// <summary>The game's clips, built on first use and shared after.</summary>
    public static GameClipSet SharedClips => SharedClipSet.Value;

    /// <summary>Adds the controllers under host; clips default to the shared set.</summary>
    public static (GameSoundController Sound, GameBMGController Music) AddTo(GameObject host, GameClipSet? clips = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        clips ??= SharedClips;

        var sound = Child(host, SoundObjectName).AddComponent<GameSoundController>();
        Fill(sound, clips);
        var music = Child(host, MusicObjectName).AddComponent<GameBMGController>();
        music.bmgClips = clips.BmgClips;

        // Hand the clips to the device now, so the first play of each does not stall a frame. A backend with its own
        // copy lets the clips give up their samples (13 MiB of floats, the music most of it).
        var backend = AudioSystem.Of(host.Engine).Backend;
        foreach (var clip in clips.All())
        {
            backend.Load(clip, loop: Array.IndexOf(clips.BmgClips, clip) >= 0);
            if (backend.CopiesLoadedClips)
            {
                clip.ReleaseSamples();
            }
        }

        return (sound, music);
    }

    public static void Fill(GameSoundController sound, GameClipSet clips)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(clips);
        sound.ballImpactFloor = clips.BallImpactFloor;
        sound.ballImpactNet = clips.BallImpactNet;
        sound.ballImpactRing = clips.BallImpactRing;
        sound.ballImpactHoop = clips.BallImpactHoop;
        sound.cheers = clips.Cheers;
        sound.finding = clips.Finding;
        sound.jump = clips.Jump;
        sound.button = clips.Button;
        sound.countDown = clips.CountDown;
        sound.victory = clips.Victory;
        sound.defeat = clips.Defeat;
        sound.fightBegin = clips.FightBegin;
        sound.timeOut = clips.TimeOut;
        sound.hoopBonus = clips.HoopBonus;
        sound.shootBall = clips.ShootBall;
        sound.comboFire = clips.ComboFire;
        sound.getCoin = clips.GetCoin;
        sound.rest = clips.Rest;
        sound.slide = clips.Slide;
        sound.timeAlert = clips.TimeAlert;
        sound.btnStart = clips.BtnStart;
    }

    private static GameObject Child(GameObject host, string name)
    {
        var child = new GameObject(host.Engine, name);
        child.Transform.SetParent(host.Transform, worldPositionStays: false);
        child.AddComponent<AudioSource>();
        return child;
    }
}
