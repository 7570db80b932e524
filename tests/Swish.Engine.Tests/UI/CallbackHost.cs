using Swish.Engine.Core;

namespace Swish.Engine.Tests.UI;

/// <summary>An empty component to own routines in tests.</summary>
public sealed class CallbackHost : Component
{
}
