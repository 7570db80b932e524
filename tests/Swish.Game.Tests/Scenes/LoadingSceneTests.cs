/*
 * Steps the loading screen frame by frame and checks its count, its hold at 100 and its behaviour
 * with nothing to load. Two tests reach it by asking GameSceneManager for a scene from the menu,
 * which takes one Step to bring it up; the third starts in it directly. The first reads the count
 * as each frame is drawn, the others through the scene after stepping.
 */
using Swish.Engine.UI;
using Swish.Game.Platform;
using Swish.Game.Scenes;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Scenes;

public sealed class LoadingSceneTests : GameSceneTest
{
    [Fact]
    public void The_percentage_climbs_one_point_a_frame_to_100_and_then_the_next_scene_replaces_the_loading_screen()
    {
        StartAt("MenuScene");
        GameSceneManager.share!.Loading("S3");
        Step();
        Assert.Equal("LoadingScene", Scene);

        // What each drawn frame shows (the frame that reaches 100% is drawn before the next scene replaces it).
        var shown = new List<int>();
        var texts = new List<string>();
        Engine.Renderer = new FrameProbe(engine =>
        {
            var loading = engine.FindObjectOfType<LoadingScene>();
            if (loading != null)
            {
                shown.Add(loading.nowprocess);
                texts.Add(loading.processText!.Value);
                Assert.Equal(loading.nowprocess / 100f, loading.progressBar!.FillAmount, 4);
            }
        });
        Assert.True(RunUntil(() => Scene != "LoadingScene", 200));

        Assert.Equal("S3", Scene);
        Assert.True(Engine.Log.Contains("+++ SDK ShowBanner(False)"));
        // Range(0, 101) runs from 0 to 100 inclusive, so a skipped or repeated value fails. That
        // order is also why texts[57] is the text drawn at 57.
        Assert.Equal(Enumerable.Range(0, 101), shown);
        Assert.Equal("0%", texts[0]);
        Assert.Equal("57%", texts[57]);
        Assert.Equal("100%", texts[^1]);
        Assert.Equal(["MenuScene", "LoadingScene", "S3"], Loaded);
    }

    [Fact]
    public void Held_by_the_scene_setup_the_load_waits_at_100_until_LoadingOver()
    {
        StartAt("MenuScene");
        GameSceneManager.share!.Loading("S1");
        Step();
        var loading = Handles<LoadingSceneHandles>().Loading;
        loading.isOver = true;
        // 150 frames outlast the 101 values of a free load, so a screen still here at 100 is kept
        // by isOver and not by an unfinished count.
        Step(150);
        Assert.Equal("LoadingScene", Scene);
        Assert.Equal(100, loading.nowprocess);

        loading.LoadingOver();
        Step();
        Assert.Equal("S1", Scene);
    }

    [Fact]
    public void Without_a_scene_to_load_the_screen_says_so_and_stays()
    {
        StartAt("LoadingScene");
        Step(5);
        Assert.Equal("LoadingScene", Scene);
        Assert.Equal("0%", Handles<LoadingSceneHandles>().Percent.Value);
        Assert.True(Engine.Log.Contains("there is no scene '' to load"));
        Assert.NotNull(GameSDKManager.share);
    }
}
