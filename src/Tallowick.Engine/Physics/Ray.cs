using System.Numerics;

namespace Tallowick.Engine.Physics;

/// <summary>A half-line from an origin along a direction, as a camera or a muzzle casts it.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
