/*
 * Checks who hears an event and when: a listener that leaves during a raise, the reset a new
 * engine brings, and a component that listens while enabled. Numbers is static and so shared by
 * the tests of this class; the reset is what clears listeners left behind. With no real listener
 * the count is still 1, for the empty one.
 */
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Testing;

namespace Swish.Engine.Tests.Core;

public sealed class EventTests : SceneTest
{
    private static readonly GameEvent<int> Numbers = new();

    [Fact]
    public void Listeners_run_in_order_and_may_unsubscribe_while_raised()
    {
        var seen = new List<string>();
        void First(int n)
        {
            seen.Add($"first{n}");
            // Leaving in the middle of a raise must not make the second listener miss it: both
            // hear 1, and only the second hears 2.
            Numbers.Remove(First);
        }

        Numbers.Add(First);
        Numbers.Add(n => seen.Add($"second{n}"));
        Numbers.Invoke(1);
        Numbers.Invoke(2);
        Assert.Equal(["first1", "second1", "second2"], seen);
    }

    [Fact]
    public void A_new_engine_resets_every_event_to_its_single_empty_listener()
    {
        Numbers.Add(_ => { });
        Assert.Equal(2, Numbers.Count);
        _ = new GameEngine();
        Assert.Equal(1, Numbers.Count);
        Numbers.Invoke(3); // raising with no real listener is fine
    }

    private sealed class Listener : Component
    {
        public Listener() => ListenWhileEnabled(Numbers, n => Heard.Add(n));

        public List<int> Heard { get; } = [];

        public bool HeardInOnDisable { get; private set; }

        protected override void OnDisable()
        {
            // Still listening here: a component may raise or hear its events while it winds down.
            Numbers.Invoke(-1);
            HeardInOnDisable = Heard.Contains(-1);
        }
    }

    [Fact]
    public void A_component_hears_its_events_exactly_while_enabled_and_never_twice()
    {
        var go = new GameObject(Engine, "listener");
        var listener = go.AddComponent<Listener>();
        Numbers.Invoke(1);
        listener.Enabled = false;
        Numbers.Invoke(2);
        listener.Enabled = true;
        // Setting the same value again must not subscribe twice, or 3 would be heard twice.
        listener.Enabled = true;
        Numbers.Invoke(3);
        go.SetActive(false);
        Numbers.Invoke(4);
        go.SetActive(true);
        Engine.Destroy(go);
        Step();
        Numbers.Invoke(5);

        // The -1 entries come from OnDisable, on disabling, deactivating and destroying; 2, 4 and
        // 5 are raised while the component is off and are missed.
        Assert.Equal([1, -1, 3, -1, -1], listener.Heard);
        Assert.True(listener.HeardInOnDisable);
        Assert.Equal(1, Numbers.Count);
    }
}
