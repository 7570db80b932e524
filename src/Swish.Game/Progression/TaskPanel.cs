using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Progression;

/// <summary>
/// The missions page: the current group of tasks as rows, each played, collected or skipped from its row. The
/// next group shows once all six of this one are collected or skipped; when none is left it says so.
/// </summary>
public sealed class TaskPanel : Component
{
    public const string AllDoneText = "Missions.AllDone";

    public GameObject? _textDialog;
    public Template? _confirmDialog;
    public Template? _taskItemTemplate;
    public ScrollRect? _scroll;
    public TaskProfile? _task;
    public int _itemMax = TaskManager.GroupSize;
    public readonly List<TaskItem> _itemList = [];

    public PanelManager? _menuMgr;

    /// <summary>Opened when a skip is short of coins and the scene has no shop to send the player to.</summary>
    public GameObject? _rewardCenter;

    /// <summary>The one line shown when every task is done.</summary>
    public GameObject? _allDone;

    /// <summary>"Missions 7 – 12 of 36" over the rows.</summary>
    public Text? _groupText;

    private readonly List<TaskProfile> _group = [];
    private int _groupNumber;

    /// <summary>Number of the group on show, 0 when every task is done.</summary>
    public int GroupNumber => _groupNumber;

    public void RefreshList()
    {
        foreach (var item in _itemList)
        {
            if (!item.IsDestroyed)
            {
                Engine.DestroyImmediate(item.GameObject);
            }
        }

        _itemList.Clear();
        if (_scroll != null)
        {
            _scroll.VerticalNormalizedPosition = 1f;
        }

        _groupNumber = TaskManager.FillCurrentGroup(Engine.Preferences, Task.all, _itemMax, _group);
        var content = _scroll?.Content?.Transform ?? Transform;
        if (_taskItemTemplate != null)
        {
            foreach (var task in _group)
            {
                var row = Engine.Instantiate(_taskItemTemplate, content);
                row.Transform.LocalScale = System.Numerics.Vector3.One;
                row.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                var item = row.GetComponent<TaskItem>();
                if (item == null)
                {
                    Engine.DestroyImmediate(row);
                    continue;
                }

                _itemList.Add(item);
                item.InitItem(task);
                item.GoListener = GoTask;
                item.GetListener = GetReward;
                item.SkipListener = SkipTask;
            }
        }

        _allDone?.SetActive(_groupNumber == 0);
        if (_groupText != null)
        {
            _groupText.Say(_groupNumber == 0 ? default : GroupCaption(_groupNumber, _itemMax, Task.all.Count));
        }
    }

    /// <summary>"Missions 7 – 12 of 36" for group 2 of six.</summary>
    public static Phrase GroupCaption(int group, int groupSize, int count)
    {
        var first = groupSize * (group - 1) + 1;
        var last = Math.Min(first + groupSize - 1, count);
        return new Phrase("Missions.Group", first, last, count);
    }

    /// <summary>Plays the task in its mode: the play context and the task holder both get it.</summary>
    public void GoTask(TaskProfile task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _task = task;
        GameSceneManager.share?.Loading(MatchStarter.Mission(GameManager.share, task));
    }

    public void GetReward(TaskProfile task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _task = task;
        if (TaskManager.GetReward(Engine, task))
        {
            Audio.GameSoundController.share?.PlayGetCoins();
        }
        else if (task.IsFinished(Engine.Preferences) && !task.IsBonusTaken(Engine.Preferences))
        {
            Money.PaymentNotice.Show(Engine, Transform);
        }

        RefreshList();
    }

    /// <summary>Asks before skipping: the price in coins, yes or no.</summary>
    public void SkipTask(TaskProfile task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _task = task;
        if (_confirmDialog == null)
        {
            return;
        }

        var dialog = Engine.Instantiate(_confirmDialog, Transform).GetComponent<ConfirmDialog>();
        if (dialog == null)
        {
            return;
        }

        dialog.SetContent(TaskManager.SkipQuestion(task));
        dialog.AddConfirmListener(SkipDialogConfirmCallback);
        dialog.AddCancelListener(SkipDialogCancelCallback);
    }

    public void SkipDialogConfirmCallback(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (_task == null)
        {
            dialog.SetActive(false);
            return;
        }

        switch (TaskManager.SkipTask(Engine, _task))
        {
            case TaskSkipResult.NotEnoughCoins:
                // The question stays, so the player can confirm again after getting coins.
                OpenMoneyPage(_task.skipCost);
                return;
            case TaskSkipResult.Skipped:
                RefreshList();
                break;
            case TaskSkipResult.NotSaved:
                Money.PaymentNotice.Show(Engine, Transform);
                break;
        }

        dialog.SetActive(false);
    }

    public void SkipDialogCancelCallback(GameObject dialog)
    {
    }

    protected override void OnEnable() => RefreshList();

    // The shop's coin page with a note of what is missing, and the reward centre over it (asked by the shop).
    private void OpenMoneyPage(int price)
    {
        if (ShopPanel.OpenForMissing(Engine, MoneyType.Coin, price))
        {
            return;
        }

        if (_rewardCenter != null)
        {
            if (_menuMgr != null)
            {
                _menuMgr.OpenSubPanel(_rewardCenter);
            }
            else
            {
                _rewardCenter.SetActive(true);
            }
        }
    }
}
