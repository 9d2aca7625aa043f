/*
 * Plays server records into the hub's item table and checks what each one does. A test queues
 * records in the list shared through Link_Script and runs Stuff_Make_Operation, which empties the
 * queue. New items appear only on the following run, while a record for an item already in the
 * table acts on it at once. Items stay keyed by StuffID, even when a box turns into the item it
 * held.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Tests.Battle.Hero;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Items;

/// <summary>Field items as the server announces them: made a run later, refreshed, taken, boxes that burst, placement.</summary>
public sealed class FieldItemTests : IDisposable
{
    readonly HeroBed bed = new(BattleKind.STAR_GREP);
    readonly GamePlay_Script hub;
    /// <summary>
    /// The queue belongs to the shared Link_Script instance, not to the hub, so records added here
    /// are what the hub's next run reads.
    /// </summary>
    static List<StuffItemData> Received => Link_Script.i.Lst_RecievedStuffDatas;

    public FieldItemTests()
    {
        bed.Floor();
        hub = bed.Hub();
        hub.MY_USERID = HeroBed.LocalUserId;
        // Records count these spots from 1, so spot 1 is (5, 0, 5) and spot 2 is (-5, 0, 5).
        hub.MapScript!.Stuff_Start_Pos = [new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f)];
    }

    public void Dispose()
    {
        bed.Dispose();
    }

    /// <summary>
    /// A taker of 0 means nobody has the item yet, and a value above 0 makes a box with that many
    /// hit points instead of a loose item.
    /// </summary>
    static StuffItemData Item(ushort id, GameStuffKind kind, int spot = 1, ushort value = 0, uint taker = 0) =>
        new()
        {
            StuffID = id,
            StuffKind = kind,
            StuffValue = value,
            PositionIndex = spot,
            GetItemUserId = taker,
        };

    /// <summary>
    /// Does one run only, so a new item still needs a further Stuff_Make_Operation before it is in
    /// Stuff_Datas.
    /// </summary>
    void Announce(params StuffItemData[] records)
    {
        Received.AddRange(records);
        hub.Stuff_Make_Operation();
    }

    [Fact]
    public void Records_of_one_message_are_made_together_a_run_later_and_a_taken_one_never_shows()
    {
        Announce(
            Item(1, GameStuffKind.Recovery),
            Item(2, GameStuffKind.PowerUp, 2),
            Item(3, GameStuffKind.Recovery, taker: 9)
        );
        // The first run has drained the queue but made nothing yet.
        Assert.Empty(hub.Stuff_Datas);
        Assert.Empty(Received);
        hub.Stuff_Make_Operation();
        Assert.Equal([1, 2], hub.Stuff_Datas.Keys.Order().Select(k => (int)k));
        Assert.IsType<DropStuff>(hub.Stuff_Datas[1]);
        Assert.Equal(new Vector3(5f, 0f, 5f), hub.Stuff_Datas[1].LandingDestinyPos with { Y = 0f });
        // Record 3 arrived already taken, so it must leave neither an item nor a pending removal.
        Assert.Empty(hub.Lst_BeDestroyStuff);
    }

    [Theory]
    [InlineData(GameStuffKind.Recovery, true, false, false)]
    [InlineData(GameStuffKind.PowerUp, false, true, false)]
    [InlineData(GameStuffKind.ShieldRecovery, false, false, true)]
    [InlineData(GameStuffKind.NormalStar, false, false, false)]
    public void Taking_raises_only_the_notice_of_its_kind_and_removes_the_item(
        GameStuffKind kind,
        bool recovery,
        bool power,
        bool shield
    )
    {
        // Stars are placed on a grid and not on a start spot, so the NormalStar row needs one to
        // exist before its item can be made.
        hub.MapScript!.StarPosLst.Add(new Entity(bed.World, "Grid").AddComponent<PositioningStarSpawn>());
        Announce(Item(4, kind));
        hub.Stuff_Make_Operation();
        var item = hub.Stuff_Datas[4];
        Announce(Item(4, kind, taker: HeroBed.LocalUserId));
        // The notice shows within the run that reads the taker, while the item itself goes only in
        // the next run.
        Assert.Equal(
            (recovery, power, shield),
            (hub.GetRecoveryHPItem_UI_Check, hub.GetPowerUPItem_UI_Check, hub.GetShieldItem_UI_Check)
        );
        hub.Stuff_Make_Operation();
        Assert.Empty(hub.Stuff_Datas);
        Assert.False(item.Entity.ActiveSelf);
    }

    [Fact]
    public void A_hero_walking_into_a_pick_up_asks_the_server_for_it_and_a_remote_copy_does_not()
    {
        new Entity(bed.World, Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        // The remote copy stands right on spot 2, where item 12 will appear, while the local hero
        // starts five units short of item 11 and has to walk there.
        bed.Hero(new Vector3(-5f, 0.02f, 5f), CHAR_USER_KIND.NETWORK, userId: 9);
        var hero = bed.Hero(new Vector3(5f, 0.02f, 0f), hub: hub);
        Announce(Item(11, GameStuffKind.Recovery, 1), Item(12, GameStuffKind.Recovery, 2));
        hub.Stuff_Make_Operation();
        // Takes away what was sent so far, so the search below sees only the traffic of the walk.
        bed.Sent();
        bed.Run(hero, new Vector2(0f, 1f), 90);
        var sent = bed.Sent();
        // The local hero's id 7001 and item 11, little-endian; nothing for the copy standing on item 12.
        Assert.True(HeroBed.Contains(sent, [0x59, 0x1B, 0, 0, 11, 0]));
        Assert.False(HeroBed.Contains(sent, [9, 0, 0, 0, 12, 0]));
    }

    [Fact]
    public void A_box_shows_the_servers_hit_points_and_bursts_into_its_item_under_the_same_id()
    {
        Announce(Item(5, GameStuffKind.PowerUp, 2, value: 25));
        hub.Stuff_Make_Operation();
        var box = Assert.IsType<BoxStuff>(hub.Stuff_Datas[5]);
        Assert.Equal((25f, 25f), (box.Hp, box.MaxHp));
        var place = box.Transform.Position;
        // A second record with a known id refreshes the box inside the same run, so its hit points
        // are already 10 without a further one.
        Announce(Item(5, GameStuffKind.PowerUp, 2, value: 10));
        Assert.Equal(10f, box.Hp);
        Assert.False(box.isMustChangeDropItem);
        // Zero hit points only mark the box. Operation_Chk_ChangeDropItem then switches it off,
        // and the hub's next run puts the loose item into the table under id 5.
        Announce(Item(5, GameStuffKind.PowerUp, 2, value: 0));
        box.Operation_Chk_ChangeDropItem();
        Assert.False(box.Entity.ActiveSelf);
        hub.Stuff_Make_Operation();
        var held = Assert.IsType<DropStuff>(hub.Stuff_Datas[5]);
        Assert.Equal(GameStuffKind.PowerUp, held.StuffKind);
        Assert.Equal(place + DropStuff.DropStuffUpPos, held.Transform.Position);
    }

    [Fact]
    public void Eight_dropped_stars_land_on_a_ring_one_unit_out_or_short_of_an_obstacle()
    {
        // The box spans 0.5 to 0.7 on X and 0.2 to either side on Z, so it blocks only the star
        // that flies straight along +X.
        bed.Box(new Vector3(0.6f, 1f, 0f), new Vector3(0.2f, 2f, 0.4f));
        var drop = new Vector3(0f, 0f, 0f) + new Vector3(0f, 0.02f, 0.001f);
        for (ushort i = 0; i < 8; i++)
            Received.Add(
                new StuffItemData
                {
                    StuffID = (ushort)(10 + i),
                    StuffKind = GameStuffKind.NormalStar,
                    Position = drop,
                    DirectionIndex = i,
                    CreateTotalCount = 8,
                }
            );
        // The records were queued without Announce, so two runs are needed: one to read them and
        // one to make the stars.
        hub.Stuff_Make_Operation();
        hub.Stuff_Make_Operation();
        for (var i = 0; i < 8; i++)
        {
            var star = hub.Stuff_Datas[(ushort)(10 + i)];
            // Eight stars share the circle in 45 degree steps from +Z towards +X: index 0 lands at
            // (0, 1) and index 2 at (1, 0).
            var yaw = i * 45f * MathF.PI / 180f;
            var ring = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            var landed = new Vector2(star.LandingDestinyPos.X - drop.X, star.LandingDestinyPos.Z - drop.Z);
            if (i == 2)
                Assert.Equal(0.5f - DropStuff.ObstacleClearance, landed.X, 3);
            else
                Assert.Equal(ring.X, landed.X, 3);
            Assert.Equal(i == 2 ? 0f : ring.Y, landed.Y, 3);
        }
    }

    /// <summary>
    /// The map has two spots counted from 1, so 0 and 3 are just outside on either end; kind 6
    /// fails although its spot is valid.
    /// </summary>
    [Theory]
    [InlineData(GameStuffKind.Recovery, 0)]
    [InlineData(GameStuffKind.Recovery, 3)]
    [InlineData((GameStuffKind)6, 1)]
    public void A_record_naming_a_spot_the_map_lacks_or_an_unknown_kind_is_dropped(GameStuffKind kind, int spot)
    {
        Announce(Item(6, kind, spot));
        hub.Stuff_Make_Operation();
        Assert.Empty(hub.Stuff_Datas);
    }

    [Fact]
    public void A_grid_star_takes_its_grids_spots_nearest_first_and_gives_one_back_when_taken()
    {
        var grid = new Entity(bed.World, "Grid");
        grid.Transform.Position = new Vector3(20f, 0f, 0f);
        var spawn = grid.AddComponent<PositioningStarSpawn>();
        spawn.PositionPowNum = 3;
        // The same grid fills all three entries, so both stars share one set of spots whichever
        // entry their index picks, and index 4 must still find one of the three.
        hub.MapScript!.StarPosLst.AddRange([spawn, spawn, spawn]);
        Announce(Item(7, GameStuffKind.NormalStar, 4), Item(8, GameStuffKind.NormalStar, 1));
        hub.Stuff_Make_Operation();
        Assert.Equal(new Vector3(20f, 0f, 0f), hub.Stuff_Datas[7].Transform.Position);
        // Counts the spots handed out: two stars make 2, and the star taken below brings it back
        // to 1.
        Assert.Equal(2, spawn.PositionLocateIndex);
        Announce(Item(8, GameStuffKind.NormalStar, 1, taker: 9));
        hub.Stuff_Make_Operation();
        Assert.Equal(1, spawn.PositionLocateIndex);
    }
}
