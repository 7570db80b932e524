using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;

namespace Swish.Game.Progression;

/// <summary>
/// One row of the missions list: the task's number, its target, its reward, and either Play and Skip (not yet
/// completed) or Collect (completed).
/// </summary>
public sealed class TaskItem : Component
{
    public const string MissionTitleKey = "Missions.Mission";

    public Text? _title;
    public Text? _desc;

    /// <summary>One picture per reward kind: [0] coins, [1] cash, [2] experience.</summary>
    public Sprite?[] _bonusSprites = new Sprite?[3];

    public Image? _bonusImage;
    public Text? _bonusText;

    /// <summary>Shown while the task is not completed: Play and Skip.</summary>
    public GameObject? _panel1;

    /// <summary>Shown once the task is completed: Collect.</summary>
    public GameObject? _panel2;

    /// <summary>The skip price on the Skip button.</summary>
    public Text? _skipCostText;

    public TaskProfile? _task;

    public Button? _goButton;
    public Button? _skipButton;
    public Button? _getButton;

    private Action<TaskProfile>? _skipListener;
    private Action<TaskProfile>? _getListener;
    private Action<TaskProfile>? _goListener;

    public Action<TaskProfile>? SkipListener { get => _skipListener; set => _skipListener = value; }
    public Action<TaskProfile>? GetListener { get => _getListener; set => _getListener = value; }
    public Action<TaskProfile>? GoListener { get => _goListener; set => _goListener = value; }

    public TaskProfile? Task => _task;

    public void InitItem(TaskProfile task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _task = task;
        if (_desc != null)
        {
            _desc.Say(task.Describe());
        }

        if (_title != null)
        {
            _title.Say(new Phrase(MissionTitleKey, task.id));
        }

        var kind = (int)task.bonusType;
        if (_bonusImage != null && kind >= 0 && kind < _bonusSprites.Length)
        {
            _bonusImage.Sprite = _bonusSprites[kind];
        }

        if (_bonusText != null)
        {
            _bonusText.Say(new Phrase(GameTexts.NumberKey, task.bonusCount));
            _bonusText.Color = task.bonusType == TaskBonusType.Cash ? Art.UiSkin.Cash : Art.UiSkin.Gold;
        }

        if (_skipCostText != null)
        {
            _skipCostText.Say(new Phrase("Missions.SkipCost", task.skipCost));
        }

        var finished = task.IsFinished(Engine.Preferences);
        _panel1?.SetActive(!finished);
        _panel2?.SetActive(finished);
        _skipCostText?.GameObject.SetActive(!finished);
    }

    public void GoTask() => Press(_goListener);

    public void Skip() => Press(_skipListener);

    public void GetReward() => Press(_getListener);

    private void Press(Action<TaskProfile>? listener)
    {
        GameSoundController.share?.PlayButton();
        if (_task != null)
        {
            listener?.Invoke(_task);
        }
    }
}
