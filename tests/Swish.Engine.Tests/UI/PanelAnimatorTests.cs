/*
 * Checks the open and close animation of a panel, which is driven by the bool parameter "Open".
 * Setting it starts a transition at once, frames run by Step carry it on, and the end is reported
 * through OnOpened or OnClosed and then AnimationEvent. The constructor wires these callbacks to
 * _journal, so a test can compare their order, and leaves the panel inactive. Step(20) is used to
 * get past a whole transition, which takes 12 or 13 frames when opening.
 */
using System.Collections;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Engine.UI.Animation;

namespace Swish.Engine.Tests.UI;

public sealed class PanelAnimatorTests : UiTest
{
    private readonly List<string> _journal = [];
    private readonly PanelAnimator _panel;
    private readonly CanvasGroup _group;

    public PanelAnimatorTests()
    {
        var rt = Box("panel", MakeCanvas().RectTransform, new Vector2(320, 480), new Vector2(400, 400));
        _panel = rt.GameObject.AddComponent(new PanelAnimator());
        _group = rt.GameObject.AddComponent(new CanvasGroup());
        _panel.OnOpened += () => _journal.Add("opened");
        _panel.OnClosed += () => _journal.Add("closed");
        _panel.AnimationEvent += name => _journal.Add($"event {name}");
        // Starting inactive matters: the tests rely on SetBool("Open", true) to switch the object
        // on by itself.
        rt.GameObject.SetActive(false);
    }

    private float Scale => _panel.Transform.LocalScale.X;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // menus still animate with the match paused
    public void Opening_activates_the_panel_and_plays_scale_and_fade_in(float timeScale)
    {
        Engine.Time.TimeScale = timeScale;
        _panel.SetBool("Open", true);
        // No frame has run yet, so these checks describe the starting pose that SetBool sets
        // itself: active, fully transparent and at scale 0.8.
        Assert.True(_panel.GameObject.ActiveSelf);
        Assert.True(_panel.GetBool("Open"));
        Assert.Equal("Opening", _panel.CurrentStateName);
        Assert.True(_panel.IsInTransition(0));
        Assert.Equal(0f, _group.Alpha);
        Near(0.8f, Scale);

        var biggest = 0f;
        var frames = 0;
        // The limit of 60 frames keeps a panel that never opens from hanging the test; the range
        // check below then fails instead.
        while (!_panel.IsInState("Open") && frames < 60)
        {
            Step();
            frames++;
            biggest = MathF.Max(biggest, Scale);
        }

        // At 60 frames a second, 0.2 s is 12 frames, and one more is allowed for rounding. The
        // same count is expected at time scale 0, so the animation must run on unscaled time.
        Assert.InRange(frames, 12, 13); // 0.2 s
        // The scale has to swing past 1 on its way and still end on exactly the resting size, so
        // the largest value is tracked frame by frame.
        Assert.True(biggest > 1.01f, $"no overshoot: {biggest}");
        Assert.Equal(1f, _group.Alpha);
        Near(1f, Scale);
        Assert.True(_group.BlocksRaycasts);
        Assert.Equal(["opened", "event Opened"], _journal);
    }

    [Fact]
    public void Closing_plays_back_to_the_closed_state_and_lets_the_pointer_through()
    {
        _panel.SetBool("Open", true);
        Step(20);
        _journal.Clear();
        _panel.SetBool("Open", false);
        Assert.Equal("Closing", _panel.CurrentStateName);
        // The pointer is let through as soon as closing starts, before any frame has run, not only
        // when the panel has gone.
        Assert.False(_group.BlocksRaycasts);
        Assert.True(RunUntil(() => _panel.IsInState("Closed"), 30));
        Assert.False(_panel.IsInTransition(0));
        Assert.Equal(0f, _group.Alpha);
        Near(0.8f, Scale);
        Assert.True(_panel.GameObject.ActiveSelf); // deactivation is the caller's choice
        Assert.Equal(["closed", "event Closed"], _journal);

        _panel.DeactivateWhenClosed = true;
        _panel.SetBool("Open", true);
        Step(20);
        _panel.SetBool("Open", false);
        Step(20);
        Assert.False(_panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reopening_while_closing_turns_back_smoothly_and_never_reaches_closed()
    {
        _panel.SetBool(PanelAnimator.StringToHash("Open"), true);
        Step(20);
        _panel.SetBool("Open", false);
        Step(6);
        var alpha = _group.Alpha;
        var progress = _panel.Progress;
        // Six frames are about half of the transition, which leaves room to see a jump to either
        // end when the panel turns back.
        Assert.InRange(progress, 0.4f, 0.6f);

        _panel.SetBool("Open", true);
        Assert.Equal(alpha, _group.Alpha); // no jump
        Step();
        Assert.True(_group.Alpha > alpha);
        // One frame moves progress by roughly 1/12, or 0.083, so a limit of 0.1 allows a single
        // step but no skip ahead.
        Assert.True(_panel.Progress - progress < 0.1f);
        Assert.True(RunUntil(() => _panel.IsInState("Open"), 30));
        Assert.DoesNotContain("closed", _journal);
    }

    [Fact]
    public void A_delayed_deactivation_waiting_for_closed_keeps_a_reopened_panel()
    {
        _panel.SetBool("Open", true);
        Step(20);
        // The routine belongs to a separate object, not to the panel that it switches off.
        var host = new GameObject(Engine, "manager").AddComponent(new CallbackHost());

        _panel.SetBool("Open", false);
        host.StartRoutine(DeactivateWhenClosed(_panel));
        Step(30);
        Assert.False(_panel.GameObject.ActiveSelf);

        _panel.SetBool("Open", true);
        Step(20);
        _panel.SetBool("Open", false);
        host.StartRoutine(DeactivateWhenClosed(_panel));
        // Five frames are too few to finish closing, so the routine is still waiting when the
        // panel is opened again and has to give up.
        Step(5);
        _panel.SetBool("Open", true);
        Step(30);
        Assert.True(_panel.GameObject.ActiveSelf);
        Assert.True(_panel.IsInState("Open"));
    }

    [Fact]
    public void A_panel_hidden_while_it_closes_counts_as_closed()
    {
        _panel.SetBool("Open", true);
        Step(20);
        _panel.SetBool("Open", false);
        Step(3);
        // Hiding the object mid-way finishes the closing on the spot: state and both events are
        // checked without another Step.
        _panel.GameObject.SetActive(false);
        Assert.True(_panel.IsInState("Closed"));
        Assert.Equal(["opened", "event Opened", "closed", "event Closed"], _journal);

        _panel.GameObject.SetActive(true);
        _panel.SetBool("Open", true);
        Step(3);
        _panel.GameObject.SetActive(false);
        // This time the panel is hidden while opening and told to close only afterwards, when it
        // is inactive; it must count as closed without a frame.
        _panel.SetBool("Open", false);
        Assert.True(_panel.IsInState("Closed"));
    }

    [Fact]
    public void Other_parameters_are_kept_by_name_or_id()
    {
        _panel.SetBool("Highlight", true);
        Assert.True(_panel.GetBool(PanelAnimator.StringToHash("Highlight")));
        Assert.False(_panel.GetBool("Other"));
        Assert.Equal(PanelAnimator.StringToHash("Open"), PanelAnimator.StringToHash("Open"));
        Assert.NotEqual(PanelAnimator.StringToHash("Open"), PanelAnimator.StringToHash("Closed"));
        // Setting a parameter other than "Open" must not move the panel out of its state.
        Assert.Equal("Closed", _panel.CurrentStateName);
    }

    /// <summary>How a panel stack hides a panel: wait for "Closed" unless it is opened again meanwhile.</summary>
    private static IEnumerator DeactivateWhenClosed(PanelAnimator panel)
    {
        // Start this after setting "Open" to false. If it is still true on the first pass,
        // wantToClose turns false and the routine ends without hiding the panel.
        var closedReached = false;
        var wantToClose = true;
        while (!closedReached && wantToClose)
        {
            // The state is only looked at between transitions, so a panel still on its way cannot
            // be taken for closed.
            if (!panel.IsInTransition(0))
            {
                closedReached = panel.IsInState("Closed");
            }

            wantToClose = !panel.GetBool("Open");
            yield return WaitForEndOfFrame.Instance;
        }

        // The loop also ends when the panel was reopened, and in that case it has to stay active.
        if (wantToClose)
        {
            panel.GameObject.SetActive(false);
        }
    }
}
