using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Progression.Money;
using Swish.Game.UI;
using Swish.Game.Versus;

namespace Swish.Game.Progression;

/// <summary>
/// The player's saved progress: money, journey level, best scores, settings, the ball in use, challenge progress,
/// and the per-court fees and match times. Nothing is cached: every query reads the store and every change writes
/// it at once, so a value read anywhere is current and nothing is lost if the process dies.
/// </summary>
public sealed class GlobalData : Component
{
    public const string PlayerId = "1111";
    public const int PlayerForce = 100;
    /// <summary>No name given: the player is called by the default name of the language spoken.</summary>
    public const string DefaultUserName = "";

    static GlobalData() => StaticState.OnReset(static () => share = null);

    /// <summary>The game-wide data store (set on creation).</summary>
    public static GlobalData? share;

    internal ChallengeProgress? _challengeProgress;
    internal PlayerInfo? _userInfo;
    internal int[] _classicEntryFee = [];
    internal int[] _classicGameTime = [];
    internal int[] _touramentEntryFee = [];
    internal int[] _touramentGameTime = [];
    private bool _courtsSet;

    /// <summary>The player's own entrant record with its name freshly read; null before the first frame.</summary>
    public PlayerInfo? Player
    {
        get
        {
            if (_userInfo == null)
            {
                return null;
            }

            _userInfo.name = Store.GetString(PrefKeys.UserName, DefaultUserName);
            return _userInfo;
        }
    }

    /// <summary>The player has rated the game.</summary>
    public bool IsRate
    {
        get => Store.GetInt(PrefKeys.IsRate, 0) > 0;
        set => Store.SetInt(PrefKeys.IsRate, value ? 1 : 0);
    }

    /// <summary>Id of the ball in use; ownership is not checked (only owned balls offer "use").</summary>
    public int UsingBall
    {
        get => Store.GetInt(PrefKeys.UsingBallId, 1);
        set => Store.SetInt(PrefKeys.UsingBallId, value);
    }

    private IPreferenceStore Store => Engine.Preferences;

    /// <summary>Replaces the four per-court tables (the scene setup's choice); the authored courts are used otherwise.</summary>
    public void SetCourtTable(CourtTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        _classicEntryFee = table.CopyClassicEntryFee();
        _classicGameTime = table.CopyClassicGameTime();
        _touramentEntryFee = table.CopyTouramentEntryFee();
        _touramentGameTime = table.CopyTouramentGameTime();
        _courtsSet = true;
    }

    public int GetUserMoney(MoneyType type) => type is MoneyType.Coin or MoneyType.Cash ? Wallet.Of(Engine).Balance(type) : 0;

    /// <summary>
    /// Adds val through the wallet, with a ledger row saying reason: a payment (val below 0) larger than the
    /// balance is refused and changes nothing. True when the change was made and saved.
    /// </summary>
    public bool AddUserMoney(MoneyType type, int val, string? reason = null)
    {
        if (type is not (MoneyType.Coin or MoneyType.Cash) || val == 0)
        {
            return val == 0;
        }

        var wallet = Wallet.Of(Engine);
        var result = val > 0
            ? wallet.Earn(type, val, reason ?? "earned")
            : wallet.Spend(type, -val, reason ?? "spent");
        return result.IsPaid;
    }

    /// <summary>The lowest journey level not yet completed.</summary>
    public int GetCurrentJourneyLevel() => Store.GetInt(PrefKeys.JourneyLevel, 1);

    public void SetCurrentJourneyLevel(int lv) => Store.SetInt(PrefKeys.JourneyLevel, lv);

    public int GetSingleRecord(SingleType type)
    {
        var key = RecordKey(type);
        return key == null ? 0 : Store.GetInt(key, 0);
    }

    /// <summary>Writes the record as given; callers only pass a better score.</summary>
    public void SingleRecordFlush(SingleType type, int record)
    {
        var key = RecordKey(type);
        if (key != null)
        {
            Store.SetInt(key, record);
        }
    }

    /// <summary>Music is on unless the player turned it off; the first query saves "on".</summary>
    public bool IsBMGOn() => IsSwitchOn(PrefKeys.Music);

    public bool IsAudioOn() => IsSwitchOn(PrefKeys.Audio);

    public void SaveBMGPrefs(int val) => Store.SetInt(PrefKeys.Music, val);

    public void SaveAudioPrefs(int val) => Store.SetInt(PrefKeys.Audio, val);

    /// <summary>The saved challenge stage and score; a new player's (0, 0) is saved on the first call.</summary>
    public ChallengeProgress GetChallengeProgress()
    {
        var progress = _challengeProgress ?? throw new InvalidOperationException(
            "The challenge progress is read before the data store's first frame; read it from Start or later.");
        if (Store.HasKey(PrefKeys.ChallengeLevel))
        {
            progress.level = Store.GetInt(PrefKeys.ChallengeLevel, 0);
            progress.score = Store.GetInt(PrefKeys.ChallengeScore, 0);
        }
        else
        {
            SaveChallengeProgress(progress);
        }

        return progress;
    }

    public void SaveChallengeProgress(ChallengeProgress data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _challengeProgress = data;
        Store.SetInt(PrefKeys.ChallengeLevel, data.level);
        Store.SetInt(PrefKeys.ChallengeScore, data.score);
    }

    public int GetClassicEntryFee(int index) => _classicEntryFee[index];

    public int GetTouramentEntryFee(int index) => _touramentEntryFee[index];

    /// <summary>The pot of both stakes.</summary>
    public int GetClassicPrize(int index) => 2 * _classicEntryFee[index];

    /// <summary>The champion's payout: four stakes.</summary>
    public int GetTouramentPrize(int index) => 4 * _touramentEntryFee[index];

    public int GetClassicGameTime(int index) => _classicGameTime[index];

    public int GetTouramentGameTime(int index) => _touramentGameTime[index];

    /// <summary>Match time of the court last chosen (the play context's sceneID).</summary>
    public int GetCurrentClassicGameTime() => _classicGameTime[CurrentCourtIndex(_classicGameTime.Length)];

    public int GetCurrentTouramentGameTime() => _touramentGameTime[CurrentCourtIndex(_touramentGameTime.Length)];

    /// <summary>
    /// Starts a tournament: its bracket lives on this game-wide object, so it outlasts scene changes. A tournament
    /// still running is dropped first, so there is only ever one.
    /// </summary>
    public void AddCSMatchCore()
    {
        RemoveCSMatchCore();
        GameObject.AddComponent<CSMatchCore>();
    }

    /// <summary>Drops the running tournament (nothing of it is saved); a fee already paid stays paid.</summary>
    public void RemoveCSMatchCore()
    {
        // Gone for everyone at once, though the engine destroys it at the end of the frame.
        if (CSMatchCore.Live is { Entry: > 0 } running)
        {
            CourtEntries.Leave(Engine, running.Entry);
        }

        CSMatchCore.share = null;
        var components = GameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is CSMatchCore core && !core.IsDestroyed)
            {
                Engine.Destroy(core);
            }
        }
    }

    internal static string? RecordKey(SingleType type) => type switch
    {
        SingleType.CHALLENGE => PrefKeys.RecordChallenge,
        SingleType.ARCADE => PrefKeys.RecordArcade,
        SingleType.TIME_ATTACK => PrefKeys.RecordAttack,
        SingleType.NOT_MISS => PrefKeys.RecordNotMiss,
        SingleType.FREE_THROW => PrefKeys.RecordFreeThrow,
        SingleType.THREE_POINT => PrefKeys.RecordThreePoint,
        _ => null,
    };

    protected override void Awake()
    {
        share = this;

        // The start-up check of the money: each balance equals its ledger.
        Wallet.Of(Engine).Open();
        if (!_courtsSet)
        {
            SetCourtTable(CourtTable.CreateAuthored());
        }
    }

    protected override void Start()
    {
        _userInfo = new PlayerInfo(PlayerId, DefaultUserName, PlayerForce);
        _challengeProgress = new ChallengeProgress();
    }

    // Without a play context (or with a court past the table) the first court's figures stand in, said once.
    private int CurrentCourtIndex(int courts)
    {
        var index = (GameManager.share?.sceneID ?? 0) - 1;
        if ((uint)index < (uint)courts)
        {
            return index;
        }

        Log.WarningOnce(GameManager.share == null
            ? "The current court's match time was asked for without a play context (GameManager); the first court's is used."
            : $"The current court {index + 1} has no match time in the court table; the first court's is used.");
        return 0;
    }

    private bool IsSwitchOn(string key)
    {
        if (!Store.HasKey(key))
        {
            Store.SetInt(key, 1);
        }

        return Store.GetInt(key, 1) == 1;
    }
}
