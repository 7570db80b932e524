using Swish.Engine.Timing;

namespace Swish.Engine.Core;

public sealed class EngineOptions
{
    public IClock? Clock { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>
    /// When false (tests), an exception in a component callback propagates; when true (the game), it is logged
    /// and reported through <see cref="GameEngine.UnhandledError"/> and the loop goes on.
    /// </summary>
    public bool CatchCallbackErrors { get; init; }
}
