/*
 * Checks a GameManager after its first frame, before anything has chosen a mode: the static share
 * returns it, the modes are None, no task or level is set, and sceneID is 1 with both level bounds
 * at 0.
 */
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.UI;
using Swish.Testing;

namespace Swish.Game.Tests.UI;

public sealed class GameManagerTests : SceneTest
{
    [Fact]
    public void APlayContextStartsEmptyOnCourtOne()
    {
        var context = new GameObject(Engine, "Global").AddComponent<GameManager>();
        Step();

        Assert.Same(context, GameManager.share);
        Assert.Equal(ControllerMode.None, context.playMode);
        Assert.Equal(SingleType.NONE, context.singleModeType);
        Assert.Equal(SingleTargetType.None, context.singleTargetType);
        Assert.Null(context.currentTask);
        Assert.Null(context.currentLevel);
        Assert.Equal((1, 0, 0), (context.sceneID, context.fromLevel, context.toLevel));
    }
}
