using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The tournament court selection: each court's fee, the champion's prize (four fees) and, on the back, the set
/// length. Picking a court the player can pay for opens the tournament panel on it.
/// </summary>
public sealed class CSScenePageManager : CourtPageManager
{
    private int _firstPage;

    public static Phrase ShortOfCoinsText(int fee, int coins) => new("Card.TournamentShort", fee, coins);

    /// <summary>The rules on a card's back: the set length and what the last two take.</summary>
    public static Phrase Description(int seconds) => new("Card.TournamentRules", seconds);

    protected override string SelectionName => "The tournament court selection";

    /// <summary>Shows court index's card (a scripted start enters a court other than the first).</summary>
    public void ShowCourt(int index)
    {
        _firstPage = Math.Clamp(index, 0, CourtCount - 1);
        if (Pages.Count > 0)
        {
            pageView?.SetPage(_firstPage, true);
        }
    }

    protected override int EntryFee(GlobalData data, int index) => data.GetTouramentEntryFee(index);

    protected override int Prize(GlobalData data, int index) => data.GetTouramentPrize(index);

    protected override Phrase Rules(GlobalData data, int index) => Description(data.GetTouramentGameTime(index));

    protected override Phrase RefusalText(int fee, int coins) => ShortOfCoinsText(fee, coins);

    protected override void LogRefusal(int fee, int coins) =>
        Log.Info("+++ Not enough coins for the tournament: " + fee + " needed, " + coins + " held");

    protected override void Enter(int index, PanelManager menus, GameObject matchPage)
    {
        MatchStarter.TournamentCourt(GameManager.share, index + 1);
        menus.OpenPanel(matchPage);
    }

    protected override void Start()
    {
        base.Start();
        if (_firstPage > 0 && Pages.Count > 0)
        {
            pageView?.SetPage(_firstPage, true);
        }
    }
}
