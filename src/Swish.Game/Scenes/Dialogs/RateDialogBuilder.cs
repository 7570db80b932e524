/*
 * Builds the rating dialog under a given parent and returns it hidden, so a caller shows it by
 * activating its object. The dialog component sits on the full-size root, so switching that object
 * off takes the backdrop, the box and the buttons with it. Later and Rate pass their clicks to the
 * component's callbacks, and both are registered with the root's keyboard navigator.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Dialogs;

/// <summary>The rating request: five stars, a line of thanks, Later and Rate. Shown by activating it.</summary>
public static class RateDialogBuilder
{
    public const string Name = "RateDialog";

    public static RateDialog Build(RectTransform parent)
    {
        var root = UiKit.Stretch(parent, Name);
        var dialog = root.GameObject.AddComponent(new RateDialog());
        UiKit.Backdrop(root);
        var box = UiKit.PanelBox(root, "Window", new Vector2(540f, 440f), new Phrase("Rate.Title")).RectTransform;
        for (var i = 0; i < 5; i++)
        {
            // Counting from i - 2 centres the row: the stars stand at x = -152, -76, 0, 76 and
            // 152, so icons 64 wide leave gaps of 12.
            UiKit.Icon(box, "Star " + (i + 1), IconKind.Star, 64f).At(UiKit.Top, (i - 2) * 76f, -160f);
        }

        UiKit.Label(box, "Message", new Phrase("Rate.Message"), TextStyle.Body,
            new Vector2(460f, 90f), TextAlignment.MiddleCenter, UiSkin.TextMuted).At(UiKit.Center, 0f, -40f);

        var later = UiButtons.Button(box, "Later", new Phrase("Rate.Later"), ButtonStyle.Secondary, new Vector2(210f, 84f));
        later.At(UiKit.Bottom, -118f, 70f);
        later.OnClick.AddListener(dialog.CloseCallback);
        var rate = UiButtons.Button(box, "Rate", new Phrase("Rate.Rate"), ButtonStyle.Confirm, new Vector2(210f, 84f), IconKind.Star);
        rate.At(UiKit.Bottom, 118f, 70f);
        rate.OnClick.AddListener(dialog.RateCallback);
        rate.OnClick.AddListener(() => dialog.GameObject.SetActive(false));
        root.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator { Columns = 2, Default = rate }).Add(later).Add(rate);
        root.GameObject.SetActive(false);
        return dialog;
    }
}
