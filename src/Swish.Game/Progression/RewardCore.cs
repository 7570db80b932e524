using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.Platform;

namespace Swish.Game.Progression;

/// <summary>
/// The two daily counters of the reward centre's bonuses and their limits. The counters are read from the store
/// each time, so the once-a-launch daily reset (which may run after this wakes) is always what they show.
/// </summary>
public sealed class RewardCore : Component
{
    static RewardCore() => StaticState.OnReset(static () => share = null);

    public static RewardCore? share;

    public CDManager? coinCD;
    public CDManager? cashCD;
    public GameObject? rewardEntry;
    public int coinVideoMaxTimes = 5;
    public int cashVideoMaxTimes = 3;

    /// <summary>Daily limit of the energy page's free points.</summary>
    public int energyVideoMaxTimes = 3;

    internal int _coinVideoTimes;
    internal int _cashVideoTimes;

    /// <summary>Coin bonuses taken today (saved).</summary>
    public int CoinVideoTimes
    {
        get => _coinVideoTimes = Engine.Preferences.GetInt(PrefKeys.CoinVideoTimes, 0);
        set
        {
            _coinVideoTimes = value;
            Engine.Preferences.SetInt(PrefKeys.CoinVideoTimes, value);
        }
    }

    /// <summary>Cash bonuses taken today (saved).</summary>
    public int CashVideoTimes
    {
        get => _cashVideoTimes = Engine.Preferences.GetInt(PrefKeys.CashVideoTimes, 0);
        set
        {
            _cashVideoTimes = value;
            Engine.Preferences.SetInt(PrefKeys.CashVideoTimes, value);
        }
    }

    /// <summary>Free energy bonuses taken today (saved; reset with the other two).</summary>
    public int EnergyVideoTimes
    {
        get => Engine.Preferences.GetInt(PrefKeys.EnergyVideoTimes, 0);
        set => Engine.Preferences.SetInt(PrefKeys.EnergyVideoTimes, value);
    }

    /// <summary>A bonus with used of max taken today, resting on cd: done for today, resting, or ready.</summary>
    public static RewardState StateOf(int used, int max, CDManager? cd)
    {
        if (used >= max)
        {
            return RewardState.DoneToday;
        }

        return cd != null && cd.CheckCD() ? RewardState.Resting : RewardState.Ready;
    }

    /// <summary>Both of today's bonuses used up.</summary>
    public bool isGetAllTodayReward() => CashVideoTimes >= cashVideoMaxTimes && CoinVideoTimes >= coinVideoMaxTimes;

    protected override void Awake()
    {
        share = this;
        _coinVideoTimes = Engine.Preferences.GetInt(PrefKeys.CoinVideoTimes, 0);
        _cashVideoTimes = Engine.Preferences.GetInt(PrefKeys.CashVideoTimes, 0);
    }

    protected override void Start() => GameSDKManager.share?.CheckHasVideo();
}
