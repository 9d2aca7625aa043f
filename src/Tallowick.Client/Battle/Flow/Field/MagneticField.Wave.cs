using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>The field's hits on the heroes outside it and the floor points it hands to the AI.</summary>
public sealed partial class MagneticField
{
    /// <summary>
    /// One hit. Each client reports only the heroes it drives: the battle master its AI heroes and its own
    /// hero, every other client its own hero. No hit lands before the end time is known.
    /// </summary>
    public void Trigger_MagneticWave()
    {
        var link = Link_Script.i;
        if (link.PlayerKnd == PLAYER_KIND.Observer || Game_Script is not { } hub || Net_Script is not { } net)
            return;
        if (TotalGameTime == TimeSpan.Zero)
            return;
        var found = FindInside();
        if (link.BattleMasterUserId == link.User_ID)
        {
            foreach (var hero in hub.Char_Players.Values)
                (IsAmong(hero, found) ? InFieldPlayers : OutFieldPlayers).Add(hero);
            foreach (var hero in OutFieldPlayers)
                if (MasterReports(link, hero) && !hero.Barrier_Check)
                    net.Send_MagneticField_Hit(hero.User_ID, MagneticDamage);
            InFieldPlayers.Clear();
            OutFieldPlayers.Clear();
            return;
        }
        if (hub.MyPlayer is { Barrier_Check: false } own && !IsAmong(own, found))
            net.Send_MagneticField_Hit(own.User_ID, MagneticDamage);
    }

    static bool MasterReports(Link_Script link, Player_Script hero) =>
        link.User_Data.TryGetValue(hero.User_ID, out var data) && (data.IsAI || hero.User_ID == link.User_ID);

    int FindInside()
    {
        var h = HalfHeight;
        var at = Transform.Position;
        return PhysicsSystem
            .Of(World)
            .OverlapCapsule(at + new Vector3(0, h, 0), at - new Vector3(0, h, 0), Radius, overlap, FieldColliLayer);
    }

    bool IsAmong(Player_Script hero, int found)
    {
        for (var i = 0; i < found; i++)
            if (overlap[i].ReportEntity == hero.Entity)
                return true;
        return false;
    }

    /// <summary>
    /// A random floor point of the square around the origin that holds the field's circle. The tries are
    /// bounded so a square with no floor under it cannot hang the caller: then the origin's floor is returned.
    /// </summary>
    public Vector3 GetRandPosInsideField()
    {
        var s = Transform.LocalScale;
        FieldRange = new Vector3(MeshSize.X * s.X, 1f, MeshSize.Z * s.Z);
        if (FieldRange.X < SmallFieldLimit)
            FieldRange = new Vector3(SmallFieldRange, FieldRange.Y, SmallFieldRange);
        var physics = PhysicsSystem.Of(World);
        for (var t = 0; t < RandomPointTries; t++)
        {
            var x = RandomIn(FieldRange.X);
            var z = RandomIn(FieldRange.Z);
            if (FloorBelow(physics, x, z) is { } y)
                return new Vector3(x, y, z);
        }
        return new Vector3(0f, FloorBelow(physics, 0f, 0f) ?? 0f, 0f);
    }

    float RandomIn(float half) => (World.Random.NextSingle() * 2f - 1f) * half;

    static float? FloorBelow(PhysicsSystem physics, float x, float z) =>
        physics.Raycast(
            new Vector3(x, RandomRayHeight, z),
            -Vector3.UnitY,
            float.PositiveInfinity,
            PhysicsLayers.All,
            out var hit
        )
        && hit.Collider.Entity.Tag == DefineKey.TagWall
            ? hit.Point.Y
            : null;
}
