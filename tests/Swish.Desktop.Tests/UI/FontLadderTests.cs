/*
 * Checks which atlas size FontLadder.StepFor picks: an exact size keeps its own step, 12.01 moves
 * up to 16, and sizes beyond 128 stay at 128.
 */
using Swish.Desktop.UI;

namespace Swish.Desktop.Tests.UI;

public sealed class FontLadderTests
{
    [Theory]
    [InlineData(1f, 12)]
    [InlineData(12f, 12)]
    [InlineData(12.01f, 16)]
    [InlineData(43.5f, 52)]
    [InlineData(52f, 52)]
    [InlineData(128f, 128)]
    [InlineData(400f, 128)]
    public void Text_draws_from_the_smallest_atlas_at_least_as_large_as_asked(float size, int atlas) =>
        Assert.Equal(atlas, FontLadder.Sizes[FontLadder.StepFor(size)]);
}
