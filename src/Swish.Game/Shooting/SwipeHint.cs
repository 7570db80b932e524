using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Input;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Localization;
using Swish.Game.Progression;
using Swish.Game.UI;

namespace Swish.Game.Shooting;

/// <summary>
/// Tells a new player why a swipe did nothing: the first few releases that were too short or not upward show
/// "Swipe up to throw" (after gamepad use, how to push the stick) just above the ball for a moment. The count is saved, so the hint stops for good.
/// </summary>
public sealed class SwipeHint : Component
{
    public const string HintKey = "Match.SwipeHint";

    /// <summary>How many times the hint is ever shown.</summary>
    public const int TimesShown = 3;

    public const float ShowSeconds = 1.8f;
    public const float FadeSeconds = 0.4f;

    /// <summary>How far above the ball's centre the hint sits, in screen heights.</summary>
    public const float AboveBall = 0.1f;

    /// <summary>The label shown; hidden between hints.</summary>
    public Text? _label;

    private Transform? _ball;
    private float _left;

    public SwipeHint() => ListenWhileEnabled(ShootTest.EventSwipeTooShort, OnTooShort);

    /// <summary>Whether the hint is on screen now.</summary>
    public bool IsShowing => _label != null && _label.GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        _label?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_left <= 0f || _label == null)
        {
            return;
        }

        _left -= Time.UnscaledDeltaTime;
        Place();
        _label.Color = _label.Color.WithAlpha(Math.Clamp(_left / FadeSeconds, 0f, 1f));
        if (_left <= 0f)
        {
            _label.GameObject.SetActive(false);
        }
    }

    private void OnTooShort(Transform ball)
    {
        var label = _label;
        var prefs = Engine.Preferences;
        var shown = prefs.GetInt(PrefKeys.SwipeHints, 0);
        if (label == null || shown >= TimesShown)
        {
            return;
        }

        prefs.SetInt(PrefKeys.SwipeHints, shown + 1);
        label.SayPlain(GameTexts.Text(Engine, Input.LastDevice == InputDevice.Gamepad ? PromptTexts.StickHint : HintKey));
        label.GameObject.SetActive(true);
        label.Color = label.Color.WithAlpha(1f);
        _left = ShowSeconds;
        _ball = ball;
        Place();
    }

    /// <summary>Just above the ball (it glides back and the camera turns while the hint shows), kept whole on screen.</summary>
    private void Place()
    {
        var label = _label;
        if (label == null)
        {
            return;
        }

        var camera = Camera.Main(Engine);
        var screen = Engine.Screen;
        var at = camera != null && _ball != null && !_ball.GameObject.IsDestroyed
            ? camera.WorldToScreenPoint(_ball.Position)
            : new Vector3(screen.Width * 0.5f, screen.Height * 0.2f, 1f);
        var rect = label.RectTransform.ScreenRect;
        var x = Math.Clamp(at.X, rect.Width * 0.5f, Math.Max(rect.Width * 0.5f, screen.Width - rect.Width * 0.5f));
        var y = Math.Clamp(at.Y + AboveBall * screen.Height, rect.Height * 0.5f, Math.Max(rect.Height * 0.5f, screen.Height - rect.Height * 0.5f));
        label.Transform.Position = new Vector3(x, y, 0f);
    }
}
