using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Panels;

/// <summary>
/// A failed journey level or daily task. Retry shows the level's detail panel (level mode) or plays the task's
/// match again (task mode); Skip buys a task off for its skip cost in coins and pays its reward.
/// </summary>
public sealed class MissionFailed : Component
{
    public const string TryAgainText = "Mission.TryAgain";

    public Text? _descText;
    public Text? _rewardText;
    public Image? _rewardImage;
    public Swish.Engine.UI.Controls.Button? _homeButton;
    public Swish.Engine.UI.Controls.Button? _retryButton;
    public Sprite?[] _rewardSprite = new Sprite?[2];
    public PanelManager? _panelManager;
    public GameObject? _anim;
    public GameController? _controller;
    public LevelProfile? _level;

    /// <summary>Shown only in task mode: the Skip button.</summary>
    public GameObject? _skipButton;

    public void Home()
    {
        GameSoundController.share?.PlayButton();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
    }

    public void Retry()
    {
        GameSoundController.share?.PlayButton();
        _panelManager?.CloseSubPanel(_anim);
        var controller = GameController.share;
        if (controller is ISingleMatch match && match.GetCurrentLevel() != null)
        {
            match.Retry(2);
            return;
        }

        controller?.StartGame();
    }

    /// <summary>Shown when a skip is short of coins.</summary>
    public Template? _noticeTemplate;

    /// <summary>Buys the current task off: its skip cost in coins, then its reward as if completed.</summary>
    public void Skip()
    {
        GameSoundController.share?.PlayButton();
        var task = TaskManager.share?.CurrentTask;
        if (task == null)
        {
            return;
        }

        switch (TaskManager.SkipFailedTask(Engine, task))
        {
            case TaskSkipResult.NotEnoughCoins:
                if (ShopPanel.OpenForMissing(Engine, MoneyType.Coin, task.skipCost))
                {
                    return;
                }

                var notice = _noticeTemplate != null ? Engine.Instantiate(_noticeTemplate, Transform) : null;
                notice?.GetComponent<TextDialogPanel>()?.SetText(NotEnoughCoinsText(task.skipCost, GlobalData.share?.GetUserMoney(MoneyType.Coin) ?? 0));
                return;
            case TaskSkipResult.Skipped:
                GameSceneManager.share?.GotoMainMenuScene(MenuType.Missions);
                return;
            case TaskSkipResult.NotSaved:
                Progression.Money.PaymentNotice.Show(Engine, Transform);
                return;
        }
    }

    public static Phrase NotEnoughCoinsText(int cost, int coins) => new("Mission.SkipShort", cost, coins);

    protected override void Awake() => _anim = GameObject;

    protected override void OnEnable()
    {
        Log.Info("+++ MissionFailed");
        _controller = GameController.share;
        _level = (_controller as ISingleMatch)?.GetCurrentLevel();
        var task = TaskManager.share?.CurrentTask;
        _skipButton?.SetActive(_level == null && task != null);
        if (_level == null)
        {
            if (task != null && _descText != null)
            {
                _descText.Say(task.Describe());
            }

            return;
        }

        if (_descText != null)
        {
            _descText.Say(_level.Describe());
        }

        if (_rewardText != null)
        {
            _rewardText.Say(TryAgainText);
        }
    }
}
