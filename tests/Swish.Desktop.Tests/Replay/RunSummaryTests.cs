/*
 * Checks the one-line JSON report that RunSummary.Capture makes from an engine: its key order, its
 * nulls when there is no match, and the parts added by a tournament or a classic match. Three of
 * the tests build a small state in the engine that SceneTest supplies, step it and capture. The
 * classic test instead makes its own engine in PlayClassic, runs a whole match and compares the
 * text of two runs.
 */
using System.Text.Json;
using Swish.Desktop.Replay;
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Versus;
using Swish.Testing;

namespace Swish.Desktop.Tests.Replay;

public sealed class RunSummaryTests : SceneTest
{
    [Fact]
    public void Without_a_match_the_sheet_is_null_and_the_balances_come_from_the_store_keys()
    {
        Engine.Scenes.Register("Menu", _ => { });
        Engine.Scenes.LoadSceneNow("Menu");
        // With no GlobalData in the scene, the balances can only come from these two preference
        // keys.
        Engine.Preferences.SetInt("Coin_Count", 150);
        Engine.Preferences.SetInt("Cash_Count", 7);
        Step(5);

        var json = RunSummary.Capture(Engine, seed: 3).ToJson();
        // The whole text is compared, so key order, spacing and written-out nulls all count, and
        // no tournament or competitor key may appear.
        Assert.Equal("{\"scene\":\"Menu\",\"score\":null,\"goals\":null,\"shots\":null,\"coins\":150,\"cash\":7,\"frames\":5,\"seed\":3}", json);
    }

    [Fact]
    public void A_running_match_and_the_game_data_fill_in_the_numbers()
    {
        var game = new GameObject(Engine, "Game");
        var data = game.AddComponent<GlobalData>();
        game.AddComponent<FakeMatch>();
        Step();
        data.AddUserMoney(MoneyType.Coin, 40);
        data.AddUserMoney(MoneyType.Cash, 2);

        using var doc = JsonDocument.Parse(RunSummary.Capture(Engine, seed: -5).ToJson());
        var root = doc.RootElement;
        Assert.Equal(["scene", "score", "goals", "shots", "coins", "cash", "frames", "seed"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.String, root.GetProperty("scene").ValueKind);
        Assert.Equal((12, 3, 5), (root.GetProperty("score").GetInt32(), root.GetProperty("goals").GetInt32(), root.GetProperty("shots").GetInt32()));
        Assert.Equal((40, 2), (root.GetProperty("coins").GetInt32(), root.GetProperty("cash").GetInt32()));
        // A negative seed must come back with its sign.
        Assert.Equal(-5, root.GetProperty("seed").GetInt32());
    }

    [Theory]
    [InlineData(0, false, "quarter-final", "playing")]
    [InlineData(0, true, "quarter-final", "out")]
    [InlineData(1, true, "semi-final", "out")]
    [InlineData(2, true, "final", "runner-up")]
    [InlineData(3, false, "final", "champion")]
    public void A_running_tournament_adds_the_stage_the_player_reached_and_how_it_stands(int wins, bool thenLoses, string stage, string standing)
    {
        var game = new GameObject(Engine, "Game");
        var data = game.AddComponent<GlobalData>();
        Step();
        data.AddCSMatchCore();
        Step();
        var core = CSMatchCore.Live!;
        // Wins are played first, then one loss if asked: wins 2 with thenLoses gives rounds of
        // 2-1, 2-1 and 0-2, which leaves the player runner-up in the final.
        for (var match = 0; match < wins + (thenLoses ? 1 : 0); match++)
        {
            // The player's pairing is asked for again in each round, and its scores must be set
            // before DoGroup is called.
            var mine = core.MyselfGroup()!;
            // The player may stand on either side of the pairing, so p and c are swapped when
            // player1 is someone else: a loss as player2 is stored as score1 = 2, score2 = 0.
            var (p, c) = match < wins ? (2, 1) : (0, 2);
            (mine.score1, mine.score2) = ReferenceEquals(mine.player1, core.Player) ? (p, c) : (c, p);
            core.DoGroup();
        }

        using var doc = JsonDocument.Parse(RunSummary.Capture(Engine, seed: 1).ToJson());
        var t = doc.RootElement.GetProperty("tournament");
        Assert.Equal((stage, standing), (t.GetProperty("stage").GetString(), t.GetProperty("standing").GetString()));
    }

    [Fact]
    public void A_classic_match_adds_the_computers_score_and_the_result_and_the_same_seed_prints_the_same_line()
    {
        var first = PlayClassic(seed: 11);
        var second = PlayClassic(seed: 11);
        Assert.Equal(first, second);
        using var doc = JsonDocument.Parse(first);
        var root = doc.RootElement;
        Assert.Equal("S2", root.GetProperty("scene").GetString());
        Assert.True(root.GetProperty("competitor").GetInt32() > 0);
        Assert.Equal("lost", root.GetProperty("result").GetString()); // the player's shooter never threw
    }

    /// <summary>Court 2 as --mode classic --court 2 starts it, played to its end with nobody at the player's shooter.</summary>
    private static string PlayClassic(int seed)
    {
        // The seed and the clock's starting moment are both pinned, so two runs have the same
        // inputs and can be compared as text.
        var engine = new GameEngine(new EngineOptions { Seed = seed, Clock = new Swish.Engine.Timing.ManualClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)) });
        engine.Screen.SetSize(540, 960);
        Swish.Game.Scenes.GameScenes.RegisterAll(engine);
        Swish.Game.Scenes.GameScenes.PrepareDirectStart(engine, "S2");
        // Mode and court are set after PrepareDirectStart and before the load, so the scene
        // already finds them when it is built.
        Swish.Game.UI.GameManager.share!.playMode = ControllerMode.Classic;
        Swish.Game.UI.GameManager.share.sceneID = 2;
        engine.Scenes.LoadSceneNow("S2");
        // Ends once the match is finished, or after 7200 frames, so a match that never finishes
        // cannot hang the test.
        for (var i = 0; i < 60 * 120 && GameController.share is not Swish.Game.Versus.MultiModelController { IsFinished: true }; i++)
        {
            engine.Frame(FrameTime);
        }

        return RunSummary.Capture(engine, seed).ToJson();
    }

    private sealed class FakeMatch : GameController
    {
        public override ScoreSummary? PlayerSummary => new(12, 3, 5);
    }
}
