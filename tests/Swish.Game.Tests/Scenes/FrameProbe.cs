using Swish.Engine.Core;

namespace Swish.Game.Tests.Scenes;

/// <summary>Looks at the engine where the host would draw it.</summary>
internal sealed class FrameProbe(Action<GameEngine> look) : IFrameRenderer
{
    public void Render(GameEngine engine) => look(engine);
}
