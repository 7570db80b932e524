/*
 * Checks the strings TypeText hands to its callback while typing forwards and back. Each test
 * collects them in a list and advances the scene by 60 frames per second of tween time. The whole
 * list is compared, so a repeated, missing or badly cut prefix fails the test.
 */
using Swish.Engine.Tweening;
using Swish.Testing;

namespace Swish.Engine.Tests.Tweening;

public sealed class TextTweenTests : SceneTest
{
    [Fact]
    public void Typing_shows_each_prefix_once_in_order_and_reuses_them_on_the_way_back()
    {
        var shown = new List<string>();
        var tween = Tweens.TypeText(Engine, shown.Add, "Swish!", 1f).SetLoops(2, LoopType.Yoyo);
        Step(30);
        Assert.Equal("Swi", shown[^1]);
        Assert.Equal(3, tween.VisibleCount);
        Step(30);
        Assert.Equal(["", "S", "Sw", "Swi", "Swis", "Swish", "Swish!"], shown);
        Step(60);

        Assert.Equal("", shown[^1]);
        // Seven strings going forwards and six coming back make 13, as the full word is not shown
        // twice at the turn. Entry i mirrors entry 12 - i, and both must be the same string
        // object.
        Assert.Equal(13, shown.Count);
        for (var i = 0; i < 6; i++)
        {
            Assert.Same(shown[i], shown[12 - i]);
        }
    }

    [Fact]
    public void Typing_never_splits_a_surrogate_pair()
    {
        var shown = new List<string>();
        Tweens.TypeText(Engine, shown.Add, "a\U0001F3C0b", 0.5f);
        Step(30);
        // The ball takes two UTF-16 units, so the text has four units but three typing steps after
        // the empty start.
        Assert.Equal(["", "a", "a\U0001F3C0", "a\U0001F3C0b"], shown);
    }
}
