using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The flame thrower's hits and the repeat-hit timers of contact skills.</summary>
public sealed partial class Player_Script
{
    /// <summary>One touch of this hero's flame on a collider.</summary>
    public void OnCollisionSuccess_FlameThrowerHit(Collider coll) { } // PENDING

    /// <summary>Seconds since the last repeated hit of the last slot holding that skill kind, else 0.</summary>
    public float GetContinusHitTime(SKILL_TYPE type) => 0f; // PENDING

    /// <summary>Sets the repeat-hit time of every slot holding that skill kind.</summary>
    public void SetContinusHitTime(SKILL_TYPE type, float hitTime) { } // PENDING
}
