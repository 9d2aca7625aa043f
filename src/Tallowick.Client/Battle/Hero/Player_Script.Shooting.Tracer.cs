using System.Collections;
using System.Numerics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The tracer line of a bullet and the hole it leaves in a wall.</summary>
public sealed partial class Player_Script
{
    /// <summary>A frame-stepped routine that draws the last bullet's tracer until it reaches the aim point.</summary>
    public IEnumerator ShowLaserBeam()
    {
        yield break; // PENDING
    }

    /// <summary>Places one bullet hole at a point, facing along the surface normal.</summary>
    public void BulletMark_Init(Vector3 point, Vector3 normal) { } // PENDING
}
