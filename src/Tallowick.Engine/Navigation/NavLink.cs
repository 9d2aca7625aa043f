using System.Numerics;

namespace Tallowick.Engine.Navigation;

/// <summary>
/// A way across that is not walked: a jump, a drop, a jump stand. Map code registers it; the planner uses it
/// at its cost, and an agent that reaches its start reports it so the owner can play the jump.
/// </summary>
public sealed class NavLink
{
    public NavLink(Vector3 start, Vector3 end, bool bidirectional = false, float cost = 1f)
    {
        Start = start;
        End = end;
        Bidirectional = bidirectional;
        Cost = cost;
    }

    public Vector3 Start { get; }
    public Vector3 End { get; }

    /// <summary>True when the link may also be taken from its end back to its start.</summary>
    public bool Bidirectional { get; }

    /// <summary>Multiplier on the straight distance that the planner charges for taking the link.</summary>
    public float Cost { get; }

    /// <summary>Free for map code (which jump stand this is); on an automatic drop, the ledge's grid direction.</summary>
    public int Tag { get; set; }

    /// <summary>What put the link there (a jump stand, say), so that whoever finds an agent on it knows it again.</summary>
    public object? Owner { get; set; }

    /// <summary>True for links the bake made itself at ledges.</summary>
    public bool Automatic { get; internal set; }

    /// <summary>The cells the ends snapped to, or -1 while an end has no walkable ground near it.</summary>
    internal int StartCell = -1;
    internal int EndCell = -1;
    internal Vector3 StartOnGrid;
    internal Vector3 EndOnGrid;

    public bool IsConnected => StartCell >= 0 && EndCell >= 0;
}
