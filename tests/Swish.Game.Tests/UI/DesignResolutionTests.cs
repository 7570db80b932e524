/*
 * Checks how GameSceneManager.setDesignContentScale picks a screen mode for screens larger than
 * the 640x960 design, and that it leaves the others alone. The tests set a size on Engine.Screen,
 * call the method directly or through a pause and resume, then compare its static results with the
 * calls recorded by Host. Those statics outlive a test, so the tests rely on a new engine clearing
 * them.
 */
using Swish.Engine.Core;
using Swish.Game.UI.SceneFlow;
using Swish.Testing;

namespace Swish.Game.Tests.UI;

public sealed class DesignResolutionTests : SceneTest
{
    private readonly List<string> _host = [];

    /// <summary>
    /// Creating a GameEngine clears ScreenHost, so the recorder is set in this body, which runs
    /// after the base constructor.
    /// </summary>
    public DesignResolutionTests() => GameSceneManager.ScreenHost = new Host(_host);

    /// <summary>
    /// The expected size keeps the screen's shape: for 1080x1920, 1920 × 640 / 1080 = 1137.8, cut
    /// to 1137; for 1536x2048, 960 × 1536 / 2048 = 720. The applied width then alternates, as in
    /// 641, 640, 641.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 640, 1137, 641, 640)] // a tall phone: design width, taller
    [InlineData(1536, 2048, 720, 960, 721, 720)] // a 3:4 tablet: design height, wider
    public void A_screen_larger_than_the_design_gets_a_design_sized_mode_whose_width_flips_by_one_on_each_call(
        int w, int h, int width, int height, int firstApplied, int secondApplied)
    {
        Engine.Screen.SetSize(w, h);
        GameSceneManager.setDesignContentScale(Engine);
        Assert.Equal((firstApplied, height), (GameSceneManager.scaleWidth, GameSceneManager.scaleHeight));
        Assert.Equal(new ResolutionRequest(firstApplied, height, true), GameSceneManager.LastResolutionRequest);

        GameSceneManager.setDesignContentScale(Engine);
        Assert.Equal(new ResolutionRequest(secondApplied, height, true), GameSceneManager.LastResolutionRequest);
        GameSceneManager.setDesignContentScale(Engine);
        Assert.Equal(new ResolutionRequest(firstApplied, height, true), GameSceneManager.LastResolutionRequest);

        Assert.Equal([$"{firstApplied}x{height} full", $"{secondApplied}x{height} full", $"{firstApplied}x{height} full"], _host);
        Assert.True(Engine.Log.Contains($"+++ setDesignContentScale {firstApplied}x{height}"));
        Assert.InRange(width - firstApplied, -1, 1);
    }

    [Theory]
    [InlineData(600, 900)] // exactly 2:3 but smaller than the design
    [InlineData(540, 810)] // the desktop window's picture
    [InlineData(640, 960)] // the design itself
    [InlineData(700, 960)] // wider: the candidate (700) is not smaller than the screen
    public void A_screen_not_larger_than_the_design_is_left_alone(int w, int h)
    {
        Engine.Screen.SetSize(w, h);
        GameSceneManager.setDesignContentScale(Engine);
        GameSceneManager.setDesignContentScale(Engine);
        // Zero sizes and a null request mean no mode was applied, even after two calls.
        Assert.Equal((0, 0), (GameSceneManager.scaleWidth, GameSceneManager.scaleHeight));
        Assert.Null(GameSceneManager.LastResolutionRequest);
        Assert.Empty(_host);
    }

    [Fact]
    public void Coming_back_from_the_background_applies_the_mode_again_and_going_there_does_not()
    {
        Engine.Screen.SetSize(1080, 1920);
        new GameObject(Engine, "Global").AddComponent<GameSceneManager>();
        Step();
        // The first frame applies nothing; only a return from the background does.
        Assert.Empty(_host);

        Engine.SetApplicationPaused(true);
        Assert.Empty(_host);
        // Two resumes give two requests, and the differing widths show that the second was made
        // too.
        Engine.SetApplicationPaused(false);
        Engine.SetApplicationPaused(true);
        Engine.SetApplicationPaused(false);
        Assert.Equal(["641x1137 full", "640x1137 full"], _host);
    }

    [Fact]
    public void A_new_engine_forgets_the_mode()
    {
        Engine.Screen.SetSize(1080, 1920);
        GameSceneManager.setDesignContentScale(Engine);
        // Constructing the engine is enough to reset the statics; no frame has to run.
        _ = new GameEngine();
        Assert.Equal((0, 0), (GameSceneManager.scaleWidth, GameSceneManager.scaleHeight));
        Assert.Null(GameSceneManager.LastResolutionRequest);
        Assert.Null(GameSceneManager.ScreenHost);
    }

    private sealed class Host(List<string> calls) : IScreenResolution
    {
        public void SetResolution(int width, int height, bool fullScreen) => calls.Add($"{width}x{height}{(fullScreen ? " full" : "")}");
    }
}
