using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Versus;

/// <summary>
/// The tournament match's result screen: won or lost, the scores of each set played with the set winner's cup,
/// the sets won by each side. It writes the match into the bracket and, three seconds later (or once the best shot
/// being watched has ended), advances the bracket and goes back to it in the menu.
/// </summary>
public sealed class CSGameOverLayer : Component
{
    public const string ShowLog = "+++ CSGameOverLayer";
    public const float ReturnSeconds = 3f;
    public const float AfterReplaySeconds = 1f;
    public const string VictoryText = "Tournament.Victory";
    public const string DefeatText = "Tournament.Defeat";

    public ChampionshipsController? _controller;
    public Sprite? _victorSprite;
    public Sprite? _defeatSprite;
    public Sprite? _cupSprite;
    public Sprite? _headSprite;
    /// <summary>
    /// Indexed by the number of sets won, so entry 0 is the picture for none and entry 2 the one
    /// for two.
    /// </summary>
    public Sprite?[] _scoreSprites = new Sprite?[3];
    public Image? _resultTag;
    public Image? _playerWin;
    public Image? _competitorWin;
    public CSOverInfo _player = new();
    public CSOverInfo _competitor = new();
    /// <summary>
    /// One bar per set in playing order, matched by index with the controller's ScoreSets.
    /// </summary>
    public ScoreBar[] _scoreBars = [new(), new(), new()];

    /// <summary>The result in words, beside or instead of the result picture.</summary>
    public Text? _resultText;

    /// <summary>Digit labels for the sets won, when there are no number pictures.</summary>
    public Text? _playerWinText;
    public Text? _competitorWinText;

    private static readonly string[] Numbers = ["0", "1", "2", "3"];

    protected override void OnEnable()
    {
        Log.Info(ShowLog);
        var controller = _controller ?? GameController.share as ChampionshipsController;
        if (controller == null)
        {
            return;
        }

        var won = controller.IsPlayerWin;
        if (_resultTag != null)
        {
            _resultTag.Sprite = won ? _victorSprite : _defeatSprite;
            _resultTag.SetNativeSize();
        }

        if (_resultText != null)
        {
            _resultText.Say(won ? VictoryText : DefeatText);
            _resultText.Color = won ? new Color(1f, 0.78f, 0.24f, 1f) : new Color(0.66f, 0.71f, 0.84f, 1f);
        }

        SetName(_player, controller.Player.nameText);
        SetName(_competitor, controller.Competitor.nameText);
        ShowWinner(won ? _player : _competitor, true);
        ShowWinner(won ? _competitor : _player, false);

        var playerSets = 0;
        var competitorSets = 0;
        for (var k = 0; k < _scoreBars.Length && k < controller.ScoreSets.Count; k++)
        {
            var set = controller.ScoreSets[k];
            var bar = _scoreBars[k];
            SetText(bar.playerScoreText, set._playerScore);
            SetText(bar.competitorScoreText, set._competitorScore);
            if (set._playerScore > set._competitorScore)
            {
                SetCup(_player, k);
                if (bar.competitorScoreText != null)
                {
                    bar.competitorScoreText.Color = Color.White;
                }

                playerSets++;
            }
            else if (set._competitorScore > set._playerScore)
            {
                SetCup(_competitor, k);
                if (bar.playerScoreText != null)
                {
                    bar.playerScoreText.Color = Color.White;
                }

                competitorSets++;
            }
        }

        ShowSets(_playerWin, _playerWinText, playerSets);
        ShowSets(_competitorWin, _competitorWinText, competitorSets);
        WriteIntoBracket(playerSets, competitorSets);
        StartRoutine(ReturnMenu());
    }

    private static void ShowWinner(CSOverInfo side, bool winner)
    {
        side._winTag?.GameObject.SetActive(winner);
        side._winRect?.GameObject.SetActive(winner);
        side._particle?.SetActive(winner);
    }

    private void SetCup(CSOverInfo side, int set)
    {
        if (set < side._cupImage.Length && side._cupImage[set] is { } cup)
        {
            // Without a cup sprite the image keeps its own, and the white colour below, which
            // replaces any tint, is then the only change.
            cup.Sprite = _cupSprite ?? cup.Sprite;
            cup.Color = Color.White;
        }
    }

    private void ShowSets(Image? picture, Text? digits, int sets)
    {
        // A count with no picture leaves the image as it is; the digits are handled separately, so
        // they still show the number.
        if (picture != null && sets < _scoreSprites.Length && _scoreSprites[sets] != null)
        {
            picture.Sprite = _scoreSprites[sets];
            picture.SetNativeSize();
        }

        if (digits != null)
        {
            digits.Value = sets < Numbers.Length ? Numbers[sets] : sets.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetName(CSOverInfo side, Text? shown)
    {
        if (side._nameText != null && shown != null)
        {
            side._nameText.Value = shown.Value;
        }
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The sets won go into the player's pair, each on the player's own side of it.</summary>
    private static void WriteIntoBracket(int playerSets, int competitorSets)
    {
        // Outside a running tournament, or when the player has no pair in the current stage, there
        // is nothing to record.
        var core = CSMatchCore.Live;
        var mine = core?.MyselfGroup();
        if (core == null || mine == null)
        {
            return;
        }

        // The draw can put the player on either side of the pair. A 2-1 win is stored as score1 =
        // 2, score2 = 1 when the player is player1, and as score1 = 1, score2 = 2 otherwise. The
        // scores are assigned, not added, so writing the same result again changes nothing.
        if (ReferenceEquals(mine.player1, core.Player))
        {
            (mine.score1, mine.score2) = (playerSets, competitorSets);
        }
        else
        {
            (mine.score2, mine.score1) = (playerSets, competitorSets);
        }
    }

    private IEnumerator ReturnMenu()
    {
        yield return new WaitForSeconds(Time.TimeScale * ReturnSeconds);

        // A best shot being watched is seen to its end, and the result a moment again, before the bracket comes back.
        if (Engine.FindObjectOfType<Highlights.HighlightPlayer>() is { IsPlaying: true } replay)
        {
            while (replay.IsPlaying)
            {
                yield return null;
            }

            yield return new WaitForSeconds(Time.TimeScale * AfterReplaySeconds);
        }

        CSMatchCore.Live?.DoGroup();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.CSMath);
    }
}
