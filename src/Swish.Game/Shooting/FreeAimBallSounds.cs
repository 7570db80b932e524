using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Swish.Game.Audio;
using Swish.Game.Progression;

namespace Swish.Game.Shooting;

/// <summary>
/// The free-aim ball's own voice and net: it is no shooter's ball, so it plays the court's impact sounds itself
/// (the rim as softly as in a match) and asks the net to give way to it.
/// </summary>
public sealed class FreeAimBallSounds : Component, IContactListener
{
    public AudioSource? audioSource;

    void IContactListener.OnContactEnter(in Contact contact)
    {
        var sound = GameSoundController.share;
        switch (contact.GameObject.Tag)
        {
            case BallCore.FloorTag:
                Play(sound?.ballImpactFloor, 1f);
                break;
            case ShootBase.BoardTag:
                Play(sound?.ballImpactHoop, 1f);
                break;
            case ShootBase.RingTag:
                Play(sound?.ballImpactRing, 0.2f);
                break;
        }
    }

    void IContactListener.OnContactStay(in Contact contact)
    {
    }

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    protected override void Start()
    {
        if (audioSource != null)
        {
            audioSource.Volume = GlobalData.share?.IsAudioOn() ?? true ? 1f : 0f;
        }

        NetCore.share?.addBallCollider2Net(GetComponent<SphereCollider>());
    }

    private void Play(AudioClip[]? clips, float volume)
    {
        if (clips == null || clips.Length == 0 || audioSource == null)
        {
            return;
        }

        var clip = clips[Random.Range(0, clips.Length)];
        if (clip != null)
        {
            audioSource.PlayOneShot(clip, volume);
        }
    }
}
