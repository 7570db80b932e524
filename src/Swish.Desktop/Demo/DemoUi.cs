/*
 * Builds the demo's overlay in code and wires its button to a click count. Build makes the canvas
 * first, then places each element under its parent through Anchored and attaches the image, text
 * or button to the object that comes back. Parents must exist before their children, because each
 * rectangle is laid out relative to the one it is created under. The returned handles hold the
 * same button and counter text that the click listener joins.
 */
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;

namespace Swish.Desktop.Demo;

/// <summary>
/// The demo's real UI: a canvas with a skinned panel, a bold outlined title, rich text on one line and wrapped over
/// several, and a button that counts its clicks (so a recorded session shows up in the replay's picture).
/// </summary>
internal static class DemoUi
{
    public const string CanvasName = "Demo Canvas";
    public const string CounterName = "Click Count";

    public static DemoSceneHandles Build(GameEngine engine)
    {
        var canvas = new GameObject(engine, CanvasName).AddComponent(new Canvas());
        var root = canvas.RectTransform;

        // Anchored to both top corners, the panel stretches with the canvas: the size of -40
        // leaves 20 units free on each side, and its top edge hangs 16 below the canvas's.
        // RaycastTarget is off so that the backdrop does not catch presses.
        var panel = Anchored("Panel", root, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(-40f, 250f), new Vector2(0f, -16f));
        panel.GameObject.AddComponent(new Image { Sprite = UiSkin.PanelSprite, RaycastTarget = false });

        var title = Anchored("Title", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 90f), new Vector2(0f, -10f));
        title.GameObject.AddComponent(new Text
        {
            Value = "Swish",
            FontSize = 76f,
            Bold = true,
            Alignment = TextAlignment.MiddleCenter,
            Outline = true,
            OutlineColor = UiSkin.AccentDark,
            OutlineWidth = 3f,
            Wrap = false,
        });

        var score = Anchored("Score", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(-40f, 44f), new Vector2(0f, -100f));
        score.GameObject.AddComponent(new Text
        {
            Value = "Score : <color=#FFC83D>12</color>   Paniers : <color=#2ECC71>3</color>/5",
            FontSize = 30f,
            Bold = true,
            Alignment = TextAlignment.MiddleCenter,
            Wrap = false,
        });

        var story = Anchored("Story", panel, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-60f, 96f), new Vector2(0f, 12f));
        story.GameObject.AddComponent(new Text
        {
            Value = "Démo : glissez vers le haut pour <color=#FF7A1A>lancer</color> le ballon. « Très bien », œuvre, ê û ô î ï ë ù É — "
                + "<color=#A9B6D6>ce texte se replie sur plusieurs lignes.</color>",
            FontSize = 22f,
            Alignment = TextAlignment.MiddleCenter,
            Color = UiSkin.Text,
        });

        var buttonRect = Anchored("Throw Button", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(250f, 88f), new Vector2(-90f, 250f));
        buttonRect.GameObject.AddComponent(new Image { Sprite = UiSkin.ButtonOrange });
        var button = buttonRect.GameObject.AddComponent(new Button { PressedScale = 0.94f });
        // The label fills the button but is 8 units shorter and moved up by 4, so its top stays
        // level with the button's while its bottom rises by 8.
        var label = Anchored("Label", buttonRect, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(0f, 4f));
        label.GameObject.AddComponent(new Text
        {
            Value = "Lancer",
            FontSize = 36f,
            Bold = true,
            Alignment = TextAlignment.MiddleCenter,
            Outline = true,
            OutlineColor = UiSkin.AccentDark,
            OutlineWidth = 2f,
            Wrap = false,
        });

        // Placed by the middle of its left edge to line up with the button: 294 is the button's
        // base of 250 plus half its height of 88, and 50 leaves a gap of 15 after its right edge
        // at -90 + 125 = 35.
        var counterRect = Anchored(CounterName, root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(220f, 60f), new Vector2(50f, 294f));
        var counter = counterRect.GameObject.AddComponent(new Text
        {
            Value = Clicks(0),
            FontSize = 30f,
            Alignment = TextAlignment.MiddleLeft,
            Wrap = false,
            Outline = true,
            OutlineColor = new Color(0f, 0f, 0f, 0.6f),
        });
        // The listener captures this local, so the count lasts as long as the listener and starts
        // from 0 at each Build. It is raised before formatting, so the first click shows 1.
        var clicks = 0;
        button.OnClick.AddListener(() => counter.Value = Clicks(++clicks));
        return new DemoSceneHandles(button, counter);
    }

    /// <summary>
    /// Used for both the starting text and each update, so the two cannot differ in form. The
    /// invariant culture keeps the result the same on every machine.
    /// </summary>
    public static string Clicks(int n) => string.Create(CultureInfo.InvariantCulture, $"Clics : <color=#FFC83D>{n}</color>");

    private static RectTransform Anchored(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = position;
        return rt;
    }
}
