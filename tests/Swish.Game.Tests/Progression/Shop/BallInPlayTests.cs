/*
 * Follows a ball from the store into a match: the Ice ball is marked as bought and chosen, a match
 * scene is loaded for the given mode, and the shooter found there is inspected. The comparisons
 * use Assert.Same, so profile and material must be the very objects held in Ball.all, not equal
 * copies.
 */
using Swish.Engine.Rendering;
using Swish.Game.Core;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Shooting;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Progression.Shop;

/// <summary>The ball chosen in the store is the one the player throws, whatever the match.</summary>
public sealed class BallInPlayTests : GameSceneTest
{
    [Theory]
    [InlineData(ControllerMode.Single, SingleType.ARCADE)]
    [InlineData(ControllerMode.Single, SingleType.TIME_ATTACK)]
    [InlineData(ControllerMode.Single, SingleType.NOT_MISS)]
    [InlineData(ControllerMode.Single, SingleType.FREE_THROW)]
    [InlineData(ControllerMode.Single, SingleType.THREE_POINT)]
    [InlineData(ControllerMode.Single, SingleType.CHALLENGE)]
    [InlineData(ControllerMode.NewGuide, SingleType.NONE)]
    public void The_player_s_shooter_throws_the_chosen_ball_with_its_look_and_speed(ControllerMode mode, SingleType type)
    {
        GameScenes.PrepareDirectStart(Engine, "S2", Options);
        var ice = Ball.all.Values.First(b => b.name == "Ice");
        ice.SetBuy(Engine.Preferences, true);
        GlobalData.share!.UsingBall = ice.id;
        // Mode and type are set before the load, so the match starts with them in place.
        var context = GameManager.share!;
        context.playMode = mode;
        context.singleModeType = type;
        // The guide has no single mode to derive a court from, so its scene number is given
        // directly.
        var scene = mode == ControllerMode.NewGuide ? 2 : Swish.Game.Match.Core.MatchStarter.CourtOf(type);
        Engine.Scenes.LoadSceneNow(SceneNames.Match(scene));
        Assert.True(RunUntil(() => Engine.FindObjectOfType<ShootTest>() != null, 300), "no player shooter in the match");

        var shooter = Engine.FindObjectOfType<ShootTest>()!;
        Assert.Same(ice, shooter._ballProfile);
        Assert.Same(ice.mat, shooter._ballMat);
        Assert.NotNull(ice.mat.Texture);
        var ball = shooter.GetComponentInChildren<BallCore>(includeInactive: true)!;
        // Checks the renderer as well, since the shooter could hold the right material without the
        // ball wearing it.
        Assert.Same(ice.mat, ball.GetComponent<MeshRenderer>()!.Material);
    }
}
