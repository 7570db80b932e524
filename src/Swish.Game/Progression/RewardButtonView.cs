using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Progression;

/// <summary>
/// How a free-bonus button shows where its bonus stands: its picture and whether it can be pressed, a badge while
/// it can, "FREE" / the rest left as mm:ss / the reason it cannot, and how many are left today. Texts are rebuilt
/// only when what they show changes, so a shown panel allocates nothing from frame to frame.
/// </summary>
public sealed class RewardButtonView
{
    // Catalogue keys.
    public const string ReadyText = "Reward.Free";
    public const string DoneTodayText = "Reward.Tomorrow";
    public const string NoneLeftText = "Reward.NoneLeft";
    public const string LeftTodayText = "Reward.LeftToday";

    private RewardState _shownState = (RewardState)(-1);
    private int _shownSeconds = -1;
    private int _shownLeft = -1;
    private string? _shownBlock;

    public Button? Button { get; init; }
    public Sprite? ReadySprite { get; init; }
    public Sprite? WaitingSprite { get; init; }
    public GameObject? Badge { get; init; }
    public Text? StateText { get; init; }
    public Text? LeftText { get; init; }

    /// <summary>The next <see cref="Show"/> writes every text again (the panel was just shown).</summary>
    public void Invalidate()
    {
        _shownState = (RewardState)(-1);
        _shownSeconds = -1;
        _shownLeft = -1;
        _shownBlock = null;
    }

    /// <summary>
    /// state and, while resting, the seconds left; left is today's remaining count. A non-null block (the key of
    /// a reason such as "Full") keeps a ready bonus from being taken and is shown instead of "FREE".
    /// </summary>
    public void Show(RewardState state, float secondsLeft, int left, string? block = null)
    {
        var ready = state == RewardState.Ready && block == null;
        if (Button != null)
        {
            Button.Interactable = ready;
            var picture = Button.GetComponent<Image>();
            if (picture != null)
            {
                picture.Sprite = ready ? ReadySprite : WaitingSprite;
            }
        }

        Badge?.SetActive(ready);

        var seconds = state == RewardState.Resting ? (int)MathF.Ceiling(secondsLeft) : 0;
        if (StateText != null && (state != _shownState || seconds != _shownSeconds || !ReferenceEquals(block, _shownBlock)))
        {
            if (state == RewardState.Resting)
            {
                StateText.SayPlain(CDManager.TransToDataTime(seconds));
            }
            else
            {
                StateText.Say(state == RewardState.Ready ? block ?? ReadyText : DoneTodayText);
            }
        }

        _shownState = state;
        _shownSeconds = seconds;
        _shownBlock = block;

        if (LeftText != null && left != _shownLeft)
        {
            LeftText.Say(left <= 0 ? new Phrase(NoneLeftText) : new Phrase(LeftTodayText, left));
        }

        _shownLeft = left;
    }
}
