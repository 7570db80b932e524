namespace Swish.Engine.Effects;

/// <summary>Where an emitter's particles are born.</summary>
public enum EmitterShape
{
    /// <summary>At the emitter, flying off within the cone around Direction.</summary>
    Point,

    /// <summary>Anywhere inside a ball of Radius, flying straight outwards.</summary>
    Sphere,

    /// <summary>Anywhere on a flat disc of Radius in the emitter's local x-z plane, flying within the cone.</summary>
    Circle,

    /// <summary>Anywhere inside a box of BoxSize centred on the emitter, flying within the cone.</summary>
    Box,
}
