using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Engine.UI.Animation;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;

namespace Swish.Game.UI.Panels;

/// <summary>
/// Keeps at most one open main panel and one open sub-panel on a screen. A panel with a panel animator opens
/// and closes through its "Open" parameter and is deactivated only once it has reached "Closed" (and was not
/// reopened meanwhile); a panel without one is simply activated and deactivated. Opening a main panel hands
/// the selection to its first usable control and closing it gives the selection back.
/// </summary>
public sealed class PanelManager : Component
{
    public const string OpenParameterName = PanelAnimator.OpenParameter;
    public const string ClosedStateName = PanelAnimator.ClosedState;

    /// <summary>Opened when the manager is enabled (optional).</summary>
    public GameObject? initiallyOpen;

    public int m_OpenParameterId;
    public GameObject? m_Open;
    public GameObject? m_SubOpen;
    public GameObject? m_PreviouslySelected;

    private readonly List<Selectable> _selectables = [];

    public void OpenPanel(GameObject? panel)
    {
        if (panel == null || panel == m_Open)
        {
            return;
        }

        Log.Info("+++ OpenPanel.name:" + panel.Name);
        panel.SetActive(true);
        var newPreviouslySelected = Ui.CurrentSelected;
        panel.Transform.SetAsLastSibling();
        CloseCurrent();
        m_PreviouslySelected = newPreviouslySelected;
        m_Open = panel;
        panel.GetComponent<PanelAnimator>()?.SetBool(m_OpenParameterId, true);
        SetSelected(FindFirstEnabledSelectable(panel));
    }

    public void CloseCurrent()
    {
        if (m_Open == null)
        {
            return;
        }

        m_Open.GetComponent<PanelAnimator>()?.SetBool(m_OpenParameterId, false);
        SetSelected(m_PreviouslySelected);
        Log.Info("+++ Close name:" + m_Open.Name);
        StartRoutine(DisablePanelDeleyed(m_Open));
        m_Open = null;
    }

    public void OpenSubPanel(GameObject? panel)
    {
        if (panel == null || panel == m_SubOpen || panel.ActiveSelf)
        {
            return;
        }

        Log.Info("+++ PanelManager.name:" + panel.Name);
        panel.SetActive(true);
        panel.Transform.SetAsLastSibling();
        CloseCurrentSubPanel();
        m_SubOpen = panel;
        panel.GetComponent<PanelAnimator>()?.SetBool(m_OpenParameterId, true);
    }

    public void CloseSubPanel(GameObject? panel)
    {
        if (panel == null || !panel.ActiveSelf)
        {
            return;
        }

        panel.GetComponent<PanelAnimator>()?.SetBool(m_OpenParameterId, false);
        StartRoutine(DisablePanelDeleyed(panel));
        m_SubOpen = null;
    }

    public void CloseCurrentSubPanel()
    {
        if (m_SubOpen != null)
        {
            CloseSubPanel(m_SubOpen);
        }
    }

    /// <summary>Hides the open main panel at once, without its closing animation.</summary>
    public void CloseCurrentImmediate()
    {
        if (m_Open == null)
        {
            return;
        }

        m_Open.SetActive(false);
        m_Open = null;
    }

    public void ButtonClick() => GameSoundController.share?.PlayButton();

    public void QuitTheGame()
    {
        Engine.Quit();
        Log.Info("Quit");
    }

    protected override void OnEnable()
    {
        m_OpenParameterId = PanelAnimator.StringToHash(OpenParameterName);
        if (initiallyOpen != null)
        {
            OpenPanel(initiallyOpen);
        }
    }

    private UiSystem Ui => UiSystem.Of(Engine);

    /// <summary>The engine has one input module, the pointer-and-keys one, so the selection always goes through.</summary>
    private void SetSelected(GameObject? selected) => Ui.SetSelectedGameObject(selected);

    private GameObject? FindFirstEnabledSelectable(GameObject panel)
    {
        _selectables.Clear();
        panel.GetComponentsInChildren(_selectables);
        GameObject? found = null;
        foreach (var selectable in _selectables)
        {
            if (selectable.IsActiveAndEnabled && selectable.IsInteractable())
            {
                found = selectable.GameObject;
                break;
            }
        }

        _selectables.Clear();
        return found;
    }

    private IEnumerator DisablePanelDeleyed(GameObject panel)
    {
        var closedStateReached = false;
        var wantToClose = true;
        var animator = panel.GetComponent<PanelAnimator>();
        if (animator == null)
        {
            panel.SetActive(false);
            yield return null;
            yield break;
        }

        while (!closedStateReached && wantToClose)
        {
            if (!animator.IsInTransition(0))
            {
                closedStateReached = animator.IsInState(ClosedStateName);
            }

            wantToClose = !animator.GetBool(m_OpenParameterId);
            yield return WaitForEndOfFrame.Instance;
        }

        if (wantToClose)
        {
            panel.SetActive(false);
        }

        yield return null;
    }
}
