using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Desktop.Demo;

/// <summary>What the demo court's overlay is made of: the throw button and the count of its clicks.</summary>
internal sealed record DemoSceneHandles(Button Throw, Text Counter);
