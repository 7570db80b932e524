using Swish.Engine.Core;

namespace Swish.Engine.Routines;

/// <summary>A wait a routine can yield; checked once per frame after the frame callbacks.</summary>
public interface IWait
{
    bool IsReady(GameEngine engine);
}
