namespace Tallowick.Engine.Effects;

/// <summary>Where new particles start and which way they fly, around the emitter's forward (+z) axis.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's centre, in any direction.</summary>
    Point,

    /// <summary>From inside a sphere of the emitter's radius, flying outward.</summary>
    Sphere,

    /// <summary>From a disc of the emitter's radius, flying forward within the cone's half-angle.</summary>
    Cone,
}
