/*
 * Checks that leaving the window pauses and mutes the game, and that returning undoes both.
 * PauseJournal records each pause call in order, so repeated calls show up as extra entries.
 */
using Swish.Desktop.Hosting;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Testing;

namespace Swish.Desktop.Tests.Hosting;

public sealed class FocusWatchTests : SceneTest
{
    private sealed class PauseJournal : Component
    {
        public List<bool> Calls { get; } = [];

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    /// <summary>
    /// Losing focus or being minimised is enough by itself; the second case is minimised yet still
    /// reports focus.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Leaving_the_window_pauses_once_and_mutes_and_coming_back_unmutes(bool focusedWhileAway, bool minimisedWhileAway)
    {
        var journal = new GameObject(Engine, "journal").AddComponent(new PauseJournal());
        Step();
        var watch = new FocusWatch();
        // Starting in front is no change, so no call is expected.
        watch.Update(Engine, focused: true, minimised: false);
        Assert.Empty(journal.Calls);

        watch.Update(Engine, focusedWhileAway, minimisedWhileAway);
        // The same state again must not add a second pause.
        watch.Update(Engine, focusedWhileAway, minimisedWhileAway);
        Assert.Equal([true], journal.Calls);
        Assert.True(AudioSystem.Of(Engine).Muted);
        Assert.False(watch.InFront);

        watch.Update(Engine, focused: true, minimised: false);
        Assert.Equal([true, false], journal.Calls);
        Assert.False(AudioSystem.Of(Engine).Muted);
    }
}
