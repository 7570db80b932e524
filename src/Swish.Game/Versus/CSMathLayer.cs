using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Versus;

/// <summary>
/// The bracket screen. Shown after the draw and after each of the player's matches: fills every pair that exists,
/// then either sends the player to the next match after three seconds, or (knocked out, or the final played)
/// shows the return button and, at the end, pays the champion or the runner-up once.
/// </summary>
public sealed class CSMathLayer : Component
{
    public const string QuarterfinalLog = "1/4 赛开始！";
    public const string NextRoundLog = "恭喜进入下一轮！";
    public const string KnockedOutLog = "很遗憾！晋级失败！";
    public const string ChampionLog = "夺取总冠军";
    public const string RunnerUpLog = "获取亚军";

    // The stage about to start, said on the bracket's own line below the pairs (never over the names).
    // (catalogue keys)
    public const string QuarterfinalText = "Tournament.QuarterFinalsDrawn";
    public const string SemifinalText = "Tournament.SemiFinalNext";
    public const string FinalText = "Tournament.FinalNext";
    public const string KnockedOutText = "Tournament.KnockedOut";
    public const string ChampionText = "Tournament.Champion";
    public const string RunnerUpText = "Tournament.RunnerUp";

    public CSMathPanel?[] _panels1 = new CSMathPanel?[4];
    public CSMathPanel?[] _panels2 = new CSMathPanel?[2];
    public CSMathPanel?[] _panels3 = new CSMathPanel?[1];
    public GameObject? _returnButton;

    /// <summary>The line below the bracket that says which stage starts next, while the player goes on.</summary>
    public Text? _stageText;

    /// <summary>The menu scene's panel stack and the panel the return button goes back to.</summary>
    public PanelManager? _menuManager;
    public GameObject? _returnPanel;

    /// <summary>What the bracket last said (for tests and the scripted summary).</summary>
    public string LastMessage { get; private set; } = "";

    /// <summary>Coins the last showing paid out (0 when it paid nothing).</summary>
    public int LastPayout { get; private set; }

    /// <summary>Does nothing; the court is held by the play context.</summary>
    public void SetIndex(int index)
    {
    }

    /// <summary>The return button: the tournament ends here (a fee paid stays paid).</summary>
    public void ReturnBtonCallback()
    {
        GlobalData.share?.RemoveCSMatchCore();
        _menuManager?.OpenPanel(_returnPanel);
    }

    protected override void OnEnable()
    {
        LastPayout = 0;
        var core = CSMatchCore.Live;
        if (core == null)
        {
            return;
        }

        Fill(_panels1, core.QuarterfinalGroups);
        Fill(_panels2, core.SemifinalGroups);
        Fill(_panels3, core.FinalGroups);

        if (core.Promoted)
        {
            _returnButton?.SetActive(false);
            var first = core.Status == CSStatus.QUARTERFINAL;
            Log.Info(first ? QuarterfinalLog : NextRoundLog);
            SayStage(StageText(core.Status));
            StartRoutine(MatchOver());
            return;
        }

        _stageText?.GameObject.SetActive(false);
        _returnButton?.SetActive(true);
        var data = GlobalData.share;
        var court = (GameManager.share?.sceneID ?? 1) - 1;
        if (core.Status != CSStatus.END)
        {
            Log.Info(KnockedOutLog);
            Say(KnockedOutText);
            CourtEntries.Close(Engine, core.Entry, won: false, prize: 0);
        }
        else if (core.ChallengeSuccess)
        {
            Log.Info(ChampionLog);
            Say(ChampionText);
            Pay(core, data, data?.GetTouramentPrize(court) ?? 0);
        }
        else
        {
            Log.Info(RunnerUpLog);
            Say(RunnerUpText);
            Pay(core, data, data?.GetTouramentEntryFee(court) ?? 0);
        }
    }

    private static string StageText(CSStatus next) => next switch
    {
        CSStatus.QUARTERFINAL => QuarterfinalText,
        CSStatus.SEMIFINAL => SemifinalText,
        _ => FinalText,
    };

    private void SayStage(string key)
    {
        LastMessage = GameTexts.Text(Engine, key);
        if (_stageText != null)
        {
            _stageText.Say(key);
            _stageText.GameObject.SetActive(true);
        }
    }

    private static void Fill(CSMathPanel?[] panels, IReadOnlyList<CSMatchGroup> groups)
    {
        for (var i = 0; i < panels.Length && i < groups.Count; i++)
        {
            panels[i]?.SetMatchPlayer(groups[i]);
        }
    }

    private void Pay(CSMatchCore core, GlobalData? data, int coins)
    {
        // The final bracket can be shown more than once; the payout is made once, for the tournament's own entry,
        // which closes in the same change. One that could not be saved is tried again at the next showing.
        if (data == null || core.PayoutClaimed)
        {
            return;
        }

        if (CourtEntries.Close(Engine, core.Entry, won: true, prize: coins))
        {
            core.ClaimPayout();
            LastPayout = coins;
        }
    }

    /// <summary>A notice that stays until closed when the player's tournament is over.</summary>
    private void Say(string key)
    {
        LastMessage = GameTexts.Text(Engine, key);
        GameDialogs.ShowNotice(Engine, Transform, new Phrase(key));
    }

    private IEnumerator MatchOver()
    {
        yield return new Swish.Engine.Routines.WaitForSeconds(Time.TimeScale * 3f);
        var core = CSMatchCore.Live;
        if (core?.MyselfGroup() == null)
        {
            yield break;
        }

        core.DoAI();
        var context = GameManager.share;
        if (context == null)
        {
            yield break;
        }

        GameSceneManager.share?.Loading(MatchStarter.TournamentMatch(context));
    }
}
