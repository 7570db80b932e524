using Swish.Game.Audio.Clips;

namespace Swish.Game.Tests.Audio;

/// <summary>Builds the clips once for all checks of a test class.</summary>
public sealed class ClipSetFixture
{
    public GameClipSet Clips { get; } = GameClips.Build(1);
}
