using Swish.Engine.Core;
using Swish.Engine.UI.Events;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The older self-contained court card: it finds the menu's panel stack and the stake panel itself, and a click on
/// its front opens the stake panel for its court without a coin check. It turns like the newer card, silently.
/// </summary>
public sealed class ClassicScenePage : CourtCard, IPointerClickHandler
{
    public const string MenuManagerName = "MenuManager";
    public const string MatchPageName = "Classic_Match";

    public PanelManager? menuMgr;
    public GameObject? matchPage;

    public void InitPage(int index) => ShowCourtArt(index);

    public void TurnToFront() => ShowFront();

    public void TurnToBack() => ShowBack();

    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void OnClick()
    {
        if (BackShowing)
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
