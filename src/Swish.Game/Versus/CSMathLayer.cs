using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Progression;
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

    // Catalogue keys of what the bracket says.
    public const string QuarterfinalText = "Tournament.QuarterFinalStarts";
    public const string NextRoundText = "Tournament.NextRound";
    public const string KnockedOutText = "Tournament.KnockedOut";
    public const string ChampionText = "Tournament.Champion";
    public const string RunnerUpText = "Tournament.RunnerUp";

    public CSMathPanel?[] _panels1 = new CSMathPanel?[4];
    public CSMathPanel?[] _panels2 = new CSMathPanel?[2];
    public CSMathPanel?[] _panels3 = new CSMathPanel?[1];
    public GameObject? _returnButton;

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
            Say(first ? QuarterfinalText : NextRoundText, lasts: false);
            StartRoutine(MatchOver());
            return;
        }

        _returnButton?.SetActive(true);
        var data = GlobalData.share;
        var court = (GameManager.share?.sceneID ?? 1) - 1;
        if (core.Status != CSStatus.END)
        {
            Log.Info(KnockedOutLog);
            Say(KnockedOutText, lasts: true);
        }
        else if (core.ChallengeSuccess)
        {
            Log.Info(ChampionLog);
            Say(ChampionText, lasts: true);
            Pay(core, data, data?.GetTouramentPrize(court) ?? 0);
        }
        else
        {
            Log.Info(RunnerUpLog);
            Say(RunnerUpText, lasts: true);
            Pay(core, data, data?.GetTouramentEntryFee(court) ?? 0);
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
        // The final bracket can be shown more than once; the payout is made the first time only.
        if (data == null || !core.ClaimPayout())
        {
            return;
        }

        data.AddUserMoney(MoneyType.Coin, coins);
        LastPayout = coins;
    }

    /// <summary>
    /// A notice that stays until closed when the player's tournament is over; a toast that goes by itself when the
    /// next match starts anyway, so the bracket stays in view.
    /// </summary>
    private void Say(string key, bool lasts)
    {
        var text = new Phrase(key);
        LastMessage = GameTexts.Format(Engine, text);
        if (lasts)
        {
            GameDialogs.ShowNotice(Engine, Transform, text);
        }
        else
        {
            GameDialogs.ShowMessage(Engine, Transform, text);
        }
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

        context.playMode = ControllerMode.Tourament;
        GameSceneManager.share?.Loading("S" + context.sceneID.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
