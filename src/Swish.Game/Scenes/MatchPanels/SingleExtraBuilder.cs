/*
 * Builds the extra-chance dialog and fills the fields of the SingleExtraUIManager that runs it.
 * The component goes on the dialog's animator object first, since the later steps store their
 * controls in it and bind its methods to the buttons. The Use button carries two overlapping
 * faces, one for a video and one for a cash price; both are built here and neither is hidden, so
 * the choice between them rests with the panel.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match.Panels;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>
/// The extra-chance panel: the title, the extra time or ball picture inside a count-down ring, the amount, and
/// two buttons: Use (a video, or the cash price) and No thanks. A sub-panel of the match's stack.
/// </summary>
public static class SingleExtraBuilder
{
    public const string Name = "ExtraPanel";

    public static SingleExtraUIManager Build(GameEngine engine, RectTransform parent, PanelManager manager)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(manager);
        var box = UiKit.Dialog(parent, Name, new Vector2(540f, 640f), SingleExtraUIManager.ExtraTimeTitle, out var animator).RectTransform;
        var panel = animator.GameObject.AddComponent(new SingleExtraUIManager
        {
            _panelManager = manager,
            _noticeTemplate = engine.Templates.Load(DialogTemplates.TextDialogPanelPath),
        });
        // Throws when the dialog has no title, so a missing label shows up at build time.
        panel._titleText = PanelParts.Title(box);
        // Slot 0 is the picture for extra time and slot 1 the one for an extra ball.
        panel._sprites[0] = IconArt.Get(IconKind.Timer);
        panel._sprites[1] = IconArt.Get(IconKind.Basketball);

        // A dim ring of the same size and centre lies under the accent one, so the track stays
        // visible as the radial fill above it shrinks.
        UiKit.Image(box, "Ring Back", PanelPictures.Ring, UiSkin.BackgroundDeep.WithAlpha(0.6f), new Vector2(220f)).At(UiKit.Top, 0f, -240f);
        var ring = UiKit.Image(box, "Progress", PanelPictures.Ring, UiSkin.Accent, new Vector2(220f));
        ring.FillMethod = FillMethod.Radial360;
        ring.At(UiKit.Top, 0f, -240f);
        panel._progressImage = ring;
        // The 128 wide picture sits in the ring's hole, about 175 across: an inner diameter of 204
        // in the 256 texture, scaled to 220.
        var picture = UiKit.Image(box, "Extra", panel._sprites[0], Swish.Engine.Mathematics.Color.White, new Vector2(128f));
        picture.PreserveAspect = true;
        picture.At(UiKit.Top, 0f, -240f);
        panel._extraImage = picture;

        var extra = UiKit.Label(box, "Amount", new Phrase("Extra.Seconds", 10), TextStyle.Title, new Vector2(400f, 64f), TextAlignment.MiddleCenter, UiSkin.Gold);
        extra.Wrap = false;
        extra.At(UiKit.Top, 0f, -398f);
        panel._extraText = extra;

        var use = UiButtons.Button(box, "Use", "", ButtonStyle.Confirm, new Vector2(300f, 92f));
        use.At(UiKit.Bottom, 0f, 160f);
        use.OnClick.AddListener(manager.ButtonClick);
        use.OnClick.AddListener(panel.Use);
        panel._useButton = use;
        // The button was made with an empty caption because both faces are added under its "Face"
        // child; the lookup fails here if the button has no such child.
        var face = use.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!;

        // A video: the video picture and "FREE".
        var video = UiKit.Image(face, "Video", null, Swish.Engine.Mathematics.Color.White.WithAlpha(0f), new Vector2(260f, 70f));
        // The image holding these two has no sprite and zero alpha: it draws nothing itself and
        // only groups the icon and label, so they can be shown or hidden as one.
        UiKit.Icon(video.RectTransform, "Icon", IconKind.Video, 54f).At(UiKit.Left, 50f, 0f);
        var free = UiKit.Label(video.RectTransform, "Label", new Phrase("Extra.Free"), TextStyle.Heading, new Vector2(160f, 60f), TextAlignment.MiddleCenter);
        free.Outline = true;
        // Taken from the button's own style; change it together with the style passed to the Use
        // button.
        free.OutlineColor = UiButtons.DarkShade(ButtonStyle.Confirm);
        free.At(UiKit.Center, 30f, 0f);
        panel._videoImage = video;

        // The price: "USE" and a chip with the cash icon and the cost.
        var useText = UiKit.Label(face, "Use Label", new Phrase("Extra.Use"), TextStyle.Heading, new Vector2(110f, 60f), TextAlignment.MiddleCenter);
        useText.Outline = true;
        useText.OutlineColor = UiButtons.DarkShade(ButtonStyle.Confirm);
        useText.At(UiKit.Center, -70f, 0f);
        panel._useText = useText;
        // The chip covers x -3 to 127 of the face and the "USE" label -125 to -15, so the pair
        // fits the 300 wide button with a gap of 12.
        var costBg = UiKit.Image(face, "Cost", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.55f), new Vector2(130f, 56f));
        costBg.At(UiKit.Center, 62f, 0f);
        UiKit.Icon(costBg.RectTransform, "Icon", IconKind.Cash, 40f).At(UiKit.Left, 28f, 0f);
        var cost = UiKit.Label(costBg.RectTransform, "Amount", "10", TextStyle.Number, new Vector2(74f, 44f), TextAlignment.MiddleCenter, UiSkin.Cash);
        cost.Wrap = false;
        cost.At(UiKit.Left, 88f, 0f);
        panel._costBg = costBg;
        panel._costText = cost;

        var decline = UiButtons.Button(box, "NoUse", new Phrase("Extra.NoThanks"), ButtonStyle.Secondary, new Vector2(260f, 76f));
        decline.At(UiKit.Bottom, 0f, 62f);
        decline.OnClick.AddListener(manager.ButtonClick);
        decline.OnClick.AddListener(panel.NoUse);
        panel._noUseButton = decline;
        // Enter takes the offer and Back declines it, through the same buttons a click would use.
        panel.GameObject.AddComponent(new KeyboardNavigator { Default = use, Cancel = decline }).Add(use).Add(decline);
        return panel;
    }
}
