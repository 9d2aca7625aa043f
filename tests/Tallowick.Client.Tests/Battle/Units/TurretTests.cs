/*
 * Checks the turret's range rule with plain distances, and its footing and line of fire with a
 * real turret from the pool. The constructor lays a floor and a disabled hub; the second test adds
 * a target at 10 units, with or without a wall between them, and then raises the turret at the
 * origin. It steps frame by frame because a blocked target is lost for a single frame, which a
 * look at the end would miss.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Units;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Units;

/// <summary>The turret: its range, its footing, and a wall in its line of fire.</summary>
[Collection("Client")]
public sealed class TurretTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly GamePlay_Script hub;

    public TurretTests()
    {
        ContentCatalog.RegisterAll();
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        hub = new Entity(client.World, GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        hub.Enabled = false;
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Serves for both the floor and the wall in the way, as both carry the wall tag.
    /// </summary>
    void Box(Vector3 at, Vector3 size)
    {
        var e = new Entity(client.World, "Wall") { Tag = DefineKey.TagWall };
        e.Transform.Position = at;
        e.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Both limits belong to the range: 2 and 30 are kept, 1.9 and 30.1 are not.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2f, true)]
    [InlineData(30f, true)]
    [InlineData(30.1f, false)]
    public void It_fires_only_at_targets_between_2_and_30_units(float distance, bool kept) =>
        Assert.Equal(kept, TurretCreation.InRange(distance));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void It_stands_on_the_floor_and_drops_a_target_behind_a_wall(bool wall, bool kept)
    {
        if (wall)
            Box(new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.5f));
        // The target is in the hub's list before the turret is raised, so it can be found from the
        // first frames on.
        var target = new Entity(client.World, "Target") { Tag = DefineKey.TagPlayer };
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        var body = target.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 1f, 0f);
        var unit = target.AddComponent<UnitBase>();
        // No init runs on this bare unit, so its transform reference is set by hand.
        unit.Tr = target.Transform;
        unit.User_Team = 2;
        unit.MY_HP = 100f;
        hub.GameDynamicUnits.Add(unit);

        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(DefineKey.TurretCannon, PoolObjectType.Unit)!;
        var turret = copy.GetComponent<TurretCreation>()!;
        turret.User_ID = 77; // its owner has left: it aims, but fires nothing
        turret.User_Team = 1;
        turret.SkillType = SKILL_TYPE.TURRET;
        turret.MY_HP = 700f;
        turret.StartPos = new Vector3(0f, 0.4f, 0f);
        turret.Init_Creation();
        // Init_Creation has brought it down from the 0.4 it was given to the floor's top at 0.
        Assert.Equal(0f, turret.Transform.Position.Y, 3);

        // The line of fire is checked once a second; a blocked one drops the target, which the next frame
        // takes again as the nearest enemy.
        var dropped = false;
        // 70 frames are enough to contain one check of the line of fire, which comes after about
        // 60.
        for (var frame = 0; frame < 70; frame++)
        {
            client.Step();
            // The first frames are left out because the turret has no target until it has chosen
            // one, and that null would count as a drop. The result is gathered with |= since the
            // target is back a frame later.
            dropped |= frame > 5 && turret.TargetUnit is null;
        }
        Assert.Equal(!kept, dropped);
    }
}
