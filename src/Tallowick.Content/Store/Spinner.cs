/*
 * Lowers its object's Z angle by 240 degrees a second, a full turn in 1.5 seconds, on unscaled
 * time so a changed time scale does not affect it.
 */
using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Store;

/// <summary>Turns its object steadily, for a loading mark.</summary>
public sealed class Spinner : Component
{
    const float DegreesPerSecond = 240;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(
            angles.X,
            angles.Y,
            angles.Z - DegreesPerSecond * World.Clock.UnscaledDeltaTime
        );
    }
}
