/*
 * Holds a routine until its condition, called at each check, returns false.
 */
using Swish.Engine.Core;

namespace Swish.Engine.Routines;

public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool IsReady(GameEngine engine) => !condition();
}
