using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Animation;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Localization;

namespace Swish.Game.UI.Style;

/// <summary>
/// The building blocks every screen is made of, so the whole game has one look: canvases, placed rectangles,
/// labels, icons, the menu background, dim backdrops and panels. Sizes are canvas units of the 640×960 design;
/// a factory makes its object centred in the parent, and At moves it to an anchor.
/// Buttons are in <see cref="UiButtons"/>, rows and chips in <see cref="UiRows"/>.
/// </summary>
public static class UiKit
{
    public const float DesignWidth = 640f;
    public const float DesignHeight = 960f;

    /// <summary>Space between a panel's edge and what it holds.</summary>
    public const float Margin = 24f;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The dim behind a dialog.</summary>
    public static readonly Color BackdropColor = new(0.01f, 0.02f, 0.06f, 0.72f);

    /// <summary>
    /// The smallest text size: capitals (0.73 of the size in the game's face) 10 pixels high on the smallest window
    /// a supported monitor opens, 367 wide on a 1366×768 laptop, where a design unit is 367/640 of a pixel.
    /// </summary>
    public const float MinFontSize = 24f;

    public static float FontSize(TextStyle style) => style switch
    {
        TextStyle.Display => 96f,
        TextStyle.Title => 44f,
        TextStyle.Heading => 32f,
        TextStyle.Body => 27f,
        TextStyle.Caption => MinFontSize,
        TextStyle.Number => 30f,
        _ => 27f,
    };

    /// <summary>A screen-wide canvas of the design size, scaled to the screen's width.</summary>
    public static Canvas CreateCanvas(GameEngine engine, string name = "Canvas", int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvas = new GameObject(engine, name).AddComponent(new Canvas
        {
            ReferenceResolution = new Vector2(DesignWidth, DesignHeight),
            MatchWidthOrHeight = 0f,
        });
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>Anchors the component's rectangle at a point of its parent (fractions) with its centre offset from it.</summary>
    public static T At<T>(this T component, Vector2 anchor, Vector2 offset)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var rt = RectOf(component);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = Center;
        rt.AnchoredPosition = offset;
        return component;
    }

    public static T At<T>(this T component, Vector2 anchor, float x, float y)
        where T : Component => component.At(anchor, new Vector2(x, y));

    /// <summary>An empty rectangle of the given size, centred in the parent.</summary>
    public static RectTransform Rect(RectTransform parent, string name, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An empty rectangle covering the parent, inset by padding on every side.</summary>
    public static RectTransform Stretch(RectTransform parent, string name, float padding = 0f)
    {
        var rt = RectTransform.Create(name, parent);
        rt.FillParent();
        rt.SizeDelta = new Vector2(-2f * padding);
        return rt;
    }

    public static Image Image(RectTransform parent, string name, Sprite? sprite, Color color, Vector2 size, bool blocksPointer = false)
    {
        var image = Rect(parent, name, size).GameObject.AddComponent(new Image { Sprite = sprite, Color = color });
        image.RaycastTarget = blocksPointer;
        return image;
    }

    /// <summary>An icon drawn as large as fits the square; white icons take the tint, coloured ones keep their colours.</summary>
    public static Image Icon(RectTransform parent, string name, IconKind icon, float size, Color? tint = null)
    {
        var image = Image(parent, name, IconArt.Get(icon), tint ?? Color.White, new Vector2(size));
        image.PreserveAspect = true;
        return image;
    }

    public static Text Label(RectTransform parent, string name, string text, TextStyle style, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var label = Rect(parent, name, size).GameObject.AddComponent(new Text());
        label.Value = text;
        label.FontSize = FontSize(style);
        label.Alignment = alignment;
        label.Color = color ?? UiSkin.Text;

        // A line longer than its box (a longer translation) is drawn smaller, but never below the readable size:
        // a text that would need less is given the room or the shorter words instead.
        label.ShrinkToFit = true;
        label.MinFontSize = MinFontSize;
        label.Bold = style is TextStyle.Display or TextStyle.Title or TextStyle.Heading or TextStyle.Number;
        if (style is TextStyle.Display or TextStyle.Title)
        {
            label.Outline = true;
            label.OutlineColor = UiSkin.BackgroundDeep;
            label.OutlineWidth = style == TextStyle.Display ? 4f : 2.5f;
        }

        return label;
    }

    /// <summary>A label saying a catalogue phrase, again in each language the player picks.</summary>
    public static Text Label(RectTransform parent, string name, Phrase text, TextStyle style, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        GameTexts.Of(parent.Engine);
        return Label(parent, name, "", style, size, alignment, color).Say(text);
    }

    /// <summary>The menu screens' full-screen picture (navy with a faint court).</summary>
    public static Image Background(RectTransform parent)
    {
        var image = Stretch(parent, "Background").GameObject.AddComponent(new Image { Sprite = MenuBackground.Sprite });
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A dim layer over the whole screen that also swallows the pointer, so a dialog is modal.</summary>
    public static Image Backdrop(RectTransform parent)
    {
        // Larger than the screen: a panel that pops in from a smaller scale still covers every edge.
        var rt = Stretch(parent, "Backdrop", -DesignWidth * 0.5f);
        var image = rt.GameObject.AddComponent(new Image { Color = BackdropColor });
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A navy nine-slice panel with a soft shadow and, when given, a title along its top.</summary>
    public static Image PanelBox(RectTransform parent, string name, Vector2 size, Phrase title)
    {
        var box = PanelBox(parent, name, size, "");
        box.Transform.Find("Title")?.GameObject.GetComponent<Text>()?.Say(title);
        return box;
    }

    public static Image PanelBox(RectTransform parent, string name, Vector2 size, string? title = null)
    {
        var root = Rect(parent, name, size);
        var shadow = Image(root, "Shadow", UiSkin.Shadow, Color.White, size + new Vector2(56f, 56f));
        shadow.At(Center, 0f, -8f);
        var box = Image(root, "Box", UiSkin.PanelSprite, Color.White, size, blocksPointer: true);
        box.RectTransform.FillParent();
        if (title != null)
        {
            Label(box.RectTransform, "Title", title, TextStyle.Title, new Vector2(size.X - 2f * Margin - 96f, 64f))
                .At(Top, 0f, -52f);
            Image(box.RectTransform, "Rule", UiSkin.PanelPlain, UiSkin.Accent, new Vector2(120f, 6f)).At(Top, 0f, -92f);
        }

        return box;
    }

    /// <summary>
    /// A full-screen panel that opens and closes with the panel animator ("Open" parameter, "Closed" state),
    /// fading through its own group; it starts hidden.
    /// </summary>
    public static PanelAnimator AnimatedPanel(RectTransform parent, string name)
    {
        var rt = Stretch(parent, name);
        rt.GameObject.AddComponent(new CanvasGroup());
        var animator = rt.GameObject.AddComponent(new PanelAnimator());
        rt.GameObject.SetActive(false);
        return animator;
    }

    /// <summary>A modal dialog: an animated panel holding a backdrop and a titled box; returns the box to fill.</summary>
    public static Image Dialog(RectTransform parent, string name, Vector2 size, Phrase title, out PanelAnimator animator)
    {
        var box = Dialog(parent, name, size, "", out animator);
        box.Transform.Find("Title")?.GameObject.GetComponent<Text>()?.Say(title);
        return box;
    }

    public static Image Dialog(RectTransform parent, string name, Vector2 size, string? title, out PanelAnimator animator)
    {
        animator = AnimatedPanel(parent, name);
        var rt = RectOf(animator);
        Backdrop(rt);
        return PanelBox(rt, "Window", size, title);
    }

    internal static RectTransform RectOf(Component component) =>
        component as RectTransform ?? component.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{component.GameObject.Name}' has no RectTransform; make UI objects with UiKit or RectTransform.Create.");
}
