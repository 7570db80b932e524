/*
 * Shows the result of a classic match each time its object is enabled. OnEnable copies the scores
 * and verdict from the shared match controller, resets the amounts, dresses each side as winner or
 * loser, then starts a routine that counts the pot over to the winner. The routine keeps its
 * progress in the fee and pot properties, whose setters also redraw their labels, so the reset has
 * to come before it starts. No coins are credited here; the amounts are read for display.
 */
using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Progression;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Versus;

/// <summary>
/// The classic match's result: victory or defeat, both scores, the cups, and the pot flowing to the winner's side
/// (display only: the prize was paid when the match ended). Home goes to the main menu, Replay to the courts.
/// </summary>
public sealed class ClassicOverPanel : Component
{
    public const string VictoryTitle = "Versus.Victory";
    public const string DefeatTitle = "Versus.Defeat";

    internal Image? _titleImage;
    internal Sprite? _victorySprite;
    internal Sprite? _defeatSprite;
    internal Sprite? _winCupSprite;
    internal Sprite? _defeatCupSprite;
    internal Text? _prizeText;

    /// <summary>The bar behind the pot's amount, hidden with it once the winner has taken the pot.</summary>
    internal GameObject? _potBar;
    internal OverInfo _player = new();
    internal OverInfo _competitor = new();
    internal Color _winColor = new(1f, 0.78f, 0.24f);
    internal ParticleEmitter? _prizeEffect;

    /// <summary>The title as words, beside or instead of the title picture.</summary>
    internal Text? _titleText;
    internal Color _winCupColor = new(1f, 0.78f, 0.24f);
    /// <summary>
    /// Also colours the title words on a defeat, while the losing side's score is drawn white.
    /// </summary>
    internal Color _defeatCupColor = new(0.55f, 0.6f, 0.7f);

    /// <summary>
    /// While the pot flows, the winner's fee and _prizeCount add up to the prize; the loser's fee
    /// stays at 0.
    /// </summary>
    private int _playerFee;
    private int _competitorFee;
    private int _prizeCount;

    public int PlayerFee
    {
        get => _playerFee;
        set
        {
            _playerFee = value;
            Show(_player._feeText, value);
        }
    }

    public int CompetitorFee
    {
        get => _competitorFee;
        set
        {
            _competitorFee = value;
            Show(_competitor._feeText, value);
        }
    }

    /// <summary>
    /// Negative values are stored and shown as 0.
    /// </summary>
    public int PrizeCount
    {
        get => _prizeCount;
        set
        {
            _prizeCount = Math.Max(value, 0);
            Show(_prizeText, _prizeCount);
        }
    }

    /// <summary>The player won the match this panel shows.</summary>
    public bool PlayerWon { get; private set; }

    public void BackToMainMenu()
    {
        GameSoundController.share?.PlayButton();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
    }

    /// <summary>Back to the court selection for another match.</summary>
    public void Replay()
    {
        GameSoundController.share?.PlayButton();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.ClassicSelect);
    }

    protected override void OnEnable()
    {
        var controller = GameController.share as MultiModelController;
        var ps = controller?.Player.Score ?? 0;
        var cs = controller?.Competitor.Score ?? 0;
        SetText(_player._scoreText, ps);
        SetText(_competitor._scoreText, cs);
        // The previous run of RefreshGold hid both, so a panel shown again has to bring them back.
        _prizeText?.GameObject.SetActive(true);
        _potBar?.SetActive(true);
        var prize = Prize();
        // RefreshGold counts on from the fee it finds here. A fee left at the last prize would
        // empty the pot in a single step.
        PlayerFee = 0;
        CompetitorFee = 0;
        PrizeCount = prize;
        Log.Info("+++ GameOver.OnEnable");
        // The controller's verdict decides. Without a controller both scores are 0, so the panel
        // shows a defeat.
        PlayerWon = controller?.IsPlayerWin ?? ps > cs;
        var sound = GameSoundController.share;
        if (PlayerWon)
        {
            sound?.PlayVictory();
        }
        else
        {
            sound?.PlayDefeat();
        }

        if (_titleImage != null && (PlayerWon ? _victorySprite : _defeatSprite) is { } title)
        {
            _titleImage.Sprite = title;
            _titleImage.SetNativeSize();
        }

        if (_titleText != null)
        {
            _titleText.Say(PlayerWon ? VictoryTitle : DefeatTitle);
            _titleText.Color = PlayerWon ? _winColor : _defeatCupColor;
        }

        Side(_player, PlayerWon);
        Side(_competitor, !PlayerWon);
        StartRoutine(RefreshGold(PlayerWon ? _player : _competitor));
    }

    /// <summary>
    /// Amounts go through the game's number formatting, unlike scores, which SetText writes as
    /// plain culture-independent digits.
    /// </summary>
    private static void Show(Text? text, int value)
    {
        if (text != null)
        {
            text.Value = GameTexts.Of(text.Engine).Number(value);
        }
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Turns the one-based scene number into a court index held to 0–4: scene 3 gives court 2, and
    /// a missing manager counts as scene 1, court 0. Without a data store the prize is 0.
    /// </summary>
    private static int Prize()
    {
        var data = GlobalData.share;
        var court = Math.Clamp((GameManager.share?.sceneID ?? 1) - 1, 0, 4);
        return data?.GetClassicPrize(court) ?? 0;
    }

    /// <summary>
    /// Sets both outcomes explicitly, so nothing from an earlier result lingers on a reused panel.
    /// A missing cup picture keeps the current one but still takes the new tint.
    /// </summary>
    private void Side(OverInfo side, bool winner)
    {
        if (side._cupImage != null)
        {
            if ((winner ? _winCupSprite : _defeatCupSprite) is { } cup)
            {
                side._cupImage.Sprite = cup;
            }

            side._cupImage.Color = winner ? _winCupColor : _defeatCupColor;
        }

        if (side._scoreText != null)
        {
            side._scoreText.Color = winner ? _winColor : Color.White;
        }

        side._winTag?.GameObject.SetActive(winner);
        side._winRect?.GameObject.SetActive(winner);
        if (winner)
        {
            side._particle?.Play();
        }
        else
        {
            side._particle?.Stop();
        }
    }

    /// <summary>RefreshPlayerGold / RefreshCompetitorGold: after a second the pot flows to the winner's fee display.</summary>
    private IEnumerator RefreshGold(OverInfo winner)
    {
        yield return new WaitForSeconds(1f);
        _prizeEffect?.Play();
        winner._goldEffect?.Play();
        var prize = Prize();
        // Integer division: a prize of 1000 gives steps of 22, so 45 full steps reach 990 and a
        // 46th adds the last 10, about 2.3 seconds in all. Prizes below 44 give 0, which the loop
        // raises to 1.
        var step = prize / 44;
        var tick = new WaitForSeconds(0.05f);
        var isPlayer = winner == _player;
        while (true)
        {
            var fee = isPlayer ? PlayerFee : CompetitorFee;
            // Checked before stepping, so the emptied pot stays visible for one tick, and a prize
            // of 0 ends the routine on the first pass.
            if (fee == prize && PrizeCount == 0)
            {
                _prizeText?.GameObject.SetActive(false);
                _potBar?.SetActive(false);
                yield break;
            }

            // The last step takes what is left, so the pot always empties into the winner's side.
            var next = Math.Clamp(fee + Math.Max(step, 1), 0, prize);
            if (isPlayer)
            {
                PlayerFee = next;
            }
            else
            {
                CompetitorFee = next;
            }

            PrizeCount = prize - next;
            yield return tick;
        }
    }
}
