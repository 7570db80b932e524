using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Localization;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression.Journey;

/// <summary>
/// The menu scene's journey controller: it opens the reward panel when a shop page asks for it (the player could
/// not pay), on the frame after the ask.
/// </summary>
public sealed class LevelScene : Component
{
    static LevelScene() => StaticState.OnReset(static () =>
    {
        videoDialog = false;
        s_missing = null;
    });

    /// <summary>A request to open the reward panel; any shop page may raise it.</summary>
    public static bool videoDialog;

    /// <summary>What the player could not pay, said on the reward panel that opens for it (it covers the shop's toast).</summary>
    private static Phrase? s_missing;

    /// <summary>Asks for the reward panel because the player is short: it opens saying what is missing.</summary>
    public static void AskForRewards(in Phrase missing)
    {
        videoDialog = true;
        s_missing = missing;
    }

    public PanelManager? panelMgr;
    public GameObject? rewardCenter;

    /// <summary>
    /// A finished first-video reward: the "Sun" ball first, then five videos towards the "Fire" ball, then 500 coins
    /// and 5 cash each time. The balls become the player's the next time their store tab is listed.
    /// </summary>
    public void VideoCallback_First()
    {
        var store = Engine.Preferences;
        var sun = store.GetInt(PrefKeys.Sun, 1);
        var fire = store.GetInt(PrefKeys.Fire, 5);
        if (sun >= 1)
        {
            store.SetInt(PrefKeys.Sun, 0);
        }
        else if (fire > 1)
        {
            store.SetInt(PrefKeys.Fire, fire - 1);
        }
        else if (fire == 1)
        {
            store.SetInt(PrefKeys.Fire, 0);
        }
        else if (GlobalData.share is { } data)
        {
            store.RunAtomically(() =>
            {
                data.AddUserMoney(Core.MoneyType.Coin, 500, "free gift");
                data.AddUserMoney(Core.MoneyType.Cash, 5, "free gift");
            });
        }
    }

    protected override void OnEnable() => Log.Info("+++ LevelScene.Enable");

    protected override void Start()
    {
        var context = UI.GameManager.share;
        if (context != null && context.fromLevel == -1 && context.toLevel == -1)
        {
            Log.Info("+++ Do not show video panel");
        }
    }

    protected override void Update()
    {
        if (!videoDialog)
        {
            return;
        }

        videoDialog = false;
        var missing = s_missing;
        s_missing = null;
        if (rewardCenter != null)
        {
            panelMgr?.OpenSubPanel(rewardCenter);
            if (missing is { } line)
            {
                rewardCenter.GetComponent<RewardCenter>()?.SayMissing(line);
            }
        }
    }
}
