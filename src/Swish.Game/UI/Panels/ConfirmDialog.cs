using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Localization;

namespace Swish.Game.UI.Panels;

/// <summary>
/// A yes/no question made from a template and parented under the caller's panel. Confirming leaves the
/// dialog to the confirm listener; cancelling hides it (which destroys it) before the cancel listener runs.
/// </summary>
public sealed class ConfirmDialog : Component
{
    public Text? content;
    public Button? confirmButton;
    public Button? cancelButton;
    public Action<GameObject>? confirmListener;
    public Action<GameObject>? cancelListener;

    public void SetContent(in Phrase text)
    {
        GameTexts.Of(Engine);
        content?.Say(text);
    }

    public void SetContent(string text)
    {
        if (content != null)
        {
            content.SayPlain(text);
        }
    }

    public void AddConfirmListener(Action<GameObject>? listener) => confirmListener = listener;

    public void AddCancelListener(Action<GameObject>? listener) => cancelListener = listener;

    public void ConfirmCallback()
    {
        GameSoundController.share?.PlayButton();
        confirmListener?.Invoke(GameObject);
    }

    public void CancelCallBack()
    {
        GameSoundController.share?.PlayButton();
        GameObject.SetActive(false);
        cancelListener?.Invoke(GameObject);
    }

    protected override void Start() => DialogPlacement.Apply(this);

    protected override void OnDisable() => DialogPlacement.DestroyIfHidden(this);
}
