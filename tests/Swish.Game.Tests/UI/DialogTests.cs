/*
 * Runs the confirm dialog, the notice and the toast over the menu scene's canvas, with real taps
 * and frames. The confirm dialog and the notice stay until a button or a scene change removes
 * them, while the toast slides in and removes itself by the clock. Dialogs come either from Make,
 * which instantiates a template path, or from the Show methods of DialogTemplates. A Step follows
 * creation before poses or buttons are checked, so that the dialog's first frame has run.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.UI;

public sealed class DialogTests : GameSceneTest
{
    public DialogTests()
    {
        StartAt("MenuScene");
        Settle();
    }

    private Transform Canvas => Handles<MenuSceneHandles>().Canvas.Transform;

    [Fact]
    public void A_confirm_dialog_settles_over_its_panel_and_confirming_leaves_it_to_the_listener()
    {
        var dialog = Make<ConfirmDialog>(DialogTemplates.ConfirmDialogPath);
        // A displaced and doubled pose, so the zero position and unit scale checked below can only
        // come from the dialog resetting itself.
        dialog.Transform.LocalPosition = new Vector3(30f, 40f, 0f);
        dialog.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var seen = new List<GameObject>();
        dialog.AddConfirmListener(seen.Add);
        dialog.SetContent("Spend 200 coins?");
        Step();

        Assert.Equal(Vector3.Zero, dialog.Transform.LocalPosition);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
        Assert.Equal(new Vector2(4f, 4f), dialog.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal("Spend 200 coins?", dialog.content!.Value);

        Tap(dialog.confirmButton!);
        Assert.Equal([dialog.GameObject], seen);
        // Confirming does not close the dialog; a listener that wants it gone has to hide it.
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Contains("OneShot button vol=1", Backend.Calls);
    }

    [Fact]
    public void Cancelling_hides_and_so_destroys_the_dialog_before_the_cancel_listener_runs()
    {
        var dialog = Make<ConfirmDialog>(DialogTemplates.ConfirmDialogPath);
        var order = new List<string>();
        dialog.AddConfirmListener(_ => order.Add("confirm"));
        // Records ActiveSelf at the moment of the call, which proves that the hiding comes before
        // the listener.
        dialog.AddCancelListener(go => order.Add($"cancel, shown {go.ActiveSelf}"));
        Step();

        Tap(dialog.cancelButton!);
        Assert.Equal(["cancel, shown False"], order);
        Assert.True(dialog.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_dialog_torn_down_with_its_scene_is_not_destroyed_twice()
    {
        var confirm = Make<ConfirmDialog>(DialogTemplates.ConfirmDialogPath);
        var notice = Make<TextDialogPanel>(DialogTemplates.TextDialogPanelPath);
        Step();
        // The scene change destroys both dialogs; hiding also destroys a confirm dialog, so the
        // teardown must not lead to a second destroy.
        Engine.Scenes.LoadScene("StartScene");
        Step();
        Assert.True(confirm.IsDestroyed);
        Assert.True(notice.IsDestroyed);
        Assert.Equal("StartScene", Scene);
    }

    [Fact]
    public void A_notice_shows_its_text_swallows_clicks_and_goes_away_with_either_close_button()
    {
        var first = DialogTemplates.ShowNotice(Engine, Canvas, "Not enough coins.")!;
        Step();
        Assert.Equal("Not enough coins.", first.tipsText!.Value);
        // A tap on the box itself must not count as a close.
        Tap(first.box!);
        Assert.False(first.IsDestroyed);

        Tap(first.closeButton!);
        Assert.True(first.GameObject.IsDestroyed);

        var second = DialogTemplates.ShowNotice(Engine, Canvas, "Again")!;
        Step();
        Tap(second.okButton!);
        Assert.True(second.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The slide takes the same number of frames at both time scales; only the stay afterwards
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)] // one second after it arrives
    [InlineData(0f, 1)] // over a paused match: at once
    public void A_toast_slides_in_on_real_time_and_removes_itself(float timeScale, int staysFrames)
    {
        Engine.Time.TimeScale = timeScale;
        var toast = DialogTemplates.ShowMessage(Engine, Canvas, "Saved!")!;
        Assert.Equal("Saved!", toast.message!.Value);
        var box = toast.dialog!.Transform;
        Assert.Equal(DialogTemplates.MessageStart, new Vector2(box.LocalPosition.X, box.LocalPosition.Y));

        // It heads for the height nearest the middle that covers none of the menu's buttons.
        Step(15);
        // The toast may settle above or below its start, so the bounds are sorted, and one unit is
        // taken off each end to prove it is still between them.
        var (from, to) = (DialogTemplates.MessageStart.Y, toast.SettleHeight);
        Assert.InRange(box.LocalPosition.Y, MathF.Min(from, to) + 1f, MathF.Max(from, to) - 1f);
        // With the 15 frames above this makes 31, about half a second at 60 frames a second, by
        // which time the slide has ended.
        Step(16);
        Assert.Equal(new Vector3(0f, to, 0f), box.LocalPosition);

        if (staysFrames > 2)
        {
            // For 60 frames it is still there after 58 and must go within the next 4.
            Step(staysFrames - 2);
            Assert.False(toast.IsDestroyed);
        }

        Assert.True(RunUntil(() => toast.IsDestroyed, 4));
    }

    private T Make<T>(string path)
        where T : Component => Engine.Instantiate(path, Canvas)!.GetComponent<T>()!;
}
