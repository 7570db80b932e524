using System.Collections;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Audio;

/// <summary>
/// The looping background music: the theme (menus and matches) or the search theme, with gliding volume changes.
/// Fades run on real frame time, so they also finish while a match is paused (time scale 0).
/// </summary>
public sealed class GameBMGController : Component
{
    public const float InGameVolume = 0.2f;
    public const float OutGameVolume = 1f;

    static GameBMGController() => StaticState.OnReset(static () => share = null);

    public static GameBMGController? share;

    /// <summary>0: the menu and in-game theme, 1: the opponent-search theme.</summary>
    public AudioClip[] bmgClips = [];

    public AudioSource? audioSource;

    public void PlayOutGame()
    {
        SmoothVolume(OutGameVolume);
        SwitchTo(0);
    }

    /// <summary>Same theme as the menus, quieter under the match.</summary>
    public void PlayInGame()
    {
        SmoothVolume(InGameVolume);
        SwitchTo(0);
    }

    public void PlaySearching()
    {
        SmoothVolume(OutGameVolume);
        SwitchTo(1);
    }

    /// <summary>
    /// Glides to the volume at one unit per second. Earlier glides are not cancelled: they all keep stepping.
    /// The target is kept within 0..1, where the source's volume lives, so a glide always ends.
    /// </summary>
    public void SmoothVolume(float to)
    {
        if (Source is { } source)
        {
            StartRoutine(VolumeTimer(source, Math.Clamp(to, 0f, 1f)));
        }
    }

    public void Stop() => Source?.Stop();

    public void Pause() => Source?.Pause();

    /// <summary>Carries on where a pause left off; starts the clip over if it was stopped.</summary>
    public void Resume()
    {
        var source = Source;
        if (source == null || source.IsPlaying || source.Clip == null)
        {
            return;
        }

        source.UnPause();
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    protected override void Awake()
    {
        share = this;
        audioSource ??= GetComponent<AudioSource>();
        if (Source is { } source)
        {
            source.Volume = InGameVolume;
        }
    }

    // Without a source the music is silent (said once): AudioSetup.AddTo adds the source with the controller.
    private AudioSource? Source
    {
        get
        {
            if (audioSource == null)
            {
                Log.WarningOnce($"GameBMGController on '{GameObject.Name}' has no AudioSource, so no music plays; AudioSetup.AddTo adds both.");
            }

            return audioSource;
        }
    }

    private void SwitchTo(int theme)
    {
        var source = Source;
        if (source == null)
        {
            return;
        }

        if ((uint)theme >= (uint)bmgClips.Length)
        {
            Log.WarningOnce($"GameBMGController has no theme {theme} ({bmgClips.Length} in 'bmgClips'), so the music stays as it is.");
            return;
        }

        var clip = bmgClips[theme];
        if (source.IsPlaying && source.Clip == clip)
        {
            return;
        }

        source.Stop();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        if (!SoundSettings.MusicOn(Log, nameof(GameBMGController)))
        {
            source.Pause();
        }
    }

    private IEnumerator VolumeTimer(AudioSource source, float to)
    {
        var direction = source.Volume - to;
        var delay = new RealtimeDelay();
        while (true)
        {
            yield return delay.Arm(Engine, Time.UnscaledDeltaTime);
            var step = Time.UnscaledDeltaTime;
            if (direction > 0f)
            {
                source.Volume -= step;
                if (source.Volume <= to)
                {
                    source.Volume = to;
                    yield break;
                }
            }
            else
            {
                source.Volume += step;
                if (source.Volume >= to)
                {
                    source.Volume = to;
                    yield break;
                }
            }
        }
    }
}
