/*
 * Adds a set label, cup slots and an award cup with its flash to a tournament match's display.
 * Build fills the existing versus HUD, while BuildFlight fills a separate layer that the caller
 * places above the panels. Both only create and place elements and return references to them,
 * which TouramentControllerTemplate stores in the ChampionshipsController's fields.
 */
using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.UI.Style;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Versus;

/// <summary>The tournament's additions to the versus HUD: "SET n" under the clock and three cup slots under each side.</summary>
public static class TournamentHudBuilder
{
    public const float SlotSize = 40f;
    public const float SlotY = -206f;

    /// <summary>An empty slot: the cup's outline, faint.</summary>
    public static readonly Color EmptySlot = new(1f, 1f, 1f, 0.3f);

    public static TournamentHud Build(RectTransform hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        // The width of 110 fits exactly between the fire bars: centred at 170 and 230 wide, they
        // begin 55 from the middle, where this label ends.
        var set = UiKit.Label(hud, "Set", ChampionshipsController.SetLabel(1), TextStyle.Heading, new Vector2(110f, 30f), TextAlignment.MiddleCenter, UiSkin.Gold);
        set.FontSize = 24f;
        set.Wrap = false;
        set.Outline = true;
        set.OutlineColor = UiSkin.BackgroundDeep;
        set.OutlineWidth = 2f;
        set.At(UiKit.Top, 0f, -122f);

        var player = new Image?[ChampionshipsController.SetCount];
        var competitor = new Image?[ChampionshipsController.SetCount];
        // Slots step outward by 50, the width of a backing disc, so neighbours touch without
        // overlapping: for k = 1 the pair stands at -230 and 230.
        for (var k = 0; k < ChampionshipsController.SetCount; k++)
        {
            // Set 1 nearest the middle on both sides.
            competitor[k] = Slot(hud, "CompetitorCup " + (k + 1), -180f - k * 50f);
            player[k] = Slot(hud, "PlayerCup " + (k + 1), 180f + k * 50f);
        }

        return new TournamentHud(set, player, competitor);
    }

    public static CupFlight BuildFlight(RectTransform layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        // Built before the cup so that it draws beneath it. With alpha 0, activating the object is
        // not enough to show it; its colour must be raised too.
        var flash = UiKit.Image(layer, "CupEffect", UiSkin.RoundButton, UiSkin.Gold.WithAlpha(0f), new Vector2(90f));
        flash.GameObject.SetActive(false);
        var cup = UiKit.Icon(layer, "ActionCup", IconKind.Trophy, 160f);
        cup.GameObject.SetActive(false);
        return new CupFlight(cup, flash.GameObject);
    }

    /// <summary>
    /// Returns just the cup icon, so recolouring a slot leaves the dark disc behind it as it is.
    /// </summary>
    private static Image Slot(RectTransform hud, string name, float x)
    {
        var back = UiKit.Image(hud, name + " Back", UiSkin.RoundButton, UiSkin.BackgroundDeep.WithAlpha(0.85f), new Vector2(SlotSize + 10f));
        back.At(UiKit.Top, x, SlotY);
        var slot = UiKit.Icon(hud, name, IconKind.Trophy, SlotSize, EmptySlot);
        slot.At(UiKit.Top, x, SlotY);
        return slot;
    }
}
