using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text.Json.Nodes;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content;
using Tallowick.Content.Heroes.Battle;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>
/// Ten AI heroes, five a side, play a few minutes of star grab on map 2 without a window. The test stands in
/// for the match server: it lays stars, hands a star to the hero that reaches it, stores carried stars at
/// the rocket, takes hit points off a hero under fire and brings the fallen back at their base.
/// </summary>
[Collection("Client")]
public sealed class StarGrabRoamingTests : IDisposable
{
    const int HeroesPerSide = 5;
    const float MatchSeconds = 180f;

    /// <summary>A hero that stays this close to one place ...</summary>
    const float StuckRadius = 2.5f;

    /// <summary>... for this long, alive and free, stands stuck.</summary>
    const float StuckSeconds = 20f;

    /// <summary>Every hero gets at least this far from where it started: past the middle of the map.</summary>
    const float DistantReach = 24f;

    /// <summary>... and walks over at least this many of the map's 8 m squares.</summary>
    const int MinSquares = 8;

    const float PickUpReach = 1.2f;
    const float RocketRange = 3f;
    const int LiveStars = 8;

    /// <summary>Stars fall this far around the map's star spots, metres.</summary>
    const float StarScatter = 6f;

    /// <summary>Hit points a hero loses per second while an enemy aims at it in the open.</summary>
    const float DamagePerSecond = 40f;
    const float RespawnSeconds = 4f;

    static readonly int[] Units = [10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10001, 10002];
    static readonly int[] Weapons = [20100, 20201, 20400, 20501, 20700, 20801, 20100, 20201, 20400, 20700];

    readonly ClientWorld client = new();
    readonly WindowlessHost host;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    Socket? accepted;
    readonly List<Seat> seats = [];
    readonly Random referee = new(11);
    ushort nextStarId = 1;

    public StarGrabRoamingTests()
    {
        ContentCatalog.RegisterAll();
        host = new WindowlessHost(1280, 720, client.World);
        skillsBefore.AddRange(TableDataManager.instance.Infos_Skills);
        ReadTables(true);
        ConnectSilentServer();
    }

    public void Dispose()
    {
        Network_MainMenuSoketManager.Getsingleton.Net_Script.Disconnect();
        accepted?.Dispose();
        listener.Stop();
        ReadTables(false);
        RestoreSkills();
        host.Dispose();
        client.Dispose();
    }

    /// <summary>One AI hero and what the test has seen of it.</summary>
    sealed class Seat(Player_Script hero, Vector3 start)
    {
        public readonly Player_Script Hero = hero;
        public readonly AI_Behaviour Ai = hero.AIComponent!;
        public readonly Vector3 Start = start;
        public Vector3 Anchor = start;
        public float AnchorSeconds;
        public float LongestStay;
        public Vector3 StuckAt;
        public float FarthestReach;
        public float DeadSeconds;
        public int Stored;
        public int Kills;
        public readonly HashSet<(int, int)> Cells = [];
    }

    [Fact]
    public void Ai_heroes_roam_the_whole_map_fight_gather_and_store_stars_and_none_stands_stuck()
    {
        var hub = LoadStarGrab();
        var nav = NavigationSystem.Of(client.World);
        Assert.True(nav.Grid is { WalkableCount: > 0 }, "the scene baked no ground");
        Assert.True(
            nav.Connected(hub.MapScript!.Map_Start_Pos[0], hub.MapScript.Map_Start_Pos[6]),
            "the bases are not joined"
        );
        var rocket = PlaceRocket(hub);
        for (var i = 0; i < HeroesPerSide * 2; i++)
            seats.Add(MakeAiHero(hub, (uint)(100 + i), (byte)(i % 2), i));

        var frames = (int)(MatchSeconds / ClientWorld.Frame);
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            Referee(hub, rocket, ClientWorld.Frame);
        }

        foreach (var seat in seats)
        {
            var name = $"hero {seat.Hero.User_ID} ({seat.Hero.Gun_Type})";
            Assert.True(seat.LongestStay < StuckSeconds, $"{name} stood {seat.LongestStay:0} s near {seat.StuckAt}");
            Assert.True(seat.FarthestReach >= DistantReach, $"{name} got only {seat.FarthestReach:0} m from its start");
            Assert.True(seat.Cells.Count >= MinSquares, $"{name} went over only {seat.Cells.Count} squares of 8 m");
        }
        for (byte team = 0; team < 2; team++)
        {
            var stored = 0;
            var kills = 0;
            foreach (var seat in seats)
                if (seat.Hero.User_Team == team)
                {
                    stored += seat.Stored;
                    kills += seat.Kills;
                }
            Assert.True(stored > 0, $"team {team} stored no star");
            Assert.True(kills > 0, $"team {team} won no fight");
        }
    }

    GamePlay_Script LoadStarGrab()
    {
        var link = Link_Script.i;
        link.Play_Mode = BattleKind.TRAINING;
        link.MapIndex = 2;
        link.PlayerKnd = PLAYER_KIND.Player;
        link.User_ID = 1;
        link.User_Team = 0;
        link.Char_Index = Units[0];
        link.User_Data.Clear();
        link.User_Data[1] = new User_Data_class { User_ID = 1, Start_Pos_Index = 0 };
        client.World.Scenes.LoadNow("REMAP_2");
        var hub = GamePlay_Script.Getsingleton!;
        host.Step(3);
        RemoveTrainingCast(hub);
        link.Play_Mode = BattleKind.STAR_GREP;
        return hub;
    }

    /// <summary>The training build leaves the local hero and its dummies; star grab here has only AI heroes.</summary>
    static void RemoveTrainingCast(GamePlay_Script hub)
    {
        foreach (var hero in hub.Char_Players.Values)
            hero.Entity.SetActive(false);
        foreach (var bot in hub.Bot_Script.Values)
            bot.Entity.SetActive(false);
        hub.Char_Players.Clear();
        hub.Bot_Script.Clear();
        hub.LstBotMake.Clear();
        hub.GameDynamicUnits.Clear();
    }

    static StorageRocketCreation PlaceRocket(GamePlay_Script hub)
    {
        var entity = new Entity("StorageRocket");
        entity.Transform.Position = hub.MapScript!.Star_StartPos[0];
        var rocket = entity.AddComponent<StorageRocketCreation>();
        rocket.Range = StorageRocketCreation.StorageRange; // as a landed rocket's set-up leaves it
        hub.StorageRocket = rocket;
        return rocket;
    }

    Seat MakeAiHero(GamePlay_Script hub, uint id, byte team, int index)
    {
        var tables = TableDataManager.instance;
        var unit = Units[index];
        Link_Script.i.Dic_PlayerGameDatas[id] = new PlayerGameData
        {
            User_ID = id,
            Char_Index = unit,
            Char_Level = 1,
            Main_Gun_Index = Weapons[index],
            Main_Gun_Level = 1,
            SkillIndexies = [tables.Get_UnitSkillIndex((uint)unit), 0, 0],
            SkillLevels = [1, 1, 1],
        };
        Link_Script.i.User_Data[id] = new User_Data_class { User_ID = id, AI_IntelligenceLv = (byte)(1 + index % 5) };
        UserEditor.Getsingleton.IsForceAI_IntelligenceLv = false;
        var entity = client.World.Instantiate(BattleHeroTemplates.PathOf(unit))!;
        var spot = hub.MapScript!.Map_Start_Pos[team * 6 + index / 2];
        entity.Transform.Position = spot;
        var hero = entity.GetComponent<Player_Script>()!;
        hero.User_ID = id;
        hero.User_Team = team;
        hero.Object_Name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        hub.Char_Players[id] = hero;
        hub.GameDynamicUnits.Add(hero);
        hero.Char_Init(CHAR_USER_KIND.AI, team == 0 ? CHAR_TEAM_SATAE.PLAYER_TEAM : CHAR_TEAM_SATAE.ENEMY_TEAM);
        return new Seat(hero, spot);
    }

    void Referee(GamePlay_Script hub, StorageRocketCreation rocket, float dt)
    {
        KeepStarsLaid(hub);
        foreach (var seat in seats)
        {
            if (seat.DeadSeconds > 0f)
            {
                seat.DeadSeconds -= dt;
                if (seat.DeadSeconds <= 0f)
                    Respawn(hub, seat);
                continue;
            }
            PickUpStars(hub, seat);
            StoreAtRocket(rocket, seat);
            DamageUnderFire(seat, dt);
            Watch(seat, dt);
        }
    }

    void KeepStarsLaid(GamePlay_Script hub)
    {
        var grid = NavigationSystem.Of(client.World);
        var spots = hub.MapScript!.Star_StartPos;
        while (hub.Stuff_Datas.Count < LiveStars)
        {
            var around = spots[referee.Next(spots.Length)];
            if (!grid.RandomPoint(around, StarScatter, out var at))
                throw new InvalidOperationException("no ground near the star spot " + around);
            var entity = new Entity("Star");
            entity.Transform.Position = at + Vector3.UnitY * 0.3f;
            var star = entity.AddComponent<GameStuff>();
            star.StuffKind = GameStuffKind.NormalStar;
            star.Tr = entity.Transform;
            hub.Stuff_Datas[nextStarId++] = star;
        }
    }

    static void PickUpStars(GamePlay_Script hub, Seat seat)
    {
        ushort taken = 0;
        foreach (var (id, star) in hub.Stuff_Datas)
            if (Vector3.Distance(star.Transform.Position, seat.Hero.Transform.Position) < PickUpReach + 0.3f)
                taken = id;
        if (taken == 0)
            return;
        Remove(hub.Stuff_Datas[taken]);
        hub.Stuff_Datas.Remove(taken);
        seat.Hero.GamePoint++;
    }

    static void Remove(GameStuff star) => star.World.Destroy(star.Entity);

    static void StoreAtRocket(StorageRocketCreation rocket, Seat seat)
    {
        var hero = seat.Hero;
        var flat = hero.Transform.Position - rocket.Transform.Position;
        flat.Y = 0f;
        if (hero.GamePoint == 0 || flat.Length() > RocketRange + 0.5f)
            return;
        seat.Stored += hero.GamePoint;
        hero.GameSavedPoint += hero.GamePoint;
        hero.GamePoint = 0;
        seat.Ai.AI_Complete_StorageStar();
    }

    /// <summary>An enemy that aims at this hero in the open wears it down; at 0 it falls and its killer scores.</summary>
    void DamageUnderFire(Seat seat, float dt)
    {
        foreach (var other in seats)
        {
            if (other.DeadSeconds > 0f || other.Hero.User_Team == seat.Hero.User_Team)
                continue;
            if (
                !ReferenceEquals(other.Ai.AttackTargetPlayer, seat.Hero)
                || other.Ai.AIAtkKnd != AIAttackKind.ShotTarget
            )
                continue;
            seat.Hero.MY_HP -= DamagePerSecond * dt;
            if (seat.Hero.MY_HP > 0f)
                continue;
            other.Kills++;
            seat.DeadSeconds = RespawnSeconds;
            seat.Hero.GamePoint = 0;
            seat.Ai.AIBehaviour = AIBehaviourState.Die;
            return;
        }
    }

    static void Respawn(GamePlay_Script hub, Seat seat)
    {
        var hero = seat.Hero;
        hero.Transform.Position = seat.Start;
        hero.MY_HP = hero.MY_MAX_HP;
        hero.Char_Init(CHAR_USER_KIND.AI, hero.Char_Team_State);
        seat.Anchor = seat.Start;
        seat.AnchorSeconds = 0f;
    }

    static void Watch(Seat seat, float dt)
    {
        var at = seat.Hero.Transform.Position;
        seat.FarthestReach = MathF.Max(seat.FarthestReach, Flat(at - seat.Start));
        seat.Cells.Add(((int)MathF.Floor(at.X / 8f), (int)MathF.Floor(at.Z / 8f)));
        if (Flat(at - seat.Anchor) > StuckRadius)
        {
            seat.Anchor = at;
            seat.AnchorSeconds = 0f;
            return;
        }
        seat.AnchorSeconds += dt;
        if (seat.AnchorSeconds <= seat.LongestStay)
            return;
        seat.LongestStay = seat.AnchorSeconds;
        seat.StuckAt = seat.Anchor;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>A table read adds rows and never drops them: the skills go back to what other tests left.</summary>
    readonly List<KeyValuePair<uint, Infos_Skill>> skillsBefore = [];

    void RestoreSkills()
    {
        var skills = TableDataManager.instance.Infos_Skills;
        skills.Clear();
        foreach (var (index, row) in skillsBefore)
            skills[index] = row;
    }

    static readonly TableContent Tables = TableContent.Load(ContentFiles.PathOf("tables"));
    static readonly string[] HeroTables = ["unit_infos", "weapon_infos", "skill_infos", "const_values"];

    static void ReadTables(bool full)
    {
        var all = Tables.ToReplyData(new DateTime(2026, 12, 28, 12, 0, 0));
        var some = new JsonObject();
        foreach (var name in HeroTables)
        {
            var id = Tables.Spec(name).Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            some[id] = full ? all[id]!.DeepClone() : new JsonArray();
        }
        TableDataManager.instance.Set_tableData(new JsonObject { ["Data"] = some });
    }

    void ConnectSilentServer()
    {
        listener.Start();
        var socket = Network_MainMenuSoketManager.Getsingleton.Net_Script;
        socket.Connect_Start("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, 2000);
        accepted = listener.AcceptSocket();
        for (var i = 0; i < 200 && !socket.IsConnected; i++)
            Thread.Sleep(5);
        Assert.True(socket.IsConnected, "the game socket did not connect");
    }
}
