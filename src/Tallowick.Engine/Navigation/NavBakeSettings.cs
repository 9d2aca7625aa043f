using System.Numerics;
using Tallowick.Engine.Physics;

namespace Tallowick.Engine.Navigation;

/// <summary>What a navigation bake covers and the walker it is baked for: the box, the cell size and the agent's build.</summary>
public sealed class NavBakeSettings
{
    /// <summary>Lowest corner of the box that is baked, in world metres.</summary>
    public Vector3 BoundsMin { get; set; } = new(-30f, -2f, -30f);

    /// <summary>Highest corner of the box that is baked; ground above it is not seen.</summary>
    public Vector3 BoundsMax { get; set; } = new(30f, 10f, 30f);

    /// <summary>Width of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 0.3f;

    /// <summary>Distance kept from walls and ledges, in metres.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>Head room the ground needs, in metres.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>Tallest rise between neighbouring cells that still counts as walking.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>Steepest ground in degrees that is walkable.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Layers whose static colliders make ground and walls.</summary>
    public int LayerMask { get; set; } = PhysicsLayers.All;

    /// <summary>Highest ledge, in metres, that gets an automatic one-way drop link; 0 bakes none.</summary>
    public float DropHeight { get; set; }
}
