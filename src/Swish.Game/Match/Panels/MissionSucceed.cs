using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Panels;

/// <summary>
/// A completed journey level (or daily task): the goal and what its completion paid. Menu goes to the journey
/// map, Next to the next level; after a task, which has no level, both go to the task list, where its reward waits.
/// </summary>
public sealed class MissionSucceed : Component
{
    public Text? _descText;
    public Text? _rewardText;
    public Image? _rewardImage;
    public Swish.Engine.UI.Controls.Button? _menuButton;
    public Swish.Engine.UI.Controls.Button? _nextButton;
    public Sprite?[] _rewardSprite = new Sprite?[2];
    public Text? _cashRewardText;
    public GameObject? rateDialog;
    public LevelProfile? _level;

    private bool _videoBonusPaid;

    /// <summary>What LevelFinished paid for a level bonus b: b × 5 coins and b / 20 cash.</summary>
    public static Phrase RewardText(int levelBonus) =>
        new("Money.CoinsAndCashWords", TextArg.Counted("Money.Coins", levelBonus * 5), TextArg.Counted("Money.Cash", levelBonus / 20));

    public void GoMenu()
    {
        Log.Info("+++ GoMenu");
        GameSoundController.share?.PlayButton();
        if (_level == null)
        {
            GameSceneManager.share?.GotoMainMenuScene(MenuType.Missions);
            return;
        }

        GameSceneManager.share?.GotoLevelScene(-1, -1);
    }

    public void Next()
    {
        GameSoundController.share?.PlayButton();
        if (_level != null)
        {
            GameSceneManager.share?.GotoLevelScene(_level.id, -1);
            return;
        }

        GameSceneManager.share?.GotoMainMenuScene(MenuType.Missions);
    }

    /// <summary>A video watched to the end pays the level bonus once more in coins (nothing here sends it).</summary>
    public void VideoCallback_End()
    {
        if (_videoBonusPaid || GameController.share is not ISingleMatch match)
        {
            return;
        }

        _videoBonusPaid = true;
        GlobalData.share?.AddUserMoney(MoneyType.Coin, match.LevelBonus, "level bonus video");
    }

    protected override void OnEnable()
    {
        Log.Info("+++ MissionSucceed");
        var match = GameController.share as ISingleMatch;
        _level = match?.GetCurrentLevel();
        if (match != null && _level == null && TaskManager.share?.CurrentTask is { } task)
        {
            ShowTask(task);
            return;
        }

        if (match == null || _level == null)
        {
            return;
        }

        Log.Info("+++ levelBonus:" + match.LevelBonus.ToString(CultureInfo.InvariantCulture));
        if (_rewardText != null)
        {
            _rewardText.Say(RewardText(match.LevelBonus));
        }

        _rewardImage?.SetNativeSize();
        if (_descText != null)
        {
            _descText.Say(_level.Describe());
        }
    }

    // The reward is not paid here: it waits on the task's row, collected with one press.
    private void ShowTask(TaskProfile task)
    {
        if (_descText != null)
        {
            _descText.Say(task.Describe());
        }

        if (_rewardText != null)
        {
            _rewardText.Say(new Phrase("Mission.ToCollect", task.bonusCount));
        }

        if (_rewardImage != null)
        {
            _rewardImage.Sprite = _rewardSprite[task.bonusType == TaskBonusType.Cash ? 1 : 0];
        }
    }
}
