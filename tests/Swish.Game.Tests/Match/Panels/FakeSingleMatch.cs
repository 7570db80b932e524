/*
 * Records each command a panel issues as a string in one ordered list, so that a test can compare
 * whole call sequences, and feeds the panels' reads from properties that the test sets beforehand.
 * Commands play no match; a video relive is the one that also changes inherited state.
 */
using System.Globalization;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;

namespace Swish.Game.Tests.Match.Panels;

/// <summary>The single-player controller as the panels see it: it records what they ask of it.</summary>
internal sealed class FakeSingleMatch : GameController, ISingleMatch
{
    public List<string> Calls { get; } = [];

    public SingleType SingleType { get; set; } = SingleType.ARCADE;

    public GamePlayer Player { get; } = new();

    public int LevelBonus { get; set; }

    public int Reward { get; set; }

    public LevelProfile? Level { get; set; }

    /// <summary>
    /// Writes straight to the inherited field, so base-class code that reads it sees the kind of
    /// match the test chose.
    /// </summary>
    public GameModel Model
    {
        get => _gameModel;
        set => _gameModel = value;
    }

    public int GetScore() => Player.Score;

    public int GetReward() => Reward;

    public LevelProfile? GetCurrentLevel() => Level;

    public void Retry(int i) => Calls.Add("Retry " + i.ToString(CultureInfo.InvariantCulture));

    public void PlayImmediate() => Calls.Add("PlayImmediate");

    public override void StartGame() => Calls.Add("StartGame");

    public override void GameOver() => Calls.Add("GameOver");

    public override void Relive(int extra, bool isVideo)
    {
        // Keeps the inherited count of video relives moving, because IsVideoReliveMax answers from
        // the base class and the offer panel hides its video after one.
        if (isVideo)
        {
            _videoReliveTimes++;
        }

        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"Relive {extra} {isVideo}"));
    }
}
