/*
 * Builds a court card by hand in the running menu scene and clicks it with its front or its back
 * up, then checks which panel the menu's manager has open. MakeCard wires the card to the live
 * panel manager and stake panel, so a click acts on the scene's own objects. The scene has to be
 * started and settled first, because Menus and Stake are read from its handles.
 */
using Swish.Engine.Core;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>The self-contained court card: a click on its back turns it over, one on its front opens the stake panel for its court.</summary>
public sealed class ClassicScenePageTests : GameSceneTest
{
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private PanelManager Menus => Parts.Manager;

    private GameObject Stake => Parts.Classic.Stake.GameObject;

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void A_click_on_the_front_opens_the_stake_panel_for_the_card_s_court_and_one_on_the_back_only_turns_it(int court, bool backUp)
    {
        StartAt("MenuScene");
        Settle();
        var card = MakeCard(court);
        if (backUp)
        {
            card.TurnToBack();
        }

        // No frame is stepped after TurnToBack, so BackShowing has to change with the call itself
        // and not when the turn ends.
        Assert.Equal(backUp, card.BackShowing);
        card.OnClick();
        Step();

        Assert.False(card.BackShowing);
        Assert.True(card._frontSide!.ActiveSelf);
        if (backUp)
        {
            Assert.NotSame(Stake, Menus.m_Open);
        }
        else
        {
            Assert.Same(Stake, Menus.m_Open);
            // Index counts from 1 and courts from 0, so court 3 must give Index 4.
            Assert.Equal(court + 1, Stake.GetComponent<ClassicMatchPanel>()!.Index);
        }
    }

    private ClassicScenePage MakeCard(int court)
    {
        var go = new GameObject(Engine, "Card");
        var front = new GameObject(Engine, "Front");
        var back = new GameObject(Engine, "Back");
        front.Transform.SetParent(go.Transform, false);
        back.Transform.SetParent(go.Transform, false);
        back.SetActive(false);
        var card = go.AddComponent(new ClassicScenePage { menuMgr = Menus, matchPage = Stake, _frontSide = front, _backSide = back });
        card.InitPage(court);
        Step();
        return card;
    }
}
