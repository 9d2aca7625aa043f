/*
 * Runs the real REMAP_2 scene in a star-grab match and checks items and rocket against the map's
 * own positions. Records go into the Link_Script queue as if the server had sent them, and
 * stepping the host lets the hub read them in its normal frame loop, with no direct call to its
 * item methods. The rocket is driven only by moving the match's end time, since its arrival and
 * phases follow the time left.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Battle.Items;

/// <summary>Map 2 in a star-grab match: items placed from the server's records on the real spots and grids, and the rocket.</summary>
public sealed class StarGrabSceneTests : IDisposable
{
    const uint UserId = 4242;

    readonly BattleSceneHost scene = new();
    readonly GamePlay_Script hub;

    /// <summary>
    /// The order matters: the join data must be in place before the scene loads, and the hub can be
    /// fetched only once the load has created it.
    /// </summary>
    public StarGrabSceneTests()
    {
        SoloJoin.Set(BattleKind.STAR_GREP, 2, UserId);
        scene.World.Scenes.LoadNow("REMAP_2");
        hub = GamePlay_Script.Getsingleton!;
        scene.Host.Step(3);
    }

    public void Dispose()
    {
        scene.Dispose();
    }

    [Fact]
    public void Stars_land_on_their_grids_and_spot_items_on_their_spots_then_leave_when_taken()
    {
        var map = hub.MapScript!;
        var records = Link_Script.i.Lst_RecievedStuffDatas;
        // Star records count grids from 0, so star 1 + g belongs to grid g, unlike the spot items
        // below, whose index starts at 1.
        for (ushort g = 0; g < 3; g++)
            records.Add(
                new StuffItemData
                {
                    StuffID = (ushort)(1 + g),
                    StuffKind = GameStuffKind.NormalStar,
                    PositionIndex = g,
                }
            );
        records.Add(
            new StuffItemData
            {
                StuffID = 9,
                StuffKind = GameStuffKind.Recovery,
                PositionIndex = 1,
            }
        );
        // A value of 30 makes this one a box with 30 hit points, on the second spot,
        // Stuff_Start_Pos[1].
        records.Add(
            new StuffItemData
            {
                StuffID = 10,
                StuffKind = GameStuffKind.ShieldRecovery,
                PositionIndex = 2,
                StuffValue = 30,
            }
        );
        scene.Host.Step(90);
        // Three stars, the recovery item and the box.
        Assert.Equal(5, hub.Stuff_Datas.Count);
        for (ushort g = 0; g < 3; g++)
        {
            var star = hub.Stuff_Datas[(ushort)(1 + g)].Transform.Position;
            var grid = map.StarPosLst[g].Transform.Position;
            // Height is left out here and checked on its own next, because an item may rest up to
            // MinFloorHeight above its grid.
            Assert.InRange(new Vector2(star.X - grid.X, star.Z - grid.Z).Length(), 0f, 1.5f);
            Assert.InRange(star.Y, grid.Y - 0.05f, grid.Y + GameStuff.MinFloorHeight + 0.01f);
        }
        Assert.Equal(map.Stuff_Start_Pos[0].X, hub.Stuff_Datas[9].Transform.Position.X, 3);
        var box = Assert.IsType<BoxStuff>(hub.Stuff_Datas[10]);
        var bar = Assert.IsType<GameUI_BasicalHp>(box.StuffHpBarUI);
        Assert.Equal("30", bar.Text_Hp.Text);
        // The same id with a lower value is a hit on the existing box, so the bar fetched above
        // must change in place.
        records.Add(
            new StuffItemData
            {
                StuffID = 10,
                StuffKind = GameStuffKind.ShieldRecovery,
                PositionIndex = 2,
                StuffValue = 12,
            }
        );
        scene.Host.Step(2);
        // 12 of the original 30 hit points fill 0.4 of the bar.
        Assert.Equal(("12", 0.4f), (bar.Text_Hp.Text, bar.Image_Hpbar.FillAmount));
        Assert.InRange(
            box.Transform.Position.Y,
            map.Stuff_Start_Pos[1].Y - 0.05f,
            map.Stuff_Start_Pos[1].Y + GameStuff.MinFloorHeight + 0.01f
        );
        // Taker 77 is not the local player, and the star must vanish for this client all the same.
        records.Add(
            new StuffItemData
            {
                StuffID = 2,
                StuffKind = GameStuffKind.NormalStar,
                PositionIndex = 1,
                GetItemUserId = 77,
            }
        );
        scene.Host.Step(3);
        Assert.False(hub.Stuff_Datas.ContainsKey(2));
        Assert.Equal(4, hub.Stuff_Datas.Count);
    }

    [Fact]
    public void The_rocket_lands_on_the_first_star_spot_with_a_minute_and_a_half_left_and_leaves_by_the_clock()
    {
        hub.Play_PassedGameStartTime = TimeSpan.Zero;
        // With 95 seconds left no rocket may exist yet, and with 60 it must; the two values lie on
        // either side of the 90 second mark.
        hub.Play_GameEnd_Time = TimeManager.DeviceNow() + TimeSpan.FromSeconds(95);
        scene.Host.Step(2);
        Assert.Null(hub.StorageRocket);
        hub.Play_GameEnd_Time = TimeManager.DeviceNow() + TimeSpan.FromSeconds(60);
        scene.Host.Step(2);
        var rocket = Assert.IsType<StorageRocketCreation>(hub.StorageRocket);
        var spot = hub.MapScript!.Star_StartPos[0];
        Assert.Equal(
            new Vector2(spot.X, spot.Z),
            new Vector2(rocket.Transform.Position.X, rocket.Transform.Position.Z)
        );
        // At 60 seconds the rocket is present but still landing, because that phase lasts until 10
        // seconds are left.
        Assert.Equal(RocketBehaviourKind.Landing, rocket.NowRocketBehaviour);
        Assert.Equal(spot.Y, rocket.Transform.Position.Y, 2);
        // The HUD's pointer aims at the rocket's own landing point, high on its nose, not at its foot.
        hub.GameOver_Check = false;
        // Called directly so that the pointer is placed from the rocket's present position before
        // it is compared.
        hub.GamePlay_UI!.StarMode__Operation();
        var pointer = Assert.IsType<GameUI_RocketPointer>(hub.GamePlay_UI.RocketPointerUI);
        var camera = CameraControl_Script.Getsingleton!.Main_Camera!;
        // The landing point must be well above the foot, or the screen comparison that follows
        // could not tell which of the two the pointer uses.
        Assert.True(rocket.RocketPointTr.Position.Y > rocket.Transform.Position.Y + 1f);
        Assert.Equal(HudPlacement.ScreenPoint(camera, rocket.RocketPointTr.Position), pointer.PointOnScreenPos);
        // Half a second is already late enough to leave Landing, yet each step moves on by one
        // phase only, so reaching Departure takes two steps.
        hub.Play_GameEnd_Time = TimeManager.DeviceNow() + TimeSpan.FromSeconds(0.5);
        scene.Host.Step(1);
        Assert.Equal(RocketBehaviourKind.ReadyDeparture, rocket.NowRocketBehaviour);
        scene.Host.Step(1);
        Assert.Equal(RocketBehaviourKind.Departure, rocket.NowRocketBehaviour);
    }
}
