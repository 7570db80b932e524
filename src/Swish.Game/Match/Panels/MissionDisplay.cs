using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.UI;

namespace Swish.Game.Match.Panels;

/// <summary>A journey level's goal and reward, shown before play; time stands still until Play.</summary>
public sealed class MissionDisplay : Component
{
    public Text? _descText;
    public Text? _rewardText;
    public Image? _rewardImage;

    /// <summary>[0] coins, [1] any other reward.</summary>
    public Sprite?[] _rewardSprite = new Sprite?[2];

    public void Play()
    {
        GameObject.SetActive(false);
        var controller = GameController.share;
        controller?.Resume();
        (controller as ISingleMatch)?.PlayImmediate();
    }

    protected override void OnEnable()
    {
        var level = GameManager.share?.currentLevel;
        if (level == null)
        {
            return;
        }

        GameSoundController.share?.PlayJump(0);
        if (_descText != null)
        {
            _descText.Value = level.Describe();
        }

        if (_rewardText != null)
        {
            _rewardText.Value = level.bonusCount.ToString(CultureInfo.InvariantCulture);
        }

        if (_rewardImage != null)
        {
            _rewardImage.Sprite = _rewardSprite[level.bonusType == LevelBonusType.Coin ? 0 : 1];
        }

        GameController.share?.Pause();
    }
}
