namespace Swish.Engine.Effects;

/// <summary>Whether live particles stay where they were born or travel along with the emitter.</summary>
public enum SimulationSpace
{
    /// <summary>Particles stay in the world once born (a trail of sparks behind a moving ball).</summary>
    World,

    /// <summary>Particles move with the emitter's transform (a glow that sticks to the hoop).</summary>
    Local,
}
