using Swish.Engine.Core;
using Swish.Game.UI.Panels;

namespace Swish.Game.Match.Panels;

/// <summary>
/// When the end of a single-player match offers the extra-chance panel instead of ending: once per match (a
/// relive does not earn a second offer), only when the match could go on, and only if the scene has the panel.
/// The mode asks it where its time-out would call GameOver(); declining on the panel calls GameOver() then.
/// </summary>
public sealed class ExtraChanceOffer
{
    /// <summary>The panel has been offered in this match.</summary>
    public bool Offered { get; private set; }

    /// <summary>A new match (StartGame): the offer is available again.</summary>
    public void Reset() => Offered = false;

    /// <summary>Opens the panel as a sub-panel and returns true, or returns false when the match should end now.</summary>
    public bool TryOpen(PanelManager? manager, GameObject? panel, bool canContinue)
    {
        if (Offered || !canContinue || manager == null || panel == null)
        {
            return false;
        }

        Offered = true;
        manager.OpenSubPanel(panel);
        return true;
    }
}
