/*
 * Builds the free-energy card on a shop page and wires it up. The visual parts come first, then a
 * cooldown component, then the FreeEnergy component that receives them all together with the
 * page's store. The button is connected last, because its handler belongs to that component.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Data;
using Swish.Game.Progression;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Shop;

/// <summary>The energy page's free-points card under the offers: the points, the button and today's count.</summary>
public static class FreeEnergyBuilder
{
    public const string Name = "FreeEnergy";

    public static FreeEnergy Build(RectTransform page, EnergyStore store, RewardTable? table = null)
    {
        // The store must exist before the card is built; a null table falls back to a freshly
        // created RewardTable, which supplies the cooldown length.
        ArgumentNullException.ThrowIfNull(store);
        var rewards = table ?? RewardTable.Create();
        var card = UiKit.Image(page, Name, UiSkin.PanelSprite, Swish.Engine.Mathematics.Color.White, new Vector2(540f, 120f), blocksPointer: true);
        card.At(UiKit.Top, 0f, -600f);
        var rt = card.RectTransform;
        UiKit.Icon(rt, "Icon", IconKind.Energy, 64f).At(UiKit.Left, 60f, 0f);
        var points = UiKit.Label(rt, "Points", "", TextStyle.Number, new Vector2(80f, 44f), TextAlignment.MiddleLeft, UiSkin.Gold);
        points.FontSize = 34f;
        // The offset places the label's centre, so 110 is the left edge and 40 is half the 80
        // width; the title below starts at the same edge with 110 + 100.
        points.At(UiKit.Left, 110f + 40f, 14f);
        var title = UiKit.Label(rt, "Title", new Phrase("Reward.FreeEnergy"), TextStyle.Heading, new Vector2(200f, 30f), TextAlignment.MiddleLeft);
        title.FontSize = 24f;
        title.Wrap = false;
        title.At(UiKit.Left, 110f + 100f, -24f);
        var left = UiKit.Label(rt, "Left", "", TextStyle.Caption, new Vector2(196f, 28f), TextAlignment.MiddleCenter, UiSkin.TextMuted);
        left.FontSize = 24f;
        left.Wrap = false;
        left.At(UiKit.Right, -98f, -40f);

        var button = UiButtons.Button(rt, "Take", new Phrase(RewardButtonView.ReadyText), ButtonStyle.Confirm, new Vector2(170f, 64f));
        button.At(UiKit.Right, -100f, 12f);

        var cd = card.GameObject.AddComponent(new CDManager { _CD = rewards.EnergyCooldownSeconds, _name = PrefKeys.VideoEnergyCD });
        // The state text is found by its path inside the button; if Face/Label is renamed, the
        // field silently becomes null instead of failing here.
        var free = card.GameObject.AddComponent(new FreeEnergy
        {
            _store = store,
            _cd = cd,
            _button = button,
            _readySprite = UiSkin.ButtonGreen,
            _waitingSprite = UiSkin.ButtonBlue,
            _stateText = button.Transform.Find("Face/Label")?.GameObject.GetComponent<Text>(),
            _leftText = left,
            _pointsText = points,
        });
        button.OnClick.AddListener(free.EnergyVideoButtonCallback);
        return free;
    }
}
