using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Routines;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;

namespace Swish.Game.Versus;

/// <summary>
/// The opponent search: a strip of heads scrolls round and round for 3 seconds with the searching sound, then stops
/// on the opponent's head and says the opponent was found. The opponent is always the computer. The strip moves a
/// whole head at a time, so the window always shows one round "?" head, never the halves of two.
/// </summary>
public sealed class CircularRolling : Component
{
    public const float SearchSeconds = 3f;

    public ScrollRect? scrollView;
    public GameObject? defaultHead;

    /// <summary>Scroll speed in normalised scroll units per second (0.9 over eight heads: about six faces a second).</summary>
    public float damp = 1.5f;
    public bool isRolling;
    public bool matchOver;
    public GameObject? matchEffect;

    /// <summary>How many heads the strip holds (0: it scrolls smoothly).</summary>
    public int heads;

    private float _position = 1f;

    public void StartRolling()
    {
        isRolling = true;
        SetPosition(1f);
        StartRoutine(Timer());
        StartRoutine(PlaySearchingAudio());
    }

    public void StopRolling()
    {
        isRolling = false;
        SetPosition(1f);
    }

    protected override void OnEnable()
    {
        matchOver = false;
        scrollView?.GameObject.SetActive(true);
        defaultHead?.SetActive(false);
        matchEffect?.SetActive(false);
        SetPosition(1f);
        StartRolling();
    }

    protected override void Update()
    {
        if (!isRolling || scrollView == null)
        {
            return;
        }

        var p = _position <= 0f ? 1f : _position;
        SetPosition(p - (damp * Time.DeltaTime));
    }

    private void SetPosition(float p)
    {
        _position = p;
        if (scrollView != null)
        {
            scrollView.StopMovement();
            scrollView.VerticalNormalizedPosition = heads > 1 ? MathF.Round(MathF.Max(0f, p) * (heads - 1)) / (heads - 1) : p;
        }
    }

    private IEnumerator PlaySearchingAudio()
    {
        var wait = new WaitForSeconds(0.43f);
        while (isRolling)
        {
            GameSoundController.share?.PlayFinding(2);
            yield return wait;
        }
    }

    private IEnumerator Timer()
    {
        yield return new WaitForSeconds(Time.TimeScale * SearchSeconds);
        GameSoundController.share?.PlayFinding(1);
        StopRolling();
        scrollView?.GameObject.SetActive(false);
        defaultHead?.SetActive(true);
        matchEffect?.SetActive(true);
        matchOver = true;
    }
}
