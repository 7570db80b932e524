using System.Text;
using System.Text.Json;
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Progression;
using Swish.Game.Versus;

namespace Swish.Desktop.Replay;

/// <summary>
/// What a run ended with, printed as one JSON line by --summary so two replays of one file can be compared:
/// the scene, the running match's score sheet (null when no match runs), the stored coin and cash balances and
/// the frames run; a versus match adds the computer's score and the result, a running tournament its stage and standing.
/// </summary>
internal sealed record RunSummary(string Scene, int? Score, int? Goals, int? Shots, int Coins, int Cash, int Frames, int Seed, int? Competitor = null, string? Result = null,
    TournamentSummary? Tournament = null)
{
    public static RunSummary Capture(GameEngine engine, int seed)
    {
        var sheet = GameController.share?.PlayerSummary;
        var data = GlobalData.share;
        var coins = data?.GetUserMoney(MoneyType.Coin) ?? engine.Preferences.GetInt(PrefKeys.CoinCount, 0);
        var cash = data?.GetUserMoney(MoneyType.Cash) ?? engine.Preferences.GetInt(PrefKeys.CashCount, 0);
        var versus = GameController.share as MultiModelController;
        // A tournament match is decided by its sets, not by the set just finished.
        var decided = versus is ChampionshipsController tournamentMatch ? tournamentMatch.IsMatchOver : versus is { IsFinished: true };
        var result = decided ? (versus!.IsPlayerWin ? "won" : "lost") : null;
        return new RunSummary(engine.Scenes.ActiveSceneName, sheet?.Score, sheet?.Goals, sheet?.Shots, coins, cash, engine.Time.FrameCount, seed,
            versus?.Competitor.Score, result, CSMatchCore.Live is { } core ? new TournamentSummary(core.ReachedStage, core.Standing) : null);
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            Number(json, "score", Score);
            Number(json, "goals", Goals);
            Number(json, "shots", Shots);
            json.WriteNumber("coins", Coins);
            json.WriteNumber("cash", Cash);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("seed", Seed);
            if (Competitor is { } competitor)
            {
                // A versus match: the computer's score, and how it ended once it has ("won" or "lost").
                json.WriteNumber("competitor", competitor);
                if (Result != null)
                {
                    json.WriteString("result", Result);
                }
                else
                {
                    json.WriteNull("result");
                }
            }
            if (Tournament is { } t)
            {
                // A running tournament: the furthest stage the player reached and how it stands.
                json.WriteStartObject("tournament");
                json.WriteString("stage", t.StageName);
                json.WriteString("standing", t.StandingName);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Number(Utf8JsonWriter json, string name, int? value)
    {
        if (value is { } v)
        {
            json.WriteNumber(name, v);
        }
        else
        {
            json.WriteNull(name);
        }
    }
}
