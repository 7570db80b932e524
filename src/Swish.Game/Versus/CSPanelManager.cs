using Swish.Engine.Core;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>The tournament panel: the opponent search when no tournament runs, else the bracket.</summary>
public sealed class CSPanelManager : Component
{
    public PanelManager? _panelManager;
    public GameObject? _searchPanel;
    public GameObject? _matchPanel;

    protected override void OnEnable()
    {
        var core = CSMatchCore.Live;
        if (core == null)
        {
            _panelManager?.OpenPanel(_searchPanel);
        }
        else if (core.Status != CSStatus.NONE)
        {
            _panelManager?.OpenPanel(_matchPanel);
        }
    }
}
