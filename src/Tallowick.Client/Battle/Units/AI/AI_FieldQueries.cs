using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>What the AI asks of field items, the storage rocket and the shrinking field.</summary>
public static class AI_FieldQueries
{
    /// <summary>Rocket circle radius used until the rocket tells its own, in metres.</summary>
    public const float DefaultRocketRange = 3f;

    /// <summary>Where an item is now.</summary>
    public static Vector3 Position(GameStuff stuff) => (stuff.Tr ?? stuff.Transform).Position;

    /// <summary>Where an item comes to rest: a dropped one glides there within a second.</summary>
    public static Vector3 RestingPosition(GameStuff stuff) =>
        stuff is DropStuff ? stuff.LandingDestinyPos : Position(stuff);

    // PENDING: the rocket's own random point in its circle comes with the rocket; this draws the same way.
    public static Vector3 RandomPointAtRocket(StorageRocketCreation? rocket, Transform hero)
    {
        if (rocket.Live() is not { } live)
            return Vector3.Zero;
        var random = live.World.Random;
        var range = DefaultRocketRange;
        float x,
            z;
        do
        {
            x = ((float)random.NextDouble() * 2f - 1f) * range;
            z = ((float)random.NextDouble() * 2f - 1f) * range;
        } while (x * x + z * z > range * range);
        return live.Transform.Position + new Vector3(x, 0f, z);
    }

    /// <summary>A floor point of the shrinking field; the origin when there is none.</summary>
    public static Vector3 RandomPointInsideField(MagneticField? field) =>
        field.Live()?.GetRandPosInsideField() ?? Vector3.Zero;

    /// <summary>Inside the shrinking field's circle; everywhere counts as inside when there is no field.</summary>
    public static bool IsInsideField(MagneticField? field, Vector3 point) =>
        field.Live()?.IsPositionInMagneticRange(point) ?? true;
}
