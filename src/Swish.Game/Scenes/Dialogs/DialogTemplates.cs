/*
 * Builds three dialogs as object trees in code and registers a builder for each under a path
 * shared with GameDialogs. Register has to run before the Show methods can find their templates;
 * those methods only forward to GameDialogs. Each builder starts from Root, puts the dialog's
 * component on that root, adds the visible parts beneath it and hands the component references to
 * the parts it works with. Message texts start empty, because what to say is known only when a
 * caller shows the dialog.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Dialogs;

/// <summary>
/// The dialogs callers make at run time, as object templates: a confirm question, a notice with a close button
/// and a self-dismissing toast. Each is a full-screen object meant to be parented under a panel or canvas.
/// </summary>
public static class DialogTemplates
{
    /// <summary>
    /// The three paths alias the GameDialogs constants instead of repeating their text, so the
    /// registered paths cannot drift from the ones declared there.
    /// </summary>
    public const string ConfirmDialogPath = GameDialogs.ConfirmDialogPath;
    public const string TextDialogPanelPath = GameDialogs.TextDialogPanelPath;
    public const string MessageDialogPath = GameDialogs.MessageDialogPath;

    /// <summary>Where the toast's box starts before sliding to the middle.</summary>
    public static readonly Vector2 MessageStart = new(0f, 240f);

    /// <summary>
    /// Hands over the Build methods themselves, not finished objects; each takes the engine it is
    /// to build in.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(ConfirmDialogPath, new Template("ConfirmDialog", BuildConfirm));
        engine.Templates.Register(TextDialogPanelPath, new Template("TextDialogPanel", BuildTextDialog));
        engine.Templates.Register(MessageDialogPath, new Template("MessageDialog", BuildMessage));
    }

    /// <summary>Makes a notice under parent showing text (null when the template is missing).</summary>
    public static TextDialogPanel? ShowNotice(GameEngine engine, Transform parent, string text) => GameDialogs.ShowNotice(engine, parent, text);

    /// <summary>
    /// Takes a Phrase, a catalogue key with its arguments, where the other overload takes a plain
    /// string.
    /// </summary>
    public static TextDialogPanel? ShowNotice(GameEngine engine, Transform parent, in Phrase text) => GameDialogs.ShowNotice(engine, parent, text);

    /// <summary>Makes a toast under parent showing text (null when the template is missing).</summary>
    public static MessageDialog? ShowMessage(GameEngine engine, Transform parent, string text) => GameDialogs.ShowMessage(engine, parent, text);

    /// <summary>
    /// Sets no parent: the caller that instantiates the dialog chooses one, and FillParent makes
    /// the root stretch over it.
    /// </summary>
    private static RectTransform Root(GameEngine engine, string name)
    {
        var rt = new GameObject(engine, name).AddComponent(new RectTransform());
        rt.FillParent();
        return rt;
    }

    private static GameObject BuildConfirm(GameEngine engine)
    {
        var root = Root(engine, "ConfirmDialog");
        // The component must sit on the root, not on the window: TaskPanel.SkipTask calls
        // GetComponent on the instantiated object itself and gives up without asking when it finds
        // no ConfirmDialog.
        var dialog = root.GameObject.AddComponent(new ConfirmDialog());
        UiKit.Backdrop(root);
        var box = UiKit.PanelBox(root, "Window", new Vector2(540f, 360f), new Phrase("Dialog.Sure")).RectTransform;
        // Left empty here; TaskPanel.SkipTask, for example, supplies the question through
        // SetContent.
        var content = UiKit.Label(box, "Content", "", TextStyle.Body, new Vector2(470f, 120f));
        content.At(UiKit.Center, 0f, 10f);
        dialog.content = content;

        var cancel = UiButtons.Button(box, "Cancel", new Phrase("Dialog.No"), ButtonStyle.Danger, new Vector2(200f, 84f), IconKind.Close);
        // The two buttons are 200 wide with their positions at -118 and 118, so 236 apart, which
        // leaves a gap of 36 between them. Widening either one means moving both.
        cancel.At(UiKit.Bottom, -118f, 70f);
        cancel.OnClick.AddListener(dialog.CancelCallBack);
        var confirm = UiButtons.Button(box, "Confirm", new Phrase("Dialog.Yes"), ButtonStyle.Confirm, new Vector2(200f, 84f), IconKind.Check);
        confirm.At(UiKit.Bottom, 118f, 70f);
        confirm.OnClick.AddListener(dialog.ConfirmCallback);
        dialog.confirmButton = confirm;
        dialog.cancelButton = cancel;
        // Buttons are added in their left-to-right order, so with two columns cancel and confirm
        // form one row. Confirm is the default.
        var keys = root.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Columns = 2, Default = confirm });
        keys.Add(cancel).Add(confirm);
        return root.GameObject;
    }

    /// <summary>
    /// A notice asks nothing, so the corner cross and the OK button both lead to the same
    /// CloseDialog and no result is reported.
    /// </summary>
    private static GameObject BuildTextDialog(GameEngine engine)
    {
        var root = Root(engine, "TextDialogPanel");
        var dialog = root.GameObject.AddComponent(new TextDialogPanel());
        UiKit.Backdrop(root);
        var window = UiKit.PanelBox(root, "Window", new Vector2(540f, 340f));
        dialog.box = window;
        var box = window.RectTransform;
        UiKit.Icon(box, "Badge", IconKind.Basketball, 84f).At(UiKit.Top, 0f, -4f);
        var tips = UiKit.Label(box, "Tips", "", TextStyle.Body, new Vector2(470f, 140f));
        tips.At(UiKit.Center, 0f, 26f);
        tips.LineSpacing = 1.25f;
        dialog.tipsText = tips;

        var close = UiButtons.IconButton(box, "Close", IconKind.Close, ButtonStyle.Danger, 64f);
        close.At(UiKit.TopRight, -20f, -20f);
        close.OnClick.AddListener(dialog.CloseDialog);
        var ok = UiButtons.Button(box, "OK", new Phrase("Dialog.Ok"), ButtonStyle.Primary, new Vector2(220f, 84f));
        ok.At(UiKit.Bottom, 0f, 68f);
        ok.OnClick.AddListener(dialog.CloseDialog);
        dialog.closeButton = close;
        dialog.okButton = ok;
        // OK is added first and is also the default, so the keyboard starts on the main button
        // rather than on the cross.
        var keys = root.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Columns = 2, Default = ok });
        keys.Add(ok).Add(close);
        return root.GameObject;
    }

    /// <summary>
    /// Unlike the other two dialogs, this one gets no backdrop, buttons or keyboard navigator, so
    /// play and menus beneath stay visible and it needs no answer.
    /// </summary>
    private static GameObject BuildMessage(GameEngine engine)
    {
        var root = Root(engine, "MessageDialog");
        var toast = root.GameObject.AddComponent(new MessageDialog());
        var box = UiKit.Image(root, "Dialog", UiSkin.PanelSprite, Swish.Engine.Mathematics.Color.White, new Vector2(520f, 112f));
        box.RectTransform.AnchoredPosition = MessageStart;
        box.RaycastTarget = false; // a toast never stands in the way of a press
        // MessageDialog is given the box, not the full-screen root, as the part to work on; this
        // builder only places it at its start.
        toast.dialog = box;
        var message = UiKit.Label(box.RectTransform, "Message", "", TextStyle.Body, new Vector2(470f, 90f), TextAlignment.MiddleCenter);
        message.Bold = true;
        toast.message = message;
        return root.GameObject;
    }
}
