using System.Collections;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Routines;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Localization;

namespace Swish.Game.UI.Panels;

/// <summary>
/// A toast: its box slides to the middle in half a second on real time (so it also shows over a paused match),
/// stays about a second and goes away by itself.
/// </summary>
public sealed class MessageDialog : Component
{
    public const float SlideSeconds = 0.5f;

    public Image? dialog;
    public Text? message;

    public void SetContent(in Phrase text)
    {
        GameTexts.Of(Engine);
        message?.Say(text);
    }

    public void SetContent(string text)
    {
        if (message != null)
        {
            message.SayPlain(text);
        }
    }

    protected override void Start()
    {
        if (dialog == null)
        {
            return;
        }

        dialog.Transform.LocalMoveTo(Vector3.Zero, SlideSeconds)
            .SetEase(Ease.OutQuad)
            .SetUpdate(true)
            .OnComplete(OnSlideIn);
    }

    private void OnSlideIn()
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(DestroyLater());
        }
    }

    private IEnumerator DestroyLater()
    {
        // As long as the time scale says: one second in play, and at once over a paused match.
        yield return new WaitForSeconds(Time.TimeScale);
        Engine.Destroy(GameObject);
    }
}
