using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Events;
using Swish.Game.Audio;
using Swish.Game.Localization;

namespace Swish.Game.UI.Panels;

/// <summary>A notice with one close button, made from a template; it destroys itself once hidden.</summary>
public sealed class TextDialogPanel : Component, IPointerClickHandler
{
    public Text? tipsText;

    /// <summary>The notice's box, its close button and OK (either closes it).</summary>
    public Image? box;
    public Button? closeButton;
    public Button? okButton;

    public void SetText(in Phrase text)
    {
        GameTexts.Of(Engine);
        tipsText?.Say(text);
    }

    public void SetText(string text)
    {
        if (tipsText != null)
        {
            tipsText.SayPlain(text);
        }
    }

    public void CloseDialog()
    {
        GameSoundController.share?.PlayButton();
        GameObject.SetActive(false);
    }

    /// <summary>Clicks on the notice itself are swallowed so they reach nothing behind it.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    protected override void Start() => DialogPlacement.Apply(this);

    protected override void OnDisable() => DialogPlacement.DestroyIfHidden(this);
}
