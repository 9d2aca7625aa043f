/*
 * Checks that a wall between the camera and a hero hides an enemy's head panel but not an ally's,
 * and that a visible panel is scaled by distance. The constructor builds the scene in the rig's
 * world: a camera at height 2 looking along z, and a box collider halfway to where the heroes
 * stand. PanelOver adds a hero with a panel bound to it, and the test steps the host so the panels
 * update before it reads them.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Content.Hud;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Hud;

public sealed class HeadPanelTests : IDisposable
{
    /// <summary>Metres in front of the camera where the heroes stand, and where the wall stands between.</summary>
    const float HeroDistance = 10;
    const float WallDistance = 5;

    readonly HudRig rig = new();
    readonly WindowlessHost host;
    readonly Entity wall;

    public HeadPanelTests()
    {
        host = new WindowlessHost(1280, 720, rig.Client.World);
        var eye = new Entity("Camera_Set_Object");
        var camera = new Entity("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, 0);
        camera.Transform.LookAt(new Vector3(0, 2, HeroDistance));
        var cameraRig = eye.AddComponent<CameraControl_Script>();
        cameraRig.Main_Camera = camera;
        wall = new Entity("Wall");
        wall.Transform.Position = new Vector3(0, 2, WallDistance);
        // Centred at height 2, the box covers x from -2 to 2 and y from 0 to 4, so the sight lines
        // to both heads, at x 0 and 0.5, pass through it.
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);
    }

    public void Dispose()
    {
        // The host runs on the rig's world, so it is disposed before the rig disposes the client
        // that holds that world.
        host.Dispose();
        rig.Dispose();
    }

    GameUI_HeadInfo PanelOver(CHAR_TEAM_SATAE side, float x)
    {
        var hero = new Entity("Hero " + side).AddComponent<Player_Script>();
        hero.Transform.Position = new Vector3(x, 0, HeroDistance);
        hero.Object_Name = hero.Entity.Name;
        hero.User_ID = side == CHAR_TEAM_SATAE.ENEMY_TEAM ? 2u : 3u;
        hero.User_NickName = "Moss";
        hero.Char_Team_State = side;
        hero.MY_HP = hero.MY_MAX_HP = 100;
        var head = new Entity("HeadInfo");
        head.Transform.SetParent(hero.Transform, false);
        head.Transform.LocalPosition = new Vector3(0, 2, 0);
        hero.TopUILocationTr = head.Transform;
        var panel = HeadInfoTemplate.Build();
        panel.Transform.SetParent(rig.Hud.HeadInfoGroupTr, false);
        panel.Init(hero);
        return panel;
    }

    /// <summary>
    /// Casts the enum to a list index, so the order of HeadObjectUIType must match that of
    /// Lst_HeadObjects.
    /// </summary>
    static bool Shows(GameUI_HeadInfo panel, HeadObjectUIType part) => panel.Lst_HeadObjects[(int)part].ActiveSelf;

    [Fact]
    public void An_enemy_behind_a_wall_hides_its_panel_while_an_ally_behind_it_stays_in_sight()
    {
        var enemy = PanelOver(CHAR_TEAM_SATAE.ENEMY_TEAM, 0);
        var ally = PanelOver(CHAR_TEAM_SATAE.PLAYER_TEAM, 0.5f);
        host.Step();
        Assert.False(enemy.IsViewHeadMainUI);
        Assert.False(Shows(enemy, HeadObjectUIType.Hp) || Shows(enemy, HeadObjectUIType.Name));
        Assert.True(ally.IsViewHeadMainUI);
        Assert.True(Shows(ally, HeadObjectUIType.Hp) && Shows(ally, HeadObjectUIType.Name));
        rig.Client.World.Destroy(wall);
        host.Step(2);
        Assert.True(Shows(enemy, HeadObjectUIType.Hp) && Shows(enemy, HeadObjectUIType.Name));
        // The distance runs from the eye to the hero's feet, not to the head: the root of 2² +
        // 10², about 10.2 instead of 10.
        Assert.Equal(
            GameUI_HeadInfo.ScaleAt(Vector3.Distance(new Vector3(0, 2, 0), new Vector3(0, 0, HeroDistance))),
            enemy.HeadMainTr.LocalScale.X,
            3
        );
    }
}
