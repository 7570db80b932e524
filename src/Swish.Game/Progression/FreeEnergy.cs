using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Platform;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression;

/// <summary>
/// The energy page's free points: a few times a day, with a rest after each, and never while the tank is full.
/// There is no video service, so the button pays at once through the energy page's watched-video entry point.
/// </summary>
public sealed class FreeEnergy : Component
{
    public const string FullText = "Reward.Full";

    /// <summary>The points a free energy bonus gives (the energy page's video gives this many).</summary>
    public const int Points = 3;

    public EnergyStore? _store;
    public CDManager? _cd;
    public Button? _button;
    public Sprite? _readySprite;
    public Sprite? _waitingSprite;
    public Text? _stateText;
    public Text? _leftText;
    public Text? _pointsText;

    private RewardButtonView? _view;

    /// <summary>Where the free points stand now.</summary>
    public RewardState State
    {
        get
        {
            var core = RewardCore.share;
            return core == null ? RewardState.DoneToday : RewardCore.StateOf(core.EnergyVideoTimes, core.energyVideoMaxTimes, _cd);
        }
    }

    /// <summary>The tank is full: points now would be lost.</summary>
    public bool IsFull => EnergyAssistant.share is { } keeper && !keeper.IsDestroyed && keeper.EnergyCount >= keeper.Capacity;

    /// <summary>The free-energy button.</summary>
    public void EnergyVideoButtonCallback()
    {
        GameSoundController.share?.PlayButton();
        var sdk = GameSDKManager.share;
        if (State != RewardState.Ready || IsFull || sdk == null || !sdk.HasVideo())
        {
            return;
        }

        Log.Info("+++ EnergyVideoButtonCallback");
        sdk.ShowVideo(3, Points);
        VideoCallback_Energy();
    }

    /// <summary>A watched energy video: the points, the rest and today's count. Refused (false) out of turn.</summary>
    public bool VideoCallback_Energy()
    {
        var core = RewardCore.share;
        if (core == null || _store == null || State != RewardState.Ready || IsFull)
        {
            return false;
        }

        var store = _store;
        try
        {
            // The points, the rest and the count in one saved change: a claim is never given without being counted.
            Engine.Preferences.RunAtomically(() =>
            {
                store.VideoCallback_Energy();
                _cd?.StartCD();
                core.EnergyVideoTimes++;
            });
        }
        catch (IOException e)
        {
            Log.Warning($"A free energy bonus was not saved, and nothing of it was kept: {e.Message}");
            _cd?.InitCD();
            Money.PaymentNotice.Show(Engine, Transform);
            return false;
        }

        GameSoundController.share?.PlayGetCoins();
        return true;
    }

    protected override void OnEnable()
    {
        _view?.Invalidate();
        if (_pointsText != null)
        {
            _pointsText.Value = "+" + Points.ToString(CultureInfo.InvariantCulture);
        }

        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        _view ??= new RewardButtonView
        {
            Button = _button,
            ReadySprite = _readySprite,
            WaitingSprite = _waitingSprite,
            StateText = _stateText,
            LeftText = _leftText,
        };
        var core = RewardCore.share;
        var left = core == null ? 0 : Math.Max(0, core.energyVideoMaxTimes - core.EnergyVideoTimes);
        _view.Show(State, _cd?.GetLeftTime() ?? 0f, left, IsFull ? FullText : null);
    }
}
