/*
 * Checks that a notice given in the start options appears in a text dialog on the title, and that
 * it is used up by being shown: loading the title again must bring no dialog.
 */
using Swish.Game.Scenes;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Scenes;

public sealed class StartupNoticeTests : GameSceneTest
{
    [Fact]
    public void The_saved_data_notice_shows_on_the_title_once_per_run()
    {
        const string notice = "The saved data at /x/prefs.db could not be read. It was moved aside and the game starts with default settings.";
        Options.StartupNotice = notice;
        GameScenes.PrepareDirectStart(Engine, SceneNames.Start, Options);
        Engine.Scenes.LoadSceneNow(SceneNames.Start);
        Step(3);
        var dialog = Engine.FindObjectOfType<TextDialogPanel>();
        Assert.NotNull(dialog);
        Assert.Equal(notice, dialog.tipsText!.Value);

        // PrepareDirectStart is not called again, so this counts as the same run.
        Engine.Scenes.LoadSceneNow(SceneNames.Start);
        Step(3);
        Assert.Null(Engine.FindObjectOfType<TextDialogPanel>());
    }
}
