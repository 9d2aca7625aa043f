using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>
/// A flat square course with a baked grid, a battle hub whose own cycle is off, start spots for two teams
/// (team 0 along x = -15, team 1 along x = +15), and AI heroes made from bare hero objects.
/// </summary>
sealed class AiCourse : IDisposable
{
    public const float HalfSize = 20f;
    public const float SpotX = 15f;

    public readonly ClientWorld Client = new();
    public readonly GamePlay_Script Hub;
    public readonly Map_Script Map;

    public AiCourse(BattleKind mode = BattleKind.NORMAL)
    {
        Mode = mode;
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f));
        (Hub, Map) = NewHub();
        Bake();
    }

    public World World => Client.World;

    public BattleKind Mode { get; }

    /// <summary>A battle hub with its map spots, as a new battle scene would have.</summary>
    public (GamePlay_Script Hub, Map_Script Map) NewHub()
    {
        var entity = new Entity(World, GamePlay_Script.ScriptObjectName);
        var map = entity.AddComponent<Map_Script>();
        var hub = entity.AddComponent<GamePlay_Script>();
        hub.Enabled = false;
        hub.MapScript = map;
        for (var i = 0; i < map.Map_Start_Pos.Length; i++)
            map.Map_Start_Pos[i] = new Vector3(i < 6 ? -SpotX : SpotX, 0f, (i % 6 - 2.5f) * 2f);
        return (hub, map);
    }

    /// <summary>A static box tagged as the map's walls and floors are.</summary>
    public BoxCollider Box(Vector3 center, Vector3 size)
    {
        var e = new Entity(World, "Box") { Tag = DefineKey.TagWall };
        e.Transform.Position = center;
        var box = e.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public void Bake()
    {
        var settings = HeroNavigation.Settings(HalfSize, 6f);
        NavigationSystem.Of(World).Bake(settings);
    }

    /// <summary>An AI hero of a team standing at a point, facing +z, set up and driven by its AI.</summary>
    public AI_Behaviour Hero(uint id, byte team, Vector3 feet, int level = 3)
    {
        var entity = new Entity(World, "Hero" + id) { Tag = DefineKey.TagPlayer };
        entity.Transform.Position = feet;
        var hero = entity.AddComponent<Player_Script>();
        hero.User_ID = id;
        hero.User_Team = team;
        hero.MY_HP = hero.MY_MAX_HP = 100f;
        hero.Move_Speed = 6f;
        hero.Atk_Range[0] = 20;
        hero.Aim_Ctrl[0] = 60;
        hero.PlayGameMode = Mode;
        hero.User_Kind = Tallowick.Client.Battle.Hero.Data.CHAR_USER_KIND.AI;
        var body = entity.AddComponent<CapsuleCollider>();
        body.Center = Vector3.UnitY;
        body.Radius = 0.4f;
        body.Height = 2f;
        Hub.Char_Players[id] = hero;
        Hub.GameDynamicUnits.Add(hero);
        Client.World.App.DataPath = Client.DataPath;
        Tallowick.Client.Web.DevSwitches.UserEditor.Getsingleton.IsForceAI_IntelligenceLv = true;
        Tallowick.Client.Web.DevSwitches.UserEditor.Getsingleton.AI_IntelligenceLevel = level;
        var ai = entity.AddComponent<AI_Behaviour>();
        hero.AIComponent = ai;
        ai.Init_AI();
        return ai;
    }

    /// <summary>A star lying at a point, registered under an id.</summary>
    public GameStuff Star(ushort id, Vector3 at)
    {
        var entity = new Entity(World, "Star" + id);
        entity.Transform.Position = at;
        var star = entity.AddComponent<GameStuff>();
        star.StuffKind = GameStuffKind.NormalStar;
        star.Tr = entity.Transform;
        Hub.Stuff_Datas[id] = star;
        return star;
    }

    public void Step(int frames = 1) => Client.Step(frames);

    public void Seconds(float seconds) => Client.Step((int)MathF.Ceiling(seconds / ClientWorld.Frame));

    public void Dispose() => Client.Dispose();
}
