/*
 * Builds ready-made interface rows out of the smaller pieces in UiKit and UiButtons, and holds no
 * state beyond two shared sizes. Each method creates a background or plain rect under the given
 * parent, places its children by offsets from the left or right edge, and returns the component or
 * wrapper the caller goes on to use. The mode row and the switch row each come in two forms: the
 * string form does the layout, and the Phrase form calls it with empty text and then fills the
 * labels. Those labels are looked up by child name, so the names are part of the contract between
 * the two forms.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Core;

namespace Swish.Game.UI.Style;

/// <summary>Composite pieces: the money chip of the top bars, a mode row with its record, and a switch row of the settings.</summary>
public static class UiRows
{
    public static readonly Vector2 MoneyChipSize = new(200f, 56f);
    public static readonly Vector2 RecordRowSize = new(600f, 98f);

    /// <summary>The coin or cash icon and the balance on a dark pill; it follows the saved balance by itself.</summary>
    public static MoneyChip MoneyChip(RectTransform parent, string name, MoneyType type)
    {
        var back = UiKit.Image(parent, name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.8f), MoneyChipSize);
        var rt = back.RectTransform;
        UiKit.Icon(rt, "Icon", type == MoneyType.Cash ? IconKind.Cash : IconKind.Coin, 50f).At(UiKit.Left, 30f, 0f);
        var amount = UiKit.Label(rt, "Amount", "0", TextStyle.Number, new Vector2(MoneyChipSize.X - 76f, 44f), TextAlignment.MiddleLeft,
            type == MoneyType.Cash ? UiSkin.Cash : UiSkin.Gold);
        amount.Wrap = false;
        // The offset is to the label's centre, hence the half width: 64 + 124 / 2 = 126, so the
        // text runs from 64 to 188 on the 200-wide chip, clear of the icon, which ends at 55.
        amount.At(UiKit.Left, 64f + (MoneyChipSize.X - 76f) * 0.5f, 0f);
        // Both fields are filled before the component is attached, so it never sits on the object
        // without its currency and label.
        var chip = back.GameObject.AddComponent(new MoneyChip { type = type, amountText = amount });
        return chip;
    }

    /// <summary>A row for one game mode: icon, name, one line about it, the best score (unless it keeps none) and a play button.</summary>
    public static RecordRow RecordRow(RectTransform parent, string name, Phrase title, Phrase subtitle, IconKind icon, bool keepsRecord = true)
    {
        var row = RecordRow(parent, name, "", "", icon, keepsRecord);
        var rt = row.Root;
        // "Name" and "About" must match the names given in the string overload; because of the
        // null-conditional calls, a renamed child would leave its label empty without any error.
        rt.Transform.Find("Name")?.GameObject.GetComponent<Text>()?.Say(title);
        rt.Transform.Find("About")?.GameObject.GetComponent<Text>()?.Say(subtitle);
        return row;
    }

    /// <summary>
    /// Lays the row out and shows the two strings as given; the button and the "best" caption still
    /// take their words from phrases.
    /// </summary>
    public static RecordRow RecordRow(RectTransform parent, string name, string title, string subtitle, IconKind icon, bool keepsRecord = true)
    {
        var size = RecordRowSize;
        var back = UiKit.Image(parent, name, UiSkin.PanelSprite, Color.White, size, blocksPointer: true);
        var rt = back.RectTransform;

        UiKit.Image(rt, "Disc", UiSkin.RoundButton, UiSkin.Info, new Vector2(76f)).At(UiKit.Left, 58f, 0f);
        UiKit.Icon(rt, "Icon", icon, 44f).At(UiKit.Left, 58f, 2f);

        const float textLeft = 110f;
        const float textWidth = 250f;
        var heading = UiKit.Label(rt, "Name", title, TextStyle.Heading, new Vector2(textWidth, 38f), TextAlignment.MiddleLeft);
        heading.FontSize = 29f;
        heading.Wrap = false;
        // Centre at 110 + 125 = 235, so heading and caption share a left edge at 110, just past
        // the disc, which ends at 96.
        heading.At(UiKit.Left, textLeft + textWidth * 0.5f, 17f);
        var caption = UiKit.Label(rt, "About", subtitle, TextStyle.Caption, new Vector2(textWidth, 28f), TextAlignment.MiddleLeft, UiSkin.TextMuted);
        caption.FontSize = 24f;
        caption.Wrap = false;
        caption.At(UiKit.Left, textLeft + textWidth * 0.5f, -19f);

        var best = UiKit.Label(rt, "Best Label", new Phrase("Row.Best"), TextStyle.Caption, new Vector2(90f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Right, -203f, 19f);
        best.FontSize = 24f;
        var record = UiKit.Label(rt, "Record", "0", TextStyle.Number, new Vector2(100f, 36f), TextAlignment.MiddleCenter, UiSkin.Gold);
        record.Wrap = false;
        record.At(UiKit.Right, -203f, -14f);
        // A mode without a record hides both labels instead of skipping them, so the returned row
        // has a record label in either case.
        best.GameObject.SetActive(keepsRecord);
        record.GameObject.SetActive(keepsRecord);

        var play = UiButtons.Button(rt, "Play", new Phrase("Row.Play"), ButtonStyle.Primary, new Vector2(128f, 72f));
        play.At(UiKit.Right, -82f, 0f);
        return new RecordRow(rt, record, play);
    }

    /// <summary>An icon, a label and an off/on switch (a slider of whole numbers from 0 to 1).</summary>
    public static Slider SwitchRow(RectTransform parent, string name, Phrase label, IconKind icon, float width, out RectTransform row)
    {
        var slider = SwitchRow(parent, name, "", icon, width, out row);
        // Relies on the child name "Label" set in the string overload.
        row.Transform.Find("Label")?.GameObject.GetComponent<Text>()?.Say(label);
        return slider;
    }

    /// <summary>
    /// Returns the slider with no value chosen and no handler attached; both are left to the
    /// caller.
    /// </summary>
    public static Slider SwitchRow(RectTransform parent, string name, string label, IconKind icon, float width, out RectTransform row)
    {
        row = UiKit.Rect(parent, name, new Vector2(width, 76f));
        UiKit.Image(row, "Disc", UiSkin.RoundButton, UiSkin.Info, new Vector2(64f)).At(UiKit.Left, 32f, 0f);
        UiKit.Icon(row, "Icon", icon, 36f).At(UiKit.Left, 32f, 2f);
        // The label gets what the icon and switch leave over, so width must be well above 240. At
        // 600 it is 360 wide and runs from 84 to 444, while the switch starts at 472.
        var text = UiKit.Label(row, "Label", label, TextStyle.Body, new Vector2(width - 240f, 44f), TextAlignment.MiddleLeft);
        text.Bold = true;
        text.Wrap = false;
        text.At(UiKit.Left, 84f + (width - 240f) * 0.5f, 0f);

        var track = UiKit.Image(row, "Switch", UiSkin.ProgressBack, Color.White, new Vector2(128f, 56f), blocksPointer: true);
        track.At(UiKit.Right, -64f, 0f);
        var fillArea = UiKit.Stretch(track.RectTransform, "Fill Area", 4f);
        var fill = UiKit.Image(fillArea, "Fill", UiSkin.ProgressFill, UiSkin.Ok, Vector2.Zero);
        fill.RectTransform.SizeDelta = Vector2.Zero;

        const float knob = 50f;
        var handleArea = UiKit.Stretch(track.RectTransform, "Handle Area");
        // Insets the area by half the knob plus 3, which is 28 on each side. On the 128-wide track
        // the knob's centre can then move from 28 to 100, and its edge stops 3 short of either
        // end.
        handleArea.OffsetMin = new Vector2(knob * 0.5f + 3f, 0f);
        handleArea.OffsetMax = new Vector2(-knob * 0.5f - 3f, 0f);
        var handle = UiKit.Image(handleArea, "Handle", UiSkin.RoundButton, Color.White, new Vector2(knob));
        // The height is relative to the stretched area: 56 - 6 = 50, equal to the width, which
        // keeps the knob round. Changing the track height means changing this too.
        handle.RectTransform.SizeDelta = new Vector2(knob, -6f);

        var slider = track.GameObject.AddComponent(new Slider());
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.WholeNumbers = true;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        return slider;
    }
}
