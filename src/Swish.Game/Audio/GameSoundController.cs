using System.Runtime.CompilerServices;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.Progression;

namespace Swish.Game.Audio;

/// <summary>
/// Plays every sound effect as a one-shot on one source, so effects overlap instead of cutting each other off.
/// The effects switch works through the source's volume: with effects off everything still "plays", at volume 0.
/// </summary>
public sealed class GameSoundController : Component
{
    static GameSoundController() => StaticState.OnReset(static () => share = null);

    public static GameSoundController? share;

    /// <summary>The rim's contact sound plays at this volume; its clips are made hotter to be heard beside the others.</summary>
    public const float RingVolume = 0.2f;

    public AudioSource? thisAudio;

    // Random picks for the ball's contacts (the ball chooses the variant).
    public AudioClip[] ballImpactFloor = [];
    public AudioClip[] ballImpactNet = [];
    public AudioClip[] ballImpactRing = [];
    public AudioClip[] ballImpactHoop = [];

    // Indexed banks.
    public AudioClip[] cheers = [];
    public AudioClip[] finding = [];
    public AudioClip[] jump = [];

    public AudioClip? button;
    public AudioClip? countDown;
    public AudioClip? victory;
    public AudioClip? defeat;
    public AudioClip? fightBegin;
    public AudioClip? timeOut;
    public AudioClip? hoopBonus;
    public AudioClip? shootBall;
    public AudioClip? comboFire;
    public AudioClip? getCoin;
    public AudioClip? rest;
    public AudioClip? slide;
    public AudioClip? timeAlert;
    public AudioClip? btnStart;

    public void PlayButton() => PlayOnce(button);

    public void PlayStart() => PlayOnce(btnStart);

    public void PlayCountDown() => PlayOnce(countDown);

    public void PlayBegin() => PlayOnce(fightBegin);

    public void PlayTimeAlert() => PlayOnce(timeAlert);

    public void PlayEnd() => PlayOnce(timeOut);

    public void PlayShootBall() => PlayOnce(shootBall);

    /// <summary>Bigger cheers for longer runs of goals; the caller picks the index.</summary>
    public void PlayCheers(int i)
    {
        if (Pick(cheers, i) is { } clip)
        {
            PlayOnce(clip);
        }
    }

    public void PlayComboFire() => PlayOnce(comboFire);

    public void HoopBonusShow() => PlayOnce(hoopBonus);

    public void PlayVictory() => PlayOnce(victory);

    public void PlayDefeat() => PlayOnce(defeat);

    public void PlayRest() => PlayOnce(rest);

    public void PlayFinding(int i)
    {
        if (Pick(finding, i) is { } clip)
        {
            PlayOnce(clip);
        }
    }

    public void PlayJump(int i)
    {
        if (Pick(jump, i) is { } clip)
        {
            PlayOnce(clip);
        }
    }

    public void PlayGetCoins() => PlayOnce(getCoin);

    public void PlaySlide() => PlayOnce(slide);

    /// <summary>Effects on.</summary>
    public void Resume()
    {
        if (Source is { } source)
        {
            source.Volume = 1f;
        }
    }

    /// <summary>Effects off: they keep playing, silently.</summary>
    public void Pause()
    {
        if (Source is { } source)
        {
            source.Volume = 0f;
        }
    }

    public void Stop()
    {
        var source = Source;
        if (source is { IsPlaying: true })
        {
            source.Stop();
            source.Clip = null;
            source.Loop = false;
        }
    }

    public void CheckAudioStatus()
    {
    }

    protected override void Awake()
    {
        share = this;
        thisAudio ??= GetComponent<AudioSource>();
        _ = Source;
    }

    protected override void Start()
    {
        if (SoundSettings.EffectsOn(Log, nameof(GameSoundController)))
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    // Without a source the effects are silent (said once): AudioSetup.AddTo adds the source with the controller.
    private AudioSource? Source
    {
        get
        {
            if (thisAudio == null)
            {
                Log.WarningOnce($"GameSoundController on '{GameObject.Name}' has no AudioSource, so no effect plays; AudioSetup.AddTo adds both.");
            }

            return thisAudio;
        }
    }

    private AudioClip? Pick(AudioClip[] bank, int i, [CallerArgumentExpression(nameof(bank))] string field = "")
    {
        if ((uint)i < (uint)bank.Length)
        {
            return bank[i];
        }

        Log.WarningOnce($"GameSoundController: '{field}' has no clip {i} ({bank.Length} in the bank), nothing played.");
        return null;
    }

    private void PlayOnce(AudioClip? clip, [CallerArgumentExpression(nameof(clip))] string field = "")
    {
        if (clip == null)
        {
            Log.WarningOnce($"GameSoundController: '{field}' has no clip, nothing played; fill the clips with AudioSetup.");
            return;
        }

        Source?.PlayOneShot(clip);
    }
}
