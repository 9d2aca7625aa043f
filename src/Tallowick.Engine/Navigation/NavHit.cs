using System.Numerics;

namespace Tallowick.Engine.Navigation;

/// <summary>A point found on the walkable grid, with its distance from the query point and its cell.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, int Cell)
{
    public bool IsValid => Cell >= 0;
}
