using Swish.Engine.Core;

namespace Swish.Engine.UI;

/// <summary>Clips drawing and pointer hits of everything under this object to its rectangle (scroll viewports).</summary>
public sealed class RectMask : Component
{
}
