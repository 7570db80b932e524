using Swish.Engine.Core;

namespace Swish.Engine.Effects;

/// <summary>
/// Lists the live particle emitters and trails for the host to draw, and advances them after the late callbacks
/// with scaled time, so a paused match freezes its effects.
/// </summary>
public sealed class ParticleRegistry : IEngineSystem
{
    private readonly GameEngine _engine;
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<TrailRenderer> _trails = [];

    public ParticleRegistry(GameEngine engine) => _engine = engine;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;
    public IReadOnlyList<TrailRenderer> Trails => _trails;

    public void OnLateFrame()
    {
        var dt = _engine.Time.FrameDeltaTime;
        for (var i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Simulate(dt);
        }

        for (var i = 0; i < _trails.Count; i++)
        {
            _trails[i].Simulate(dt);
        }
    }

    internal static ParticleRegistry Of(GameEngine engine) => engine.GetOrAddSystem(static e => new ParticleRegistry(e));

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);
}
