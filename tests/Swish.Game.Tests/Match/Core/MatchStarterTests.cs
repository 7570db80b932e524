/*
 * Checks that MatchStarter writes a match's settings into the shared GameManager and returns the
 * name of the scene to load. The match reads its mode, target and court from that context, so each
 * start must also clear what an earlier one left there. The tests therefore make several starts on
 * one context and look at both the returned name and the fields.
 */
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.UI;
using Swish.Testing;

namespace Swish.Game.Tests.Match.Core;

public sealed class MatchStarterTests : SceneTest
{
    /// <summary>
    /// Each call makes a separate context with nothing chosen, so a test that needs leftovers from
    /// an earlier start must keep the one it got.
    /// </summary>
    private GameManager NewContext() => new GameObject(Engine, "Global").AddComponent<GameManager>();

    [Theory]
    [InlineData(SingleType.CHALLENGE, "S1")]
    [InlineData(SingleType.ARCADE, "S2")]
    [InlineData(SingleType.TIME_ATTACK, "S3")]
    [InlineData(SingleType.NOT_MISS, "S4")]
    [InlineData(SingleType.FREE_THROW, "S5")]
    [InlineData(SingleType.THREE_POINT, "S5")]
    public void A_mode_plays_on_one_court_whether_picked_from_the_page_a_level_or_a_mission(SingleType mode, string scene)
    {
        // One context serves all three starts below, so a level or mission that is not cleared
        // shows up in the next check.
        var context = NewContext();
        var level = new LevelProfile { id = 4, singleType = mode };
        var task = new TaskProfile { id = 6, singleType = mode };

        Assert.Equal(scene, MatchStarter.Level(context, level));
        Assert.Equal((ControllerMode.Single, mode, SingleTargetType.Level), (context.playMode, context.singleModeType, context.singleTargetType));
        Assert.Same(level, context.currentLevel);
        Assert.Null(context.currentTask);

        Assert.Equal(scene, MatchStarter.Mission(context, task));
        Assert.Equal(SingleTargetType.Task, context.singleTargetType);
        Assert.Same(task, context.currentTask);
        // A mission replaces the level chosen before it; the two are never set together.
        Assert.Null(context.currentLevel);

        // Picked on its own after a mission, the mode serves neither the mission nor a level.
        Assert.Equal(scene, MatchStarter.Mode(context, mode));
        Assert.Equal((SingleTargetType.None, (LevelProfile?)null, (TaskProfile?)null), (context.singleTargetType, context.currentLevel, context.currentTask));
        // The stored court and the returned name must agree: scene "S5" goes with sceneID 5.
        Assert.Equal(scene, "S" + context.sceneID);
    }

    [Fact]
    public void Versus_matches_and_the_guide_write_their_mode_and_court()
    {
        var context = NewContext();
        Assert.Equal("S3", MatchStarter.Classic(context, 3, entry: 7));
        Assert.Equal((ControllerMode.Classic, 3, 7L), (context.playMode, context.sceneID, context.entry));

        // A tournament picks its court in a call of its own, and TournamentMatch reads it back
        // from the context: court 4 gives "S4".
        MatchStarter.TournamentCourt(context, 4);
        Assert.Equal("S4", MatchStarter.TournamentMatch(context));
        Assert.Equal((ControllerMode.Tourament, 4), (context.playMode, context.sceneID));

        Assert.Equal("S2", MatchStarter.Guide(context));
        Assert.Equal(ControllerMode.NewGuide, context.playMode);
        Assert.Equal("FreeAim", MatchStarter.FreeAim());
    }

    [Fact]
    public void A_court_that_does_not_exist_is_refused_and_a_missing_context_still_names_the_scene()
    {
        // The courts in use run from S1 to S5, so 6 and 0 are the nearest numbers outside them on
        // either side.
        Assert.Throws<ArgumentOutOfRangeException>(() => MatchStarter.Classic(NewContext(), 6, entry: 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => MatchStarter.TournamentCourt(NewContext(), 0));
        // Without a context there is nowhere to write, but a mode's court follows from the mode
        // alone, so Arcade still gives S2. A tournament's court is kept only in the context, so
        // the next line gets S1.
        Assert.Equal("S2", MatchStarter.Mode(null, SingleType.ARCADE));
        Assert.Equal("S1", MatchStarter.TournamentMatch(null));
    }
}
