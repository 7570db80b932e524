using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Events;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The older self-contained court card: it finds the menu's panel stack and the stake panel itself, and a click on
/// its front opens the stake panel for its court without a coin check. It turns like the newer card, silently.
/// </summary>
public sealed class ClassicScenePage : Component, IPointerClickHandler
{
    public const string MenuManagerName = "MenuManager";
    public const string MatchPageName = "Classic_Match";

    public PanelManager? menuMgr;
    public GameObject? matchPage;
    internal GameObject? _frontSide;
    internal GameObject? _backSide;
    internal Image? _titleImage;
    internal Image? _frontImage;
    internal Image? _moneyImage1;
    internal Image? _moneyImage2;
    internal Text? _moneyCountText;
    internal Text? _payText;
    internal Text? _onlineText;
    internal Image? _backImage;
    internal Sprite?[] _titleSprites = [];
    internal Sprite?[] _frontSprites = [];
    internal Sprite?[] _backSprites = [];
    internal int _index;

    public void InitPage(int index)
    {
        _index = index;
        if (_titleImage != null && index >= 0 && index < _titleSprites.Length && _titleSprites[index] is { } title)
        {
            _titleImage.Sprite = title;
            _titleImage.SetNativeSize();
        }

        if (_frontImage != null && index >= 0 && index < _frontSprites.Length && _frontSprites[index] is { } front)
        {
            _frontImage.Sprite = front;
        }

        if (_backImage != null && index >= 0 && index < _backSprites.Length && _backSprites[index] is { } back)
        {
            _backImage.Sprite = back;
        }
    }

    public void TurnToFront()
    {
        _frontSide?.SetActive(true);
        _backSide?.SetActive(false);
    }

    public void TurnToBack()
    {
        _frontSide?.SetActive(false);
        _backSide?.SetActive(true);
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void OnClick()
    {
        if (_backSide is { ActiveSelf: true })
        {
            TurnToFront();
            return;
        }

        if (menuMgr == null || matchPage == null)
        {
            return;
        }

        menuMgr.OpenPanel(matchPage);
        matchPage.GetComponent<ClassicMatchPanel>()?.SetIndex(_index);
    }

    protected override void Start()
    {
        var canvas = Engine.FindWithTag(Match.SingleModelController.CanvasTag)?.Transform;
        if (canvas == null)
        {
            return;
        }

        menuMgr ??= canvas.Find(MenuManagerName)?.GameObject.GetComponent<PanelManager>();
        matchPage ??= canvas.Find(MatchPageName)?.GameObject;
    }
}
