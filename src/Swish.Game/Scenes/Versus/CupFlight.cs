using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Game.Scenes.Versus;

/// <summary>The cup that flies to a set winner's slot, and the flash where it lands.</summary>
public sealed record CupFlight(Image Cup, GameObject Flash);
