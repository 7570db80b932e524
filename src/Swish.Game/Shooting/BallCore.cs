using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Physics;
using Swish.Game.Progression;

namespace Swish.Game.Shooting;

/// <summary>
/// The component on every ball: forwards its contacts and goal-volume entries as static events (the shooters
/// judge them), shows the fire effect, plays impact sounds and hides the ball two seconds after it dropped.
/// </summary>
public sealed class BallCore : Component, IContactListener, ITriggerListener
{
    /// <summary>Seconds between a ball dropping and it vanishing back into its pool.</summary>
    public const float DropDownSeconds = 2f;

    public const string FloorTag = "Floor";

    public static readonly GameEvent<BallCore, Contact> EventOnContactEnter = new();
    public static readonly GameEvent<BallCore, Contact> EventOnContactStay = new();
    public static readonly GameEvent<BallCore, TriggerVolume> EventOnVolumeEnter = new();

    /// <summary>The fire effect (a child object), shown while the shooter's fire bonus is on.</summary>
    public GameObject? fire;

    /// <summary>Seconds since the ball dropped.</summary>
    public float delayTimer;

    /// <summary>The ball has dropped and is about to vanish.</summary>
    public bool dropDown;

    public AudioSource? audioSource;

    public void BallFire(bool isFire) => fire?.SetActive(isFire);

    public void SetDropDown()
    {
        dropDown = true;
        fire?.SetActive(false);
    }

    /// <summary>The drop-down timer, run every frame on scaled time.</summary>
    public void FadeOut()
    {
        if (!dropDown)
        {
            return;
        }

        delayTimer += Time.DeltaTime;
        if (delayTimer > DropDownSeconds)
        {
            dropDown = false;
            delayTimer = 0f;
            GameObject.SetActive(false);
        }
    }

    public void ResetBall()
    {
        dropDown = false;
        delayTimer = 0f;
    }

    /// <summary>Plays one clip of the bank, picked at random, over whatever this ball is already playing.</summary>
    public void PlayRandomClip(AudioClip[]? clips, float volume)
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

    void IContactListener.OnContactEnter(in Contact contact)
    {
        // The fade starts before the shooters hear of the floor, so a shooter that fails the shot sees it dropping.
        if (contact.GameObject.Tag == FloorTag)
        {
            SetDropDown();
        }

        EventOnContactEnter.Invoke(this, contact);
    }

    void IContactListener.OnContactStay(in Contact contact) => EventOnContactStay.Invoke(this, contact);

    void ITriggerListener.OnVolumeEnter(TriggerVolume volume) => EventOnVolumeEnter.Invoke(this, volume);

    /// <summary>Takes the effects switch as it is now; a ball in flight keeps the one it was thrown with.</summary>
    public void ReadSoundSwitch()
    {
        if (audioSource != null)
        {
            audioSource.Volume = GlobalData.share?.IsAudioOn() ?? true ? 1f : 0f;
        }
    }

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        ReadSoundSwitch();
    }

    protected override void Start() => ResetBall();

    protected override void Update() => FadeOut();
}
