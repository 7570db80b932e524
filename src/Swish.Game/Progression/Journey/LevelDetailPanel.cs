using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression.Shop;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Progression.Journey;

/// <summary>
/// The start dialog of a journey level: its stage, target, limits and reward, and Play, which spends one energy
/// point and starts the level (or, with no energy, opens the shop's energy page instead).
/// </summary>
public sealed class LevelDetailPanel : Component, ILevelStartPanel
{
    public Image? titleImage;
    public Sprite?[] titleSprite = [];
    public Image? sceneImage;
    public Sprite?[] sceneSprite = [];
    public Text? stageText;
    public Text? introText;
    public Text? modeText;
    public Text? limitText;

    /// <summary>The limit's picture: a ball where the match is played on balls, a stopwatch where on time.</summary>
    public Image? limitIcon;
    public Sprite? ballLimitSprite;
    public Sprite? timeLimitSprite;
    public Text? rewardText;
    public Button? playButton;
    public Button? closeButton;
    public GameObject? energyTag;
    public GameObject? energyBg;
    internal GameObject? _shop;
    internal LevelProfile? _profile;
    /// <summary>
    /// Invoked by CloseDialog alone; starting the match hides the dialog without calling it.
    /// </summary>
    internal Action? _closeListener;


    public LevelProfile? Profile => _profile;

    /// <summary>What limits the match: the level's own limit or the mode's.</summary>
    public static Phrase LimitText(LevelProfile level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.singleType switch
        {
            SingleType.TIME_ATTACK => Seconds(level.limitTime, SingleModeTable.Authored.TimeAttackSeconds),
            SingleType.THREE_POINT => Seconds(level.limitTime, SingleModeTable.Authored.ThreePointSeconds),
            SingleType.NOT_MISS => new Phrase("Level.MissesAndOut", Count(level.limitBall, SingleModeTable.Authored.NotMissBalls)),
            // Played on balls where a goal keeps its ball: the count says only misses use them.
            SingleType.FREE_THROW => new Phrase("Level.MissBalls", Count(level.limitBall, SingleModeTable.Authored.FreeThrowBalls)),
            _ => new Phrase("Level.MissBalls", Count(level.limitBall, SingleModeTable.Authored.ArcadeBalls)),
        };
    }

    /// <summary>Whether the level's limit is a clock (else a number of balls).</summary>
    public static bool LimitIsTime(LevelProfile level) =>
        level.singleType is SingleType.TIME_ATTACK or SingleType.THREE_POINT;

    /// <summary>What winning pays: the full bonus the first time, a tenth of it on a replay.</summary>
    public static Phrase RewardText(LevelProfile level, bool finished)
    {
        ArgumentNullException.ThrowIfNull(level);
        var (coins, cash) = Paid(level, finished);
        return cash > 0
            ? new Phrase(finished ? "Level.ReplayRewardBoth" : "Level.RewardBoth", TextArg.Counted("Money.Coins", coins), TextArg.Counted("Money.Cash", cash))
            : new Phrase(finished ? "Level.ReplayReward" : "Level.Reward", TextArg.Counted("Money.Coins", coins));
    }

    /// <summary>The coins and cash a win pays, as "120 coins + 1 cash".</summary>
    public static Phrase PaidText(LevelProfile level, bool finished)
    {
        ArgumentNullException.ThrowIfNull(level);
        var (coins, cash) = Paid(level, finished);
        return cash > 0
            ? new Phrase("Money.CoinsAndCash", TextArg.Counted("Money.Coins", coins), TextArg.Counted("Money.Cash", cash))
            : new Phrase("Money.Coins", coins);
    }

    private static (int Coins, int Cash) Paid(LevelProfile level, bool finished)
    {
        var bonus = finished ? level.bonusCount / 10 : level.bonusCount;
        return (bonus * 5, bonus / 20);
    }

    public void Init(LevelProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        _profile = profile;
        stageText?.Say(new Phrase("Level.Stage", profile.id));
        introText?.Say(profile.Describe());
        var m = Math.Clamp((int)profile.singleType - 1, 0, 4);
        modeText?.Say(ModeTexts.Name((SingleType)(m + 1)));
        limitText?.Say(LimitText(profile));
        if (limitIcon != null)
        {
            limitIcon.Sprite = LimitIsTime(profile) ? timeLimitSprite : ballLimitSprite;
        }
        rewardText?.Say(RewardText(profile, profile.IsFinished(Engine.Preferences)));
        if (titleImage != null && m < titleSprite.Length && titleSprite[m] != null)
        {
            titleImage.Sprite = titleSprite[m];
        }

        if (sceneImage != null && m < sceneSprite.Length && sceneSprite[m] != null)
        {
            sceneImage.Sprite = sceneSprite[m];
        }
    }

    public void AddCloseListener(Action callback) => _closeListener = callback;

    public void CloseDialog()
    {
        GameSoundController.share?.PlayButton();
        Hide();
        _closeListener?.Invoke();
    }

    public void Play()
    {
        GameSoundController.share?.PlayStart();
        if (_profile == null)
        {
            return;
        }

        // The point is spent before the start, and both buttons are then disabled so that a second
        // press cannot spend another while the match loads.
        if (EnergyNow() != 0)
        {
            SpendOne();
            playButton?.Interactable = false;
            closeButton?.Interactable = false;
            StartGame();
            return;
        }

        // No energy: the energy page instead of the match; nothing is spent.
        if (!ShopPanel.Open(Engine, ShopPage.Energy))
        {
            _shop?.SetActive(true);
        }
    }

    public void StartGame()
    {
        var profile = _profile;
        if (profile == null)
        {
            return;
        }

        if (GameController.share is { IsDestroyed: false } controller)
        {
            Hide();
            controller.StartGame();
            return;
        }

        if (profile.singleType == SingleType.NONE)
        {
            Log.Error($"Level {profile.id} has no mode to play; pick one of the single-player modes for it in the level table.");
            return;
        }

        // The mode's own court, by the one rule the single-player page and the missions use.
        GameSceneManager.share?.Loading(MatchStarter.Level(GameManager.share, profile));
    }

    /// <summary>
    /// If the tagged canvas or the shop beneath it is not found, _shop stays null and Play's
    /// fallback does nothing.
    /// </summary>
    protected override void Awake() =>
        _shop = Engine.FindWithTag(ShopPanel.CanvasTag)?.Transform.Find(ShopPanel.ObjectName)?.GameObject;

    protected override void OnEnable() => Transform.SetAsLastSibling();

    protected override void Start()
    {
        Transform.LocalScale = Vector3.One;
    }

    private static Phrase Seconds(int limit, int mode) => new("Level.Seconds", limit > 0 ? limit : mode);

    private static int Count(int limit, int mode) => limit > 0 ? limit : mode;

    /// <summary>
    /// Asks the live EnergyAssistant, or else the stored count. SpendOne makes the same choice, so
    /// the point is taken from the side that was checked.
    /// </summary>
    private int EnergyNow() =>
        EnergyAssistant.share is { IsDestroyed: false } keeper ? keeper.EnergyCount : EnergyManager.GetCount(Engine.Preferences);

    private void SpendOne()
    {
        if (EnergyAssistant.share is { IsDestroyed: false } keeper)
        {
            keeper.AddEnergy(-1);
        }
        else
        {
            EnergyManager.AddEnergy(Engine, -1);
        }
    }

    private void Hide() => Engine.Destroy(GameObject);
}
