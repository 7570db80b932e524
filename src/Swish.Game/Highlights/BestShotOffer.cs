using Swish.Engine.Core;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Highlights;

/// <summary>
/// "Watch the best shot" on a results panel: when the panel shows, the match's best shot is settled (and kept in
/// the save); the button shows only when there is one, and plays it in the scene's highlight player.
/// </summary>
public sealed class BestShotOffer : Component
{
    internal Button? _button;
    private Highlight? _highlight;

    public Highlight? Offered => _highlight;

    public void Watch()
    {
        if (_highlight != null && Engine.FindObjectOfType<HighlightPlayer>() is { } player)
        {
            player.Play(_highlight);
        }
    }

    protected override void OnEnable()
    {
        _highlight = Engine.FindObjectOfType<HighlightRecorder>()?.FinishMatch();
        _button?.GameObject.SetActive(_highlight != null);
    }
}
