/*
 * Defines the templates from which the shop makes its rows and its falling money pictures. Each
 * template holds a builder that creates a fresh object tree, attaches the item component with
 * references to the texts and images it will fill, and connects the buttons to that component.
 * Energy and money packs share one layout from Offer and differ in the component they attach,
 * while the ball row is laid out separately. Texts such as "0" and empty pictures are only
 * starting values.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Shop;

/// <summary>The shop's row templates: an offer (energy or a money pack) and a ball of the store.</summary>
public static class ShopRows
{
    /// <summary>
    /// Both row kinds share the width of 540; child positions below are fixed numbers measured from
    /// the row's edges, so changing a size means checking them too.
    /// </summary>
    public static readonly Vector2 OfferSize = new(540f, 112f);
    public static readonly Vector2 BallSize = new(540f, 150f);

    /// <summary>
    /// The cost icon stays visible and is handed to EnergyItem along with the price text, unlike in
    /// the pack row.
    /// </summary>
    public static Template EnergyRow(GameEngine engine) => new("EnergyItem", built =>
    {
        var parts = Offer(engine, "EnergyItem", out var buy);
        var item = parts.Root.GameObject.AddComponent(new EnergyItem
        {
            _image = parts.Picture,
            _addText = parts.Gain,
            _oldCountText = parts.Old,
            _nowCountText = parts.Now,
            _priceText = parts.Price,
            _costImage = parts.CostIcon,
        });
        // The item is created in the same builder run as the button, so each row's button buys
        // that row's own offer.
        buy.OnClick.AddListener(item.Buy);
        return parts.Root.GameObject;
    });

    public static Template PackRow(GameEngine engine) => new("PurchaseItem", built =>
    {
        var parts = Offer(engine, "PurchaseItem", out var buy);
        var item = parts.Root.GameObject.AddComponent(new PurchaseItem
        {
            _image = parts.Picture,
            _addText = parts.Gain,
            _oldCountText = parts.Old,
            _nowCountText = parts.Now,
            _priceText = parts.Price,
            _buyButton = buy,
        });
        // Offer always adds a currency icon; a pack row hides it and shows only the price text.
        // PurchaseItem receives the button itself in place of the icon.
        parts.CostIcon.GameObject.SetActive(false);
        buy.OnClick.AddListener(item.Buy);
        return parts.Root.GameObject;
    });

    public static Template BallRow(GameEngine engine) => new("BallItem", built =>
    {
        var root = Root(engine, "BallItem", BallSize);
        var rt = root.RectTransform;
        // The disc is 118 wide and shares its centre with the 108 ball picture, so it shows as a
        // rim of 5; it must be created first to lie behind the ball.
        UiKit.Image(rt, "Disc", UiSkin.RoundButton, UiSkin.BackgroundDeep.WithAlpha(0.5f), new Vector2(118f)).At(UiKit.Left, 78f, 0f);
        var picture = UiKit.Image(rt, "Ball", null, Color.White, new Vector2(108f));
        picture.PreserveAspect = true;
        picture.At(UiKit.Left, 78f, 0f);

        var name = UiKit.Label(rt, "Name", "", TextStyle.Heading, new Vector2(200f, 40f), TextAlignment.MiddleLeft);
        name.Wrap = false;
        // Written as left edge plus half the width: 152 + 200 / 2. The rating labels below start
        // at the same 152.
        name.At(UiKit.Left, 152f + 100f, 40f);
        var speed = Bar(rt, "Speed", UiSkin.Accent, -2f);
        var grip = Bar(rt, "Grip", UiSkin.Info, -42f);

        // Right side: the price and Buy while not owned; Use or the in-use tag once owned.
        var buyPanel = UiKit.Rect(rt, "Buy Panel", new Vector2(170f, 130f)).At(UiKit.Right, -100f, 0f);
        // The icon spans -70 to -34 around the panel's centre line and the cost starts at -29, so
        // the pair reads as one price with a gap of 5.
        var costIcon = UiKit.Icon(buyPanel, "Cost Icon", IconKind.Coin, 36f).At(UiKit.Top, -52f, -26f);
        var cost = UiKit.Label(buyPanel, "Cost", "0", TextStyle.Number, new Vector2(110f, 40f), TextAlignment.MiddleLeft, UiSkin.Gold);
        cost.Wrap = false;
        cost.At(UiKit.Top, 26f, -26f);
        var buy = UiButtons.Button(buyPanel, "Buy", new Phrase("Shop.Buy"), ButtonStyle.Primary, new Vector2(150f, 68f)).At(UiKit.Bottom, 0f, 40f);

        // Takes exactly the same place as the buy panel. Both are left active here, and BallItem
        // receives them as _panel1 and _panel2 so that it can switch between them.
        var ownedPanel = UiKit.Rect(rt, "Owned Panel", new Vector2(170f, 130f)).At(UiKit.Right, -100f, 0f);
        var use = UiButtons.Button(ownedPanel, "Use", new Phrase("Shop.Use"), ButtonStyle.Confirm, new Vector2(150f, 68f));
        // Shares the owned panel with the Use button, so the two are meant to alternate; BallItem
        // holds a reference to each.
        var tag = UiKit.Image(ownedPanel, "In Use", UiSkin.PanelPlain, UiSkin.Ok.WithAlpha(0.25f), new Vector2(150f, 56f));
        UiKit.Label(tag.RectTransform, "Label", new Phrase("Shop.InUse"), TextStyle.Heading, new Vector2(150f, 56f), TextAlignment.MiddleCenter, UiSkin.Ok)
            .Wrap = false;

        // The item gets both currency sprites because one template serves balls priced in coins
        // and in cash; the icon starts as a coin.
        var item = root.GameObject.AddComponent(new BallItem
        {
            _ballImage = picture,
            _speedBar = speed,
            _gripBar = grip,
            _costImage = costIcon,
            _goldSprite = IconArt.Get(IconKind.Coin),
            _cashSprite = IconArt.Get(IconKind.Cash),
            _itemName = name,
            _costText = cost,
            _panel1 = buyPanel.GameObject,
            _panel2 = ownedPanel.GameObject,
            _inUsingTag = tag.GameObject,
            _buttonUse = use,
        });
        buy.OnClick.AddListener(item.Buy);
        use.OnClick.AddListener(item.Use);
        return root.GameObject;
    });

    /// <summary>A falling coin or cash picture of the shop's money shower.</summary>
    public static Template MoneyPicture(GameEngine engine, IconKind icon) => new("Money " + icon, built =>
    {
        var rt = new GameObject(engine, "Money " + icon).AddComponent(new RectTransform());
        rt.SizeDelta = new Vector2(48f);
        // Not a pointer target, so a picture falling across the shop does not swallow clicks meant
        // for the buttons below it.
        rt.GameObject.AddComponent(new Image { Sprite = IconArt.Get(icon), PreserveAspect = true }).RaycastTarget = false;
        return rt.GameObject;
    });

    /// <summary>
    /// Creates the row's background without a parent; whoever uses the template places it. The
    /// image takes pointer hits, so they do not pass through to what lies behind the row.
    /// </summary>
    private static Image Root(GameEngine engine, string name, Vector2 size)
    {
        var rt = new GameObject(engine, name).AddComponent(new RectTransform());
        rt.SizeDelta = size;
        var back = rt.GameObject.AddComponent(new Image { Sprite = UiSkin.PanelSprite, Color = Color.White });
        back.RaycastTarget = true;
        return back;
    }

    /// <summary>
    /// Adds a rating label and its bar, and returns only the fill image, since that is the part the
    /// item changes. The label argument names the objects and also forms the phrase key, as in
    /// "Shop.Speed".
    /// </summary>
    private static Image Bar(RectTransform rt, string label, Color color, float y)
    {
        // Room for the longest rating word ("VITESSE") on one line at the smallest readable size.
        var name = UiKit.Label(rt, label + " Label", new Phrase("Shop." + label), TextStyle.Caption, new Vector2(104f, 28f), TextAlignment.MiddleLeft, UiSkin.TextMuted);
        name.FontSize = UiKit.MinFontSize;
        name.Wrap = false;
        name.At(UiKit.Left, 152f + 52f, y);
        // The label covers 152 to 256 and the bar, centred at 314 with a width of 108, covers 260
        // to 368, which leaves 4 between them.
        var back = UiKit.Image(rt, label, UiSkin.ProgressBack, Color.White, new Vector2(108f, 18f)).At(UiKit.Left, 152f + 108f + 54f, y);
        // Three units smaller than the back on each side, so the back shows as a frame. It starts
        // empty; an amount of 0.5 would show 51 of its 102 width.
        var fill = UiKit.Image(back.RectTransform, "Fill", UiSkin.ProgressFill, color, new Vector2(102f, 12f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// Carries the pieces of an offer from the shared layout to the builder that assigns them to
    /// its own item component.
    /// </summary>
    private readonly record struct OfferParts(Image Root, Image Picture, Text Gain, Text Old, Text Now, Text Price, Image CostIcon);

    /// <summary>
    /// Lays out picture, gain badge, amounts and price button, but attaches no behaviour: the
    /// caller must add the item component and connect buy, which is why the button comes back as an
    /// out value.
    /// </summary>
    private static OfferParts Offer(GameEngine engine, string name, out Swish.Engine.UI.Controls.Button buy)
    {
        var root = Root(engine, name, OfferSize);
        var rt = root.RectTransform;
        UiKit.Image(rt, "Disc", UiSkin.RoundButton, UiSkin.BackgroundDeep.WithAlpha(0.5f), new Vector2(84f)).At(UiKit.Left, 60f, 0f);
        var picture = UiKit.Image(rt, "Picture", null, Color.White, new Vector2(64f));
        picture.PreserveAspect = true;
        picture.At(UiKit.Left, 60f, 0f);
        // Centred over the picture at the card's top edge; with a height of 30 and its centre at
        // -14, it sticks out 1 above the card.
        var gainBack = UiKit.Image(rt, "Gain Badge", UiSkin.PanelPlain, UiSkin.Cancel, new Vector2(82f, 30f)).At(UiKit.TopLeft, 60f, -14f);
        var gain = UiKit.Label(gainBack.RectTransform, "Gain", "", TextStyle.Caption, new Vector2(82f, 30f));
        gain.Bold = true;
        gain.Wrap = false;

        var now = UiKit.Label(rt, "Now", "0", TextStyle.Number, new Vector2(170f, 44f), TextAlignment.MiddleLeft, UiSkin.Gold);
        now.FontSize = 36f;
        now.Wrap = false;
        now.At(UiKit.Left, 120f + 85f, 14f);
        var was = UiKit.Label(rt, "Was", new Phrase("Shop.InsteadOf"), TextStyle.Caption, new Vector2(130f, 28f), TextAlignment.MiddleLeft, UiSkin.TextMuted);
        was.Wrap = false;
        // The "instead of" text covers 120 to 250 and the old amount starts at 256, so a longer
        // translation has only 6 to spare before the two meet.
        was.At(UiKit.Left, 120f + 65f, -24f);
        var old = UiKit.Label(rt, "Old", "0", TextStyle.Caption, new Vector2(90f, 28f), TextAlignment.MiddleLeft, UiSkin.TextMuted);
        old.Wrap = false;
        old.At(UiKit.Left, 256f + 45f, -24f);

        buy = UiButtons.Button(rt, "Buy", "0", ButtonStyle.Primary, new Vector2(170f, 72f));
        buy.At(UiKit.Right, -100f, 0f);
        // Relies on the button's inner structure, Face with a Label inside. If either name
        // changes, building an offer row fails here with a null reference, unlike the tolerant
        // lookup of the free-energy card.
        var price = buy.Transform.Find("Face/Label")!.GameObject.GetComponent<Text>()!;
        var face = buy.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!;
        // Placed inside the face rather than on the button's root, so it belongs to the same part
        // of the button as the price text.
        var costIcon = UiKit.Icon(face, "Cost Icon", IconKind.Coin, 34f).At(UiKit.Left, 30f, 0f);
        return new OfferParts(root, picture, gain, old, now, price, costIcon);
    }
}
