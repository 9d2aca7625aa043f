using System.Numerics;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The aim ray the auto-targeting casts from the camera: an origin and a unit direction, in metres.</summary>
public record struct TargetingRay(Vector3 Origin, Vector3 Direction);
