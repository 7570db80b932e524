using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Events;
using Swish.Game.Audio;
using Swish.Game.Localization;

namespace Swish.Game.Versus;

/// <summary>
/// One court card: the front shows the court's picture, prize, fee and players online; the back its rules. A click
/// on the back turns it to the front; a click on the front picks the court.
/// </summary>
public sealed class ScenePage : CourtCard, IPointerClickHandler
{
    public const float TurnSeconds = 0.2f;

    internal Text? _backDescText;
    internal Text? _backPrizeText;
    internal Action<int>? _clickListener;

    /// <summary>The part of the card that turns (the page itself is scaled by the paged view).</summary>
    internal Transform? _card;

    /// <summary>The court's name on the card, beside or instead of the title picture.</summary>
    internal Text? _titleText;

    /// <summary>The front's button that turns the card to its rules.</summary>
    internal Button? _rulesButton;
    internal string[] _titles = [];

    private readonly Action _halfway;
    private readonly Action _turned;
    private readonly Action<float> _setWidth;
    private bool _turning;

    // The side asked for last: a turn under way ends on it, however often the request changed meanwhile.
    private bool _wantBack;

    public ScenePage()
    {
        _halfway = Halfway;
        _turned = Turned;
        _setWidth = SetWidth;
    }

    public void InitPage(int index, int fee, int prize, int online, Phrase desc)
    {
        ShowCourtArt(index);
        if (_titleText != null && index >= 0 && index < _titles.Length)
        {
            _titleText.Say(_titles[index]);
        }

        SetN0(_moneyCountText, prize);
        SetN0(_backPrizeText, prize);
        SetN0(_payText, fee);
        SetN0(_onlineText, online);
        if (_backDescText != null)
        {
            _backDescText.Say(desc);
        }
    }

    public void AddClickListener(Action<int> listener) => _clickListener = listener;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>The back turns to the front; the front picks the court.</summary>
    public void Click()
    {
        if (BackShowing || _wantBack)
        {
            TurnToFront();
            return;
        }

        _clickListener?.Invoke(_index);
    }

    public void TurnToBack()
    {
        if (_wantBack)
        {
            return;
        }

        _wantBack = true;
        GameSoundController.share?.PlayJump(0);
        if (!_turning)
        {
            Turn();
        }
    }

    /// <summary>Back to the front, also while the card is still turning to its back (the page was turned meanwhile).</summary>
    public void TurnToFront()
    {
        if (!_wantBack)
        {
            return;
        }

        _wantBack = false;
        GameSoundController.share?.PlayJump(1);
        if (!_turning)
        {
            Turn();
        }
    }

    internal static void SetN0(Text? text, int value)
    {
        if (text != null)
        {
            text.Say(new Phrase(GameTexts.NumberKey, value));
        }
    }

    /// <summary>
    /// Edge-on after the first half; the side asked for shows there and the turn goes on to its end. On the flat
    /// screen the turn about the upright axis is the card's width closing to nothing and opening again, fading the
    /// card's words with it (text keeps its width when scaled).
    /// </summary>
    private void Turn()
    {
        _turning = true;
        Tweens.KillTweensOf(Engine, this);
        Tweens.To(Engine, 1f, 0f, TurnSeconds, _setWidth).SetTarget(this).OnComplete(_halfway);
    }

    private void Halfway()
    {
        if (_wantBack)
        {
            ShowBack();
        }
        else
        {
            ShowFront();
        }

        Yaw = _wantBack ? -180f : 0f;
        Tweens.To(Engine, 0f, 1f, TurnSeconds, _setWidth).SetTarget(this).OnComplete(_turned);
    }

    private void Turned()
    {
        _turning = false;

        // Asked to turn back during the second half: once more, to the side asked for.
        if (_wantBack != BackShowing)
        {
            Turn();
        }
    }

    private void SetWidth(float w)
    {
        var t = _card ?? Transform;
        t.LocalScale = new Vector3(w, 1f, 1f);
        var group = t.GameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = w;
        }
    }

    /// <summary>How far the card has turned: 0 front up, −180 back up.</summary>
    public float Yaw { get; private set; }
}
