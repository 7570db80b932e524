/*
 * Creates the practice match's canvas and stores its parts in the PracticeController, which must
 * already exist with its player set. Build makes each piece, pins it to a point of the screen with
 * Place and then assigns it to the controller or its player; FireBar does the same for the energy
 * bar. The points label, the count-down and the pause panel are parts the controller refers to
 * later, so the first two start hidden. Label supplies the common text style, and callers change
 * what differs afterwards.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.UI.Animations;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// The practice match's HUD, wired into its controller: the score at the top with the fire bar under it, the
/// points label that pops up after a goal, the 3-2-1 in the middle and a hint at the bottom until the first throw.
/// </summary>
public static class PracticeHud
{
    public const string Name = "HUD";
    /// <summary>
    /// A key for the game's texts, not the words shown; Build looks the words up through GameTexts.
    /// </summary>
    public const string SwipeHint = "Practice.SwipeHint";

    public static readonly Color FireText = Color.FromHex("#FFB13D");

    /// <summary>Points label colours by goal type: NORMAL, CLEAR, HOOP.</summary>
    public static readonly Color[] PointColors = [Color.White, UiSkin.Gold, Color.FromHex("#6FD3FF")];

    /// <summary>
    /// Both arguments are checked before any object is made, so a null leaves no half-built HUD
    /// behind. The returned canvas is the HUD's root, and the controller has received its
    /// references by then.
    /// </summary>
    public static Canvas Build(GameEngine engine, PracticeController controller)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(controller);
        using (engine.BeginBuild())
        {
            var go = new GameObject(engine, Name);
            var canvas = go.AddComponent<Canvas>();
            var root = canvas.RectTransform;

            var score = Label(root, "Score", "0", 76f, new Vector2(400f, 90f));
            Place(score.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -78f));
            controller.player.scoreText = score;

            controller.player.energyBar = FireBar(root);

            // The holder carries both the PlusScoreText and its clip, while the points and the
            // description are children placed 22 above and 40 below its centre. Hiding or moving
            // the holder therefore acts on the whole label.
            var points = RectTransform.Create("PlusScore", root);
            Place(points, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f));
            points.SizeDelta = new Vector2(560f, 150f);
            var plus = points.GameObject.AddComponent<PlusScoreText>();
            var value = Label(points, "Points", "", 64f, new Vector2(560f, 80f));
            Place(value.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 22f));
            var desc = Label(points, "Desc", "", 34f, new Vector2(560f, 50f));
            Place(desc.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f));
            plus._scoreText = value;
            plus._descText = desc;
            // A readonly array can still have its elements changed, so the component gets its own
            // copies; recolouring one there leaves PointColors and the other copy as they were.
            plus._colors = (Color[])PointColors.Clone();
            plus._descColors = (Color[])PointColors.Clone();
            // The match HUD's clip, played again for every showing rather than made anew each goal.
            var clip = points.GameObject.AddComponent(new PopClip { holdSeconds = 0.55f, rise = 70f });
            // The end of the clip is reported to the PlusScoreText, which is how the label learns
            // that a showing is over.
            clip.onEnd.AddListener(plus.AnimationComplete);
            points.GameObject.SetActive(false);
            controller._plusScoreText = plus;

            var countDown = Label(root, "CountDown", "", 150f, new Vector2(500f, 190f));
            Place(countDown.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f));
            countDown.GameObject.SetActive(false);
            controller._countDownText = countDown;

            // The words are fetched once and stored as a plain string. Label makes every text bold
            // and outlined, so the hint's muted colour and lighter weight are set after it
            // returns.
            var hint = Label(root, "Hint", GameTexts.Text(engine, SwipeHint), 28f, new Vector2(500f, 40f));
            hint.Color = UiSkin.TextMuted;
            hint.Bold = false;
            Place(hint.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
            controller._swipeHint = hint.GameObject;

            // The same pause as every match: the button, P or Escape; time stands still while it shows.
            var manager = go.AddComponent(new PanelManager());
            // A click on the button plays its sound through the manager and calls
            // controller.Pause. What that pause works with is kept in controller.Pausing: the
            // panel, the manager it belongs to and the flag that stops time.
            var pauseButton = UiButtons.IconButton(root, "Pause", IconKind.Pause, ButtonStyle.Secondary, 60f);
            pauseButton.At(UiKit.TopLeft, 44f, -44f);
            var pause = SinglePauseBuilder.Build(root, manager).GameObject;
            controller.Pausing.StopsTime = true;
            controller.Pausing.Menus = manager;
            controller.Pausing.Panel = pause;
            pauseButton.OnClick.AddListener(manager.ButtonClick);
            pauseButton.OnClick.AddListener(controller.Pause);
            return canvas;
        }
    }

    /// <summary>
    /// Stacks the fill over the background in a holder sized to the art, then gives both images and
    /// the factor text to an EnergyBar on the holder. The fill starts at 0, an empty bar, and the
    /// factor at 1.
    /// </summary>
    private static EnergyBar FireBar(RectTransform root)
    {
        var holder = RectTransform.Create("FireBar", root);
        Place(holder, new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        holder.SizeDelta = new Vector2(FireBarArt.Width, FireBarArt.Height);

        var back = holder.GameObject.AddComponent(new Image { Sprite = FireBarArt.Back, RaycastTarget = false });
        var fill = RectTransform.Create("Fill", holder);
        fill.FillParent();
        var bar = fill.GameObject.AddComponent(new Image
        {
            Sprite = FireBarArt.Fill,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });

        var factor = Label(holder, "Factor", GameTexts.Of(holder.Engine).Count(EnergyBar.FactorKey, 1), 30f, new Vector2(80f, 40f));
        Place(factor.RectTransform, new Vector2(1f, 0.5f), new Vector2(48f, 0f));

        var energy = holder.GameObject.AddComponent<EnergyBar>();
        energy._bar = bar;
        energy._barBg = back;
        energy._text = factor;
        // The three arrays run in parallel: entry 0 is the plain look and entry 1 the fire look,
        // for the fill, the background and the text. Keep them the same length and order, or the
        // looks would mix.
        energy._barSprites = [FireBarArt.Fill, FireBarArt.FireFill];
        energy._bgSprites = [FireBarArt.Back, FireBarArt.FireBack];
        energy._textColors = [Color.White, FireText];
        return energy;
    }

    /// <summary>
    /// The text comes back sized but not positioned; callers follow with Place. The outline is 4
    /// above a size of 60 and 2.5 otherwise, so the 64 points text gets 4, the 34 description 2.5,
    /// and exactly 60 would get 2.5.
    /// </summary>
    private static Text Label(RectTransform parent, string name, string value, float size, Vector2 box)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = box;
        return rt.GameObject.AddComponent(new Text
        {
            Value = value,
            FontSize = size,
            Bold = true,
            Alignment = TextAlignment.MiddleCenter,
            Wrap = false,
            Outline = true,
            OutlineColor = new Color(0f, 0f, 0.05f, 0.8f),
            OutlineWidth = size > 60f ? 4f : 2.5f,
        });
    }

    /// <summary>
    /// Setting both anchors to one point keeps the rectangle from stretching with its parent, so
    /// SizeDelta alone gives its size and may be set before or after this call. For example, anchor
    /// (0.5, 1) with position (0, -78) means 78 below the middle of the top edge.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
    }
}
