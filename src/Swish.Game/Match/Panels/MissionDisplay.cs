using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.UI;

namespace Swish.Game.Match.Panels;

/// <summary>A journey level's or a task's goal and reward, shown before play; the count-down waits for Play.</summary>
public sealed class MissionDisplay : Component
{
    public const string TitleText = "Mission.Title";

    /// <summary>"Mission" over a level's goal, "Mission 7" over task 7's.</summary>
    public Text? _titleText;

    public Text? _descText;
    public Text? _rewardText;
    public Image? _rewardImage;
    public Swish.Engine.UI.Controls.Button? _playButton;

    /// <summary>[0] coins, [1] any other reward.</summary>
    public Sprite?[] _rewardSprite = new Sprite?[2];

    public void Play()
    {
        GameObject.SetActive(false);
        (GameController.share as ISingleMatch)?.PlayImmediate();
    }

    protected override void OnEnable()
    {
        var context = GameManager.share;
        var level = context?.currentLevel;
        var task = level == null ? context?.currentTask : null;
        if (level != null)
        {
            // The same amounts as the level's card and the success panel: what a win here really pays.
            Show(new Phrase(TitleText), level.Describe(), LevelDetailPanel.PaidText(level, level.IsFinished(Engine.Preferences)), true);
        }
        else if (task != null)
        {
            Show(new Phrase(TaskItem.MissionTitleKey, task.id), task.Describe(), new Phrase(GameTexts.NumberKey, task.bonusCount), task.bonusType != TaskBonusType.Cash);
        }
    }

    private void Show(in Phrase title, in Phrase goal, in Phrase reward, bool coins)
    {
        GameSoundController.share?.PlayJump(0);
        if (_titleText != null)
        {
            _titleText.Say(title);
        }

        if (_descText != null)
        {
            _descText.Say(goal);
        }

        if (_rewardText != null)
        {
            _rewardText.Say(reward);
        }

        if (_rewardImage != null)
        {
            _rewardImage.Sprite = _rewardSprite[coins ? 0 : 1];
        }
    }
}
