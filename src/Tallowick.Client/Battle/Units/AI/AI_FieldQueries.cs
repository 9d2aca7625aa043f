using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>What the AI asks of field items, the storage rocket and the shrinking field.</summary>
public static class AI_FieldQueries
{
    /// <summary>Where an item is now.</summary>
    public static Vector3 Position(GameStuff stuff) => (stuff.Tr ?? stuff.Transform).Position;

    /// <summary>Where an item comes to rest: a dropped one glides there within a second.</summary>
    public static Vector3 RestingPosition(GameStuff stuff) =>
        stuff is DropStuff ? stuff.LandingDestinyPos : Position(stuff);

    /// <summary>A point of the rocket's storing circle, where the hero stores its stars; the origin without a rocket.</summary>
    public static Vector3 RandomPointAtRocket(StorageRocketCreation? rocket, Transform hero) =>
        rocket.Live()?.GetRandomPositionInCircleRange(hero) ?? Vector3.Zero;

    /// <summary>A floor point of the shrinking field; the origin when there is none.</summary>
    public static Vector3 RandomPointInsideField(MagneticField? field) =>
        field.Live()?.GetRandPosInsideField() ?? Vector3.Zero;

    /// <summary>Inside the shrinking field's circle; everywhere counts as inside when there is no field.</summary>
    public static bool IsInsideField(MagneticField? field, Vector3 point) =>
        field.Live()?.IsPositionInMagneticRange(point) ?? true;
}
