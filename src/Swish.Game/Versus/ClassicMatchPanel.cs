using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes.Versus;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Versus;

/// <summary>
/// The stake panel: the opponent search rolls, then both stakes flow into the pot, the fee is taken and the
/// court's match scene loads. Leaving before the load costs nothing.
/// </summary>
public sealed class ClassicMatchPanel : Component
{
    internal Image? _titleImage;
    internal Sprite?[] _titleSprites = [];
    internal GameObject? _particle;
    internal GameObject? _goldImage;
    internal CircularRolling? _competitorMatcher;
    internal Text? _playerFeeText;
    internal Text? _competitorFeeText;
    internal Text? _prizeCountText;
    internal GameObject? _returnButton;

    public const string SearchingText = "Stake.Searching";
    public const string FoundText = "Stake.Found";

    /// <summary>The line under the title: searching, then found.</summary>
    internal Text? _searchText;

    /// <summary>The court's name as words, beside or instead of the title picture.</summary>
    internal Text? _titleText;
    internal string[] _titles = [];

    // One search at a time: a new one (the card pressed again) replaces the last, and leaving drops it, so a
    // search that is no longer this ticket never takes a fee or loads a match.
    private Routine? _search;
    private object? _entry;
    private int _playerFee;
    private int _competitorFee;
    private int _prizeCount;
    private int _index;
    private MoneyBarCore? _bar;

    public int PlayerFee
    {
        get => _playerFee;
        set
        {
            // Stopping at zero lets RefreshGold subtract a full step from a smaller remainder: 10
            // less a step of 27 shows 0, not -17.
            _playerFee = Math.Max(value, 0);
            ScenePage.SetN0(_playerFeeText, _playerFee);
        }
    }

    public int CompetitorFee
    {
        get => _competitorFee;
        set
        {
            _competitorFee = Math.Max(value, 0);
            ScenePage.SetN0(_competitorFeeText, _competitorFee);
        }
    }

    public int PrizeCount
    {
        get => _prizeCount;
        set
        {
            _prizeCount = value;
            ScenePage.SetN0(_prizeCountText, value);
        }
    }

    /// <summary>The court number, 1 to 5.</summary>
    public int Index => _index;

    public void SetIndex(int index)
    {
        _index = index + 1;
        if (_titleImage != null && index >= 0 && index < _titleSprites.Length && _titleSprites[index] is { } title)
        {
            _titleImage.Sprite = title;
            _titleImage.SetNativeSize();
        }

        if (_titleText != null && index >= 0 && index < _titles.Length)
        {
            _titleText.Say(_titles[index]);
        }

        var fee = GlobalData.share?.GetClassicEntryFee(index) ?? 0;
        PlayerFee = fee;
        CompetitorFee = fee;
        PrizeCount = 0;
        _returnButton?.SetActive(true);
        _goldImage?.SetActive(true);
        if (_searchText != null)
        {
            _searchText.Say(SearchingText);
        }
        StopRoutine(_search);
        var entry = new object();
        _entry = entry;
        _search = StartRoutine(MatchTimer(entry));
    }

    /// <summary>The way back is there until the opponent is found.</summary>
    public bool CanLeave => _returnButton is not { ActiveSelf: false };

    /// <summary>Back (Escape): what the return button does while it shows; nothing once the opponent is found.</summary>
    public void Back()
    {
        if (CanLeave && _returnButton?.GetComponent<Selectable>() is { } button)
        {
            button.Submit();
        }
    }

    /// <summary>The return button: back to the courts (nothing was paid yet).</summary>
    public void ReturnCallback()
    {
        _entry = null;
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        _entry = null;
        HoldOnBar(0);
    }

    /// <summary>The money bar shows the stake leaving as it flows into the pot, until the fee is really taken.</summary>
    private void HoldOnBar(int coins)
    {
        if (coins > 0)
        {
            _bar ??= Engine.FindObjectOfType<MoneyBarCore>();
        }

        if (_bar is { IsDestroyed: false } bar)
        {
            bar.HeldCoins = coins;
        }
    }

    private IEnumerator MatchTimer(object entry)
    {
        GameBMGController.share?.PlaySearching();
        CompetitorTemplate.PrepareBall();
        while (_competitorMatcher != null && !_competitorMatcher.matchOver)
        {
            yield return null;
        }

        _returnButton?.SetActive(false);
        if (_searchText != null)
        {
            _searchText.Say(FoundText);
        }

        yield return new WaitForSeconds(0.5f);
        _goldImage?.SetActive(false);
        _particle?.SetActive(true);
        StartRoutine(RefreshGold());
        yield return new WaitForSeconds(2.2f);
        _goldImage?.SetActive(true);
        if (_goldImage != null)
        {
            var t = _goldImage.Transform;
            t.LocalScale = new System.Numerics.Vector3(0.6f);
            t.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack);
        }

        yield return new WaitForSeconds(1f);
        if (!ReferenceEquals(entry, _entry) || !GameObject.ActiveInHierarchy)
        {
            yield break;
        }

        _entry = null;
        TakeFeeAndPlay();
    }

    /// <summary>The fee is checked again now: short by then, the entry is called off with a notice and nothing is taken.</summary>
    private void TakeFeeAndPlay()
    {
        var data = GlobalData.share;
        var fee = data?.GetClassicEntryFee(_index - 1) ?? 0;
        var paid = CourtEntries.PayFee(Engine, CourtEntries.Classic, _index, fee, out var entry);
        HoldOnBar(0);
        if (!paid.IsPaid)
        {
            var parent = Transform.Parent ?? Transform;
            GameObject.SetActive(false);
            if (!PaymentNotice.ShowIfNotSaved(Engine, parent, paid))
            {
                GameDialogs.ShowMessage(Engine, parent, NotEnoughAtEntry(fee, data?.GetUserMoney(MoneyType.Coin) ?? 0));
            }

            return;
        }

        GameSceneManager.share?.Loading(MatchStarter.Classic(GameManager.share, _index, entry));
        GameBMGController.share?.PlayOutGame();
    }

    /// <summary>"Not enough coins to enter any more: the fee is … and you have …. Nothing was taken."</summary>
    public static Phrase NotEnoughAtEntry(int fee, int coins) => new("Versus.NotEnoughAtEntry", fee, coins);

    /// <summary>The stakes flow into the pot, a step every 0.05 s.</summary>
    private IEnumerator RefreshGold()
    {
        var data = GlobalData.share;
        var fee = data?.GetClassicEntryFee(_index - 1) ?? 0;
        var feeStep = fee / 36;
        var prize = data?.GetClassicPrize(_index - 1) ?? 0;
        var prizeStep = prize / 44;
        var tick = new WaitForSeconds(0.05f);
        while (PlayerFee != 0 || CompetitorFee != 0 || PrizeCount != prize)
        {
            PlayerFee -= feeStep;
            CompetitorFee -= feeStep;
            PrizeCount = Math.Clamp(PrizeCount + prizeStep, 0, prize);
            HoldOnBar(fee - PlayerFee);
            yield return tick;
        }
    }
}
