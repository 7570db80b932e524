using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Progression;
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
    public const string TryAgainText = "Try again!";

    public Text? _descText;
    public Text? _rewardText;
    public Image? _rewardImage;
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

    /// <summary>Buys the current task off: its skip cost in coins, then its reward as if completed.</summary>
    public void Skip()
    {
        var task = GameManager.share?.currentTask;
        var data = GlobalData.share;
        if (task == null || data == null || data.GetUserMoney(MoneyType.Coin) < task.skipCost)
        {
            return;
        }

        data.AddUserMoney(MoneyType.Coin, -task.skipCost);
        task.GetBonus = true;
        switch (task.bonusType)
        {
            case TaskBonusType.Coin:
                data.AddUserMoney(MoneyType.Coin, task.bonusCount);
                break;
            case TaskBonusType.Cash:
                data.AddUserMoney(MoneyType.Cash, task.bonusCount);
                break;
        }

        GameSceneManager.share?.GotoMainMenuScene(MenuType.Missions);
    }

    protected override void Awake() => _anim = GameObject;

    protected override void OnEnable()
    {
        Log.Info("+++ MissionFailed");
        _controller = GameController.share;
        _level = (_controller as ISingleMatch)?.GetCurrentLevel();
        _skipButton?.SetActive(_level == null && GameManager.share?.currentTask != null);
        if (_level == null)
        {
            return;
        }

        if (_descText != null)
        {
            _descText.Value = _level.Describe();
        }

        if (_rewardText != null)
        {
            _rewardText.Value = TryAgainText;
        }
    }
}
