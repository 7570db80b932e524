/*
 * Checks the platform manager, whose queries give fixed answers and whose requests are visible as
 * "+++ SDK" lines in the engine log. The constructor adds the component and steps one frame before
 * each test. ExitGame is the call here that changes engine state, by requesting a quit.
 */
using Swish.Engine.Core;
using Swish.Game.Platform;
using Swish.Testing;

namespace Swish.Game.Tests.Platform;

public sealed class GameSDKManagerTests : SceneTest
{
    private readonly GameSDKManager _sdk;

    public GameSDKManagerTests()
    {
        _sdk = new GameObject(Engine, "Global").AddComponent<GameSDKManager>();
        Step();
    }

    [Fact]
    public void QueriesGiveTheirFixedAnswers()
    {
        Assert.Same(_sdk, GameSDKManager.share);
        Assert.True(_sdk.HasVideo());
        Assert.Equal(0, _sdk.GetGoogleLoginStatus());
        Assert.Equal(0, _sdk.GetFacebookLoginStatus());
        Assert.Empty(_sdk.GetFacebookRankList());
        // The query returns the field's own list, not a copy, so entries added to the field show
        // up in later queries.
        Assert.Same(_sdk.facebookRankList, _sdk.GetFacebookRankList());
    }

    [Fact]
    public void RequestsOnlyLeaveALogLine()
    {
        _sdk.ShowVideo(2, 0);
        _sdk.UmengOnEventValue("newplayer", "enter", "1", 1);
        _sdk.googleUploadLB(7, 0);
        _sdk.ShowBanner(false);
        _sdk.OnMessageVideoReward("100");

        Assert.Contains("+++ SDK ShowVideo(2, 0)", Engine.Log.Lines);
        Assert.Contains("+++ SDK UmengOnEventValue(newplayer, enter, 1, 1)", Engine.Log.Lines);
        Assert.Contains("+++ SDK googleUploadLB(7, 0)", Engine.Log.Lines);
        // A bool is logged in .NET's own spelling, with a capital letter.
        Assert.Contains("+++ SDK ShowBanner(False)", Engine.Log.Lines);
        Assert.False(Engine.QuitRequested);
        Assert.True(_sdk.HasVideo());
    }

    [Fact]
    public void CheckingForVideosEveryFrameLogsOnce()
    {
        for (var i = 0; i < 5; i++)
        {
            _sdk.CheckHasVideo();
            Step();
        }

        // Five calls over five frames must leave one line, so a check made every frame does not
        // flood the log.
        Assert.Single(Engine.Log.Lines, l => l == "+++ SDK CheckHasVideo()");
    }

    [Fact]
    public void ExitGameAsksTheEngineToQuit()
    {
        _sdk.ExitGame();

        Assert.True(Engine.QuitRequested);
    }
}
