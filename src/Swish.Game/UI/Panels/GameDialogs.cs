using Swish.Engine.Core;
using Swish.Engine.Localization;

namespace Swish.Game.UI.Panels;

/// <summary>
/// Shows the game's run-time dialogs from their object templates: a confirm question, a notice with a close
/// button and a self-dismissing toast, each parented under a panel or canvas.
/// </summary>
public static class GameDialogs
{
    public const string ConfirmDialogPath = "Templates/ConfirmDialog";
    public const string TextDialogPanelPath = "Templates/TextDialogPanel";
    public const string MessageDialogPath = "Templates/MessageDialog";

    public static TextDialogPanel? ShowNotice(GameEngine engine, Transform parent, in Phrase text)
    {
        var dialog = ShowNotice(engine, parent, "");
        dialog?.SetText(text);
        return dialog;
    }

    public static MessageDialog? ShowMessage(GameEngine engine, Transform parent, in Phrase text)
    {
        var dialog = ShowMessage(engine, parent, "");
        dialog?.SetContent(text);
        return dialog;
    }

    public static ConfirmDialog? ShowConfirm(GameEngine engine, Transform? parent, in Phrase question)
    {
        var dialog = ShowConfirm(engine, parent, "");
        dialog?.SetContent(question);
        return dialog;
    }

    /// <summary>Makes a notice under parent showing text (null when the template is missing).</summary>
    public static TextDialogPanel? ShowNotice(GameEngine engine, Transform parent, string text)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var dialog = engine.Instantiate(TextDialogPanelPath, parent)?.GetComponent<TextDialogPanel>();
        dialog?.SetText(text);
        return dialog;
    }

    /// <summary>Makes a toast under parent showing text (null when the template is missing).</summary>
    public static MessageDialog? ShowMessage(GameEngine engine, Transform parent, string text)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var dialog = engine.Instantiate(MessageDialogPath, parent)?.GetComponent<MessageDialog>();
        dialog?.SetContent(text);
        return dialog;
    }

    /// <summary>Makes a confirm question under parent (null when the template is missing).</summary>
    public static ConfirmDialog? ShowConfirm(GameEngine engine, Transform? parent, string question)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var dialog = engine.Instantiate(ConfirmDialogPath, parent)?.GetComponent<ConfirmDialog>();
        dialog?.SetContent(question);
        return dialog;
    }
}
