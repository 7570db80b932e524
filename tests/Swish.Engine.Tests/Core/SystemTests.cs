using Swish.Engine.Core;
using Swish.Testing;

namespace Swish.Engine.Tests.Core;

public sealed class SystemTests : SceneTest
{
    private sealed class LateSystem : IEngineSystem
    {
        public int Frames { get; private set; }

        public void OnFrame() => Frames++;
    }

    /// <summary>Asks for a system the first time the pointer stage runs, as a page opened by a click does.</summary>
    private sealed class AddsOnPointer : IEngineSystem
    {
        private readonly GameEngine _engine;

        public AddsOnPointer(GameEngine engine) => _engine = engine;

        public void OnPointer() => _engine.GetOrAddSystem(static _ => new LateSystem());
    }

    [Fact]
    public void A_system_first_asked_for_while_the_systems_run_joins_them_from_that_frame()
    {
        Engine.AddSystem(new AddsOnPointer(Engine));
        Step(3);
        Assert.Equal(3, Engine.GetSystem<LateSystem>()!.Frames);
    }
}
