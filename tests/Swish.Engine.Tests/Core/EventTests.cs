/*
 * Checks how GameEvent calls its listeners and how creating an engine clears them.
 */
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Testing;

namespace Swish.Engine.Tests.Core;

public sealed class EventTests : SceneTest
{
    /// <summary>
    /// Static, so listeners outlive a test until a new GameEngine resets the event.
    /// </summary>
    private static readonly GameEvent<int> Numbers = new();

    [Fact]
    public void Listeners_run_in_order_and_may_unsubscribe_while_raised()
    {
        var seen = new List<string>();
        void First(int n)
        {
            seen.Add($"first{n}");
            // Removing itself mid-raise must not make the event skip the next listener, so
            // "second1" is still expected.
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
        // The built-in empty listener counts too, hence 2 after one Add.
        Assert.Equal(2, Numbers.Count);
        _ = new GameEngine();
        Assert.Equal(1, Numbers.Count);
        Numbers.Invoke(3); // raising with no real listener is fine
    }
}
