/*
 * Builds the journey screen once and hands its working parts to a JourneyPanel. Build lays out the
 * scroll view, marker, title, bottom buttons and mask, then creates the panel with two page
 * templates, plain and mirrored, and wires the three buttons to it. StopPosition is the shared
 * geometry: PageTemplate uses it for the buttons and for the dots between them, so a change there
 * moves both together. LevelDetailTemplate.Register has to run before Build, which loads the
 * dialog by its path.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.Scenes.Menus;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Journey;

/// <summary>
/// The journey map of the menu scene: a scroll view of level pages (a winding road of 29 numbered stops each,
/// alternating sides from page to page), the current-level marker, and Back, Shop and Ranking along the bottom.
/// </summary>
public static class JourneyBuilder
{
    public const string Name = "Journey";
    /// <summary>
    /// Neighbouring stops are about 91.7 units apart (66.7 sideways, 63 up), so a button much
    /// larger than this would overlap the next one.
    /// </summary>
    public const float ButtonSize = 84f;

    /// <summary>
    /// The listeners are already attached when a caller receives these, so adding the same ones
    /// again would run them twice.
    /// </summary>
    public sealed record Parts(JourneyPanel Journey, Button Back, Button Shop, Button Ranking);

    /// <summary>Where stop k of a page stands, from the page's bottom-left corner; odd pages wind the other way.</summary>
    public static Vector2 StopPosition(int k, bool mirrored)
    {
        // A zig-zag of six steps each way: every step moves as far sideways as up, so no two stops touch.
        var phase = (k + 3) % 12;
        // A triangle wave from -1 to 1 with a period of 12 stops. Stop 0 has phase 3 and wave 0,
        // stop 3 has phase 6 and wave 1, stop 9 has phase 0 and wave -1. The shift by 3 starts
        // each page in the middle, mirrored or not, so the road joins up between pages.
        var wave = phase < 6 ? phase / 3f - 1f : 3f - phase / 3f;
        var swing = 200f * wave;
        return new Vector2(UiKit.DesignWidth * 0.5f + (mirrored ? -swing : swing), 100f + k * 63f);
    }

    /// <summary>
    /// The main menu comes as a function because it is asked for at the click, so it need not exist
    /// while this panel is being built.
    /// </summary>
    public static Parts Build(RectTransform layer, PanelManager manager, Func<GameObject?> mainMenu)
    {
        var engine = layer.Engine;
        var panel = UiKit.AnimatedPanel(layer, Name);
        var rt = UiKit.RectOf(panel);

        var viewport = UiKit.Stretch(rt, "Viewport");
        // The insets keep the map clear of the button row below, and of the top bar and title
        // above.
        viewport.OffsetMin = new Vector2(0f, 120f);
        viewport.OffsetMax = new Vector2(0f, -TopBarBuilder.Height - 70f);
        // Invisible, yet a raycast target, so the viewport takes the pointer between the level
        // buttons too.
        viewport.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) }).RaycastTarget = true;
        viewport.GameObject.AddComponent(new RectMask());
        var content = UiKit.Rect(viewport, "Content", Vector2.Zero);
        // Stretched across the top with its pivot there, the content keeps the viewport's width
        // and any change of height extends it downwards from the top edge.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, JourneyPanel.PageHeight);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.GameObject.AddComponent(new ScrollRect
        {
            Content = content,
            Viewport = viewport,
            Horizontal = false,
            MovementType = ScrollMovementType.Clamped,
        });

        // A child of the content, so it scrolls with the map, and anchored bottom-left like the
        // stops. It starts hidden.
        var marker = UiKit.Image(content, "Current", UiSkin.RoundButtonOrange, Color.White, new Vector2(JourneyPanel.MarkerSize));
        marker.RectTransform.AnchorMin = Vector2.Zero;
        marker.RectTransform.AnchorMax = Vector2.Zero;
        UiKit.Icon(marker.RectTransform, "Icon", IconKind.Basketball, JourneyPanel.MarkerSize - 10f);
        marker.GameObject.SetActive(false);

        UiKit.Label(rt, "Title", new Phrase("Journey.Title"), TextStyle.Title, new Vector2(420f, 60f)).At(UiKit.Top, 0f, -TopBarBuilder.Height - 36f);

        var back = UiButtons.IconButton(rt, "Back", IconKind.Back, ButtonStyle.Secondary, 80f).At(UiKit.Bottom, -200f, 62f);
        var shop = UiButtons.Button(rt, "Shop", new Phrase("Journey.Shop"), ButtonStyle.Primary, new Vector2(220f, 84f), IconKind.Shop).At(UiKit.Bottom, 0f, 62f);
        var ranking = UiButtons.IconButton(rt, "Ranking", IconKind.Trophy, ButtonStyle.Light, 80f).At(UiKit.Bottom, 200f, 62f);

        // Covers the whole panel and takes pointer input while active; it starts inactive.
        var mask = UiKit.Stretch(rt, "Mask");
        mask.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) }).RaycastTarget = true;
        mask.GameObject.SetActive(false);

        // Despite its name, levelPageTemplate receives the level detail dialog; the map pages are
        // pageTemplate1 and pageTemplate2.
        var journey = rt.GameObject.AddComponent(new JourneyPanel
        {
            pageTemplate1 = PageTemplate(engine, mirrored: false),
            pageTemplate2 = PageTemplate(engine, mirrored: true),
            pageContent = content,
            currentTag = marker.RectTransform,
            scorllView = scroll,
            levelPageTemplate = engine.Templates.Load(LevelDetailTemplate.Path),
            maskPanel = mask.GameObject,
        });
        back.OnClick.AddListener(manager.ButtonClick);
        back.OnClick.AddListener(() => manager.OpenPanel(mainMenu()));
        shop.OnClick.AddListener(journey.ShopBtnCallback);
        ranking.OnClick.AddListener(journey.gPlusRank);
        return new Parts(journey, back, shop, ranking);
    }

    private static Template PageTemplate(GameEngine engine, bool mirrored) => new(mirrored ? "LevelPage2" : "LevelPage1", built =>
    {
        var rt = new GameObject(engine, "LevelPage").AddComponent(new RectTransform());
        rt.SizeDelta = new Vector2(UiKit.DesignWidth, JourneyPanel.PageHeight);

        // The road: one dot halfway between a stop and the next, clear of both buttons.
        var road = UiKit.Stretch(rt, "Road");
        for (var k = 0; k < LevelPage.ButtonsPerPage; k++)
        {
            var a = StopPosition(k, mirrored);
            // The last stop has no successor on its page, so its dot aims at stop 0 of the page
            // above: the opposite winding, one page height higher.
            var b = k + 1 < LevelPage.ButtonsPerPage ? StopPosition(k + 1, mirrored) : StopPosition(0, !mirrored) + new Vector2(0f, JourneyPanel.PageHeight);
            var dot = UiKit.Image(road, "Dot", UiSkin.RoundButton, UiSkin.TextMuted.WithAlpha(0.5f), new Vector2(12f));
            dot.RectTransform.AnchorMin = Vector2.Zero;
            dot.RectTransform.AnchorMax = Vector2.Zero;
            dot.RectTransform.AnchoredPosition = Vector2.Lerp(a, b, 0.5f);
        }

        var buttons = new LevelButton[LevelPage.ButtonsPerPage];
        // Array index k is stop k counted from the bottom, and LevelPage receives the buttons in
        // that order.
        for (var k = 0; k < buttons.Length; k++)
        {
            var image = UiKit.Image(rt, "Level " + (k + 1), UiSkin.RoundButtonOrange, Color.White, new Vector2(ButtonSize), blocksPointer: true);
            var brt = image.RectTransform;
            // Both anchors at the corner make the anchored position count from the page's
            // bottom-left, which is what StopPosition returns.
            brt.AnchorMin = Vector2.Zero;
            brt.AnchorMax = Vector2.Zero;
            brt.AnchoredPosition = StopPosition(k, mirrored);
            var label = UiKit.Label(brt, "Number", "", TextStyle.Number, new Vector2(ButtonSize, 50f));
            label.FontSize = 34f;
            label.Wrap = false;
            label.Outline = true;
            label.OutlineColor = UiSkin.BackgroundDeep;
            label.OutlineWidth = 2f;
            var lockIcon = UiKit.Icon(brt, "Lock", IconKind.Lock, 44f, UiSkin.TextMuted).GameObject;
            // Added first, so the Button is already on the object when LevelButton joins it.
            image.GameObject.AddComponent(new Button());
            buttons[k] = image.GameObject.AddComponent(new LevelButton
            {
                _levelText = label,
                _openSprite = UiSkin.RoundButtonOrange,
                _passSprite = UiSkin.RoundButtonGreen,
                _lockSprite = UiSkin.RoundButton,
                _lockIcon = lockIcon,
            });
        }

        rt.GameObject.AddComponent(new LevelPage { _buttons = buttons });
        return rt.GameObject;
    });
}
