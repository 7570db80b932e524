using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Progression;
using Swish.Game.Scenes.Versus;
using Swish.Game.Progression.Money;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The opponent search: a new tournament is made when the panel opens, and three seconds later the draw is
/// shown on the bracket and the court's fee is taken. Leaving before that costs nothing.
/// </summary>
public sealed class CSMatchStart : Component
{
    public const float SearchSeconds = 3f;

    public PanelManager? _panelManager;
    public GameObject? _matchPanel;

    /// <summary>The menu scene's panel stack and the panel the return button goes back to.</summary>
    public PanelManager? _menuManager;
    public GameObject? _returnPanel;

    /// <summary>The "Searching" line, whose dots count the wait.</summary>
    public Text? _searchText;
    public string _searchBase = "Tournament.Searching";
    private int _dots = -1;
    private string[] _searchTexts = [];

    /// <summary>The fee taken at the draw (0 before it).</summary>
    public int FeePaid { get; private set; }

    /// <summary>The return button: the tournament in the making is dropped.</summary>
    public void Return()
    {
        GlobalData.share?.RemoveCSMatchCore();
        _menuManager?.OpenPanel(_returnPanel);
    }

    protected override void OnEnable()
    {
        FeePaid = 0;
        _dots = -1;
        var searching = GameTexts.Text(Engine, _searchBase);
        if (_searchTexts.Length == 0 || !_searchTexts[0].Equals(searching, StringComparison.Ordinal))
        {
            _searchTexts = [searching, searching + ".", searching + "..", searching + "..."];
        }

        GlobalData.share?.AddCSMatchCore();
        StartRoutine(Timer(CSMatchCore.Live));
        GameSoundController.share?.PlayFinding(0);
        GameBMGController.share?.PlaySearching();
        CompetitorTemplate.PrepareBall();
    }

    protected override void Update()
    {
        if (_searchText == null || _searchTexts.Length == 0)
        {
            return;
        }

        var dots = (int)(Time.Time * 3f) % _searchTexts.Length;
        if (dots != _dots)
        {
            _dots = dots;
            _searchText.Value = _searchTexts[dots];
        }
    }

    private IEnumerator Timer(CSMatchCore? tournament)
    {
        yield return new WaitForSeconds(Time.TimeScale * SearchSeconds);
        yield return WaitMatch(tournament);
    }

    private IEnumerator WaitMatch(CSMatchCore? tournament)
    {
        yield return new WaitUntil(static () => CSMatchCore.Live?.MatchSuccess == true);

        // Only the tournament this search made, and only once: a dropped or replaced one takes no fee.
        if (tournament == null || !ReferenceEquals(CSMatchCore.Live, tournament) || tournament.Entry != 0)
        {
            yield break;
        }

        var data = GlobalData.share;
        var context = GameManager.share;
        if (data != null && context != null)
        {
            var fee = data.GetTouramentEntryFee(context.sceneID - 1);
            var paid = CourtEntries.PayFee(Engine, CourtEntries.Tournament, context.sceneID, fee, out var entry);
            if (!paid.IsPaid)
            {
                // Short by now (spent during the search): the tournament is called off and nothing is taken.
                data.RemoveCSMatchCore();
                _menuManager?.OpenPanel(_returnPanel);
                var parent = _returnPanel?.Transform ?? Transform;
                if (!PaymentNotice.ShowIfNotSaved(Engine, parent, paid))
                {
                    GameDialogs.ShowMessage(Engine, parent, ClassicMatchPanel.NotEnoughAtEntry(fee, data.GetUserMoney(MoneyType.Coin)));
                }

                yield break;
            }

            tournament.Entry = entry;
            FeePaid = fee;
        }

        _panelManager?.OpenPanel(_matchPanel);
        GameBMGController.share?.PlayOutGame();
    }
}
