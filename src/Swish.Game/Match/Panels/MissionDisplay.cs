using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI;

namespace Swish.Game.Match.Panels;

/// <summary>A journey level's or a task's goal and reward, shown before play; the count-down waits for Play.</summary>
public sealed class MissionDisplay : Component
{
    public const string TitleText = "Mission";

    /// <summary>"Mission" over a level's goal, "Mission 7" over task 7's.</summary>
    public Text? _titleText;

    public Text? _descText;
    public Text? _rewardText;
    public Image? _rewardImage;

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
            Show(TitleText, level.Describe(), LevelDetailPanel.PaidText(level, level.IsFinished(Engine.Preferences)), true);
        }
        else if (task != null)
        {
            Show(TitleText + " " + task.id.ToString(CultureInfo.InvariantCulture), task.Describe(), task.bonusCount.ToString(CultureInfo.InvariantCulture), task.bonusType != TaskBonusType.Cash);
        }
    }

    private void Show(string title, string goal, string reward, bool coins)
    {
        GameSoundController.share?.PlayJump(0);
        if (_titleText != null)
        {
            _titleText.Value = title;
        }

        if (_descText != null)
        {
            _descText.Value = goal;
        }

        if (_rewardText != null)
        {
            _rewardText.Value = reward;
        }

        if (_rewardImage != null)
        {
            _rewardImage.Sprite = _rewardSprite[coins ? 0 : 1];
        }
    }
}
