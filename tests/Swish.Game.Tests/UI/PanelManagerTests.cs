/*
 * Checks how PanelManager opens and closes panels, keeping one main panel in m_Open and one
 * sub-panel in m_SubOpen. Opening activates the panel, sets the animator's Open flag and selects a
 * usable control; closing clears the flag and deactivates the panel once its close animation ends,
 * or at once if it has no animator. The constructor builds two animated panels and a plain one on
 * a shared canvas, and the tests step frames to let the animations finish. Selection is read from
 * the engine's UiSystem.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Animation;
using Swish.Engine.UI.Controls;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;
using Swish.Testing;

namespace Swish.Game.Tests.UI;

public sealed class PanelManagerTests : SceneTest
{
    private readonly RectTransform _canvas;
    private readonly PanelManager _manager;
    private readonly GameObject _first;
    private readonly GameObject _second;
    /// <summary>
    /// Has no PanelAnimator, so it takes the path that opens and closes by activation alone.
    /// </summary>
    private readonly GameObject _plain;
    /// <summary>
    /// The first usable control of _first, because Panel switches button A off there.
    /// </summary>
    private readonly Button _firstB;
    private readonly Button _secondA;

    public PanelManagerTests()
    {
        _canvas = UiKit.CreateCanvas(Engine).RectTransform;
        _first = Panel("First", out _, out _firstB);
        _second = Panel("Second", out _secondA, out _);
        _plain = UiKit.Stretch(_canvas, "Plain").GameObject;
        UiButtons.Button(_plain.GetComponent<RectTransform>()!, "Button", "OK", ButtonStyle.Primary, new Vector2(200f, 80f));
        // Starts hidden, since a panel that is already showing is refused as a sub-panel.
        _plain.SetActive(false);
        _manager = new GameObject(Engine, "PanelManager").AddComponent(new PanelManager());
        Step();
    }

    private UiSystem Ui => UiSystem.Of(Engine);

    [Fact]
    public void Opening_a_panel_brings_it_to_the_front_selects_its_first_usable_control_and_plays_it_open()
    {
        _first.SetActive(true);
        // Put behind its siblings first, so the last-sibling check proves that OpenPanel moved it
        // to the front.
        _first.Transform.SetAsFirstSibling();
        _manager.OpenPanel(_first);

        Assert.True(Engine.Log.Contains("+++ OpenPanel.name:First"));
        Assert.True(_first.ActiveSelf);
        // The last child of the canvas is drawn over its siblings.
        Assert.Equal(_canvas.Transform.ChildCount - 1, _first.Transform.GetSiblingIndex());
        Assert.Same(_first, _manager.m_Open);
        var animator = _first.GetComponent<PanelAnimator>()!;
        Assert.True(animator.GetBool("Open"));
        // The manager keeps the hash of the parameter name, which must match the one the animator
        // computes.
        Assert.Equal(PanelAnimator.StringToHash("Open"), _manager.m_OpenParameterId);

        // The disabled button is passed over.
        Assert.Same(_firstB.GameObject, Ui.CurrentSelected);
        Assert.True(RunUntil(() => animator.IsInState("Open"), 30));
    }

    [Fact]
    public void Opening_the_open_panel_again_does_nothing()
    {
        _manager.OpenPanel(_first);
        Step(20);
        var other = _secondA.GameObject;
        // Moves the selection away and clears the log, so a second opening would show as a changed
        // selection or a new log line.
        Ui.SetSelectedGameObject(other);
        Engine.Log.Clear();

        _manager.OpenPanel(_first);
        // Null is ignored in the same way and does not close the open panel.
        _manager.OpenPanel(null);
        Assert.Empty(Engine.Log.Lines);
        Assert.Same(other, Ui.CurrentSelected);
        Assert.True(_first.GetComponent<PanelAnimator>()!.IsInState("Open"));
    }

    [Fact]
    public void Opening_another_panel_closes_the_first_once_its_animation_ends_and_closing_gives_the_selection_back()
    {
        _manager.OpenPanel(_first);
        Step(20);
        // This is the control the manager must return to when _second closes.
        var firstButton = Ui.CurrentSelected;
        _manager.OpenPanel(_second);

        Assert.True(Engine.Log.Contains("+++ Close name:First"));
        Assert.Same(_second, _manager.m_Open);
        Assert.Same(_secondA.GameObject, Ui.CurrentSelected);
        Assert.False(_first.GetComponent<PanelAnimator>()!.GetBool("Open"));
        // The old panel has to stay active while it closes, because deactivating it at once would
        // cut the animation off.
        Assert.True(_first.ActiveSelf, "still playing its close");
        Assert.True(RunUntil(() => !_first.ActiveSelf, 30));
        Assert.Equal("Closed", _first.GetComponent<PanelAnimator>()!.CurrentStateName);

        _manager.CloseCurrent();
        // The selection returns at once, before _second has finished closing.
        Assert.Same(firstButton, Ui.CurrentSelected);
        Assert.Null(_manager.m_Open);
        Assert.True(RunUntil(() => !_second.ActiveSelf, 30));
    }

    /// <summary>
    /// The two cases share the same steps up to the middle of the close, so the false case shows
    /// that the panel would have been hidden without the reopening.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_reopened_while_it_closes_stays_active(bool reopen)
    {
        _manager.OpenPanel(_first);
        Step(20);
        _manager.CloseCurrent();
        // Four frames land inside the close animation, which the state check below confirms.
        Step(4);
        var animator = _first.GetComponent<PanelAnimator>()!;
        Assert.Equal("Closing", animator.CurrentStateName);
        if (reopen)
        {
            _manager.OpenPanel(_first);
        }

        // Long enough for either animation to end, so a deactivation left over from the
        // interrupted close would show up here.
        Step(40);
        Assert.Equal(reopen, _first.ActiveSelf);
        Assert.Equal(reopen ? "Open" : "Closed", animator.CurrentStateName);
        Assert.Equal(reopen ? _first : null, _manager.m_Open);
    }

    [Fact]
    public void Sub_panels_follow_their_own_rules_beside_the_main_panel()
    {
        _manager.OpenPanel(_first);

        // Opening a sub-panel leaves the main panel open, and the other way round.
        _manager.OpenSubPanel(_second);
        Assert.True(Engine.Log.Contains("+++ PanelManager.name:Second"));
        Assert.Same(_second, _manager.m_SubOpen);
        Assert.Same(_first, _manager.m_Open);
        Assert.True(_second.GetComponent<PanelAnimator>()!.GetBool("Open"));
        // Replaces _first as the main panel, and the sub-panel stays as it was.
        _manager.OpenPanel(_plain);
        Assert.Same(_second, _manager.m_SubOpen);

        // A panel that is already showing is not opened as a sub-panel, even when it is not the sub-panel.
        Engine.Log.Clear();
        // _plain is showing as the main panel and _second as the sub-panel; both calls are refused
        // without a log line.
        _manager.OpenSubPanel(_plain);
        _manager.OpenSubPanel(_second);
        Assert.Empty(Engine.Log.Lines);
        Assert.Same(_second, _manager.m_SubOpen);

        // Closing any showing panel as a sub-panel forgets the sub-panel.
        _manager.CloseSubPanel(_plain);
        Assert.Null(_manager.m_SubOpen);
        Assert.False(_plain.ActiveSelf, "no animator: hidden at once");
        // Only the record was cleared: _second is no longer the sub-panel, yet it stays active
        // with its Open flag set.
        Assert.True(_second.ActiveSelf);
        Assert.True(_second.GetComponent<PanelAnimator>()!.GetBool("Open"));
    }

    [Fact]
    public void A_new_sub_panel_closes_the_previous_one()
    {
        _manager.OpenSubPanel(_first);
        Step(20);
        _manager.OpenSubPanel(_second);
        Assert.Same(_second, _manager.m_SubOpen);
        // The flag drops as soon as the next sub-panel opens, while the object itself stays active
        // until the close animation has run.
        Assert.False(_first.GetComponent<PanelAnimator>()!.GetBool("Open"));
        Assert.True(RunUntil(() => !_first.ActiveSelf, 30));

        _manager.CloseCurrentSubPanel();
        Assert.Null(_manager.m_SubOpen);
        Assert.True(RunUntil(() => !_second.ActiveSelf, 30));
    }

    [Fact]
    public void Panels_without_an_animator_open_and_close_by_activation_and_close_immediate_skips_the_animation()
    {
        _manager.OpenPanel(_plain);
        Assert.True(_plain.ActiveSelf);
        _manager.CloseCurrent();
        Assert.False(_plain.ActiveSelf);

        _manager.OpenPanel(_first);
        // Called in the same frame as the opening, and the panel is hidden with no further step,
        // although it has an animator.
        _manager.CloseCurrentImmediate();
        Assert.False(_first.ActiveSelf);
        Assert.Null(_manager.m_Open);
    }

    [Fact]
    public void The_initially_open_panel_opens_with_the_manager_and_quitting_asks_the_engine()
    {
        // No Step follows, so the initial panel opens while the component is being added;
        // initiallyOpen must therefore be set in the initializer.
        var manager = new GameObject(Engine, "Other Manager").AddComponent(new PanelManager { initiallyOpen = _second });
        Assert.Same(_second, manager.m_Open);
        Assert.True(_second.ActiveSelf);

        manager.QuitTheGame();
        // Quitting only raises a request on the engine, which lets the test go on.
        Assert.True(Engine.QuitRequested);
        Assert.True(Engine.Log.Contains("Quit"));
    }

    /// <summary>An animated panel holding two buttons; on the first panel the first button is switched off.</summary>
    private GameObject Panel(string name, out Button a, out Button b)
    {
        var animator = UiKit.AnimatedPanel(_canvas, name);
        var rt = animator.GetComponent<RectTransform>()!;
        a = UiButtons.Button(rt, "A", "A", ButtonStyle.Primary, new Vector2(200f, 80f));
        b = UiButtons.Button(rt, "B", "B", ButtonStyle.Primary, new Vector2(200f, 80f));
        // The disabled A on First tests that the selection skips controls that cannot be used.
        a.Interactable = name != "First";
        return animator.GameObject;
    }
}
