using System.Globalization;
using System.Text.Json;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content;
using Tallowick.Engine.Scene;

namespace Tallowick.Dev.Bench;

/// <summary>
/// A seeded star-grab match set up on this client as its battle master: the own hero and AI heroes on both
/// sides, with loadouts drawn from the tables. Heroes the hub does not make itself the bench makes as AI.
/// </summary>
public sealed class BenchMatch
{
    public const uint OwnUserId = 500001;
    const uint FirstAiUserId = 600001;
    const int Sides = 2;
    const double MatchSeconds = 180;

    readonly Random random;
    readonly List<(int Hero, int Weapon, uint Skill)> heroes = [];

    public BenchMatch(int seed)
    {
        random = new Random(seed);
        ReadHeroes();
        Map = StarGrabMap();
    }

    /// <summary>The map this seed plays: one of those the map table gives star grab.</summary>
    public byte Map { get; }

    public static string SceneOf(byte map) => SendManager.BattleScenePrefix + map;

    /// <summary>Fills the match context for a match of this many heroes and loads its battle scene.</summary>
    public GamePlay_Script? Load(World world, int heroCount)
    {
        var link = Link_Script.i;
        link.Play_Mode = BattleKind.STAR_GREP;
        link.MapIndex = Map;
        link.PlayerKnd = PLAYER_KIND.Player;
        link.User_ID = OwnUserId;
        link.User_Team = 0;
        link.BattleMasterUserId = OwnUserId;
        link.User_Data.Clear();
        link.Dic_PlayerGameDatas.Clear();
        for (var i = 0; i < heroCount; i++)
            AddPlayer(link, i);
        link.Char_Index = link.Dic_PlayerGameDatas[OwnUserId].Char_Index;
        world.Scenes.LoadNow(SceneOf(Map));
        var hub = GamePlay_Script.Getsingleton;
        if (hub is not null)
            hub.Play_GameEnd_Time = TimeManager.DeviceNow() + TimeSpan.FromSeconds(MatchSeconds);
        return hub;
    }

    void AddPlayer(Link_Script link, int slot)
    {
        var id = slot == 0 ? OwnUserId : FirstAiUserId + (uint)slot;
        var team = (byte)(slot % Sides);
        var (hero, weapon, skill) = heroes[random.Next(heroes.Count)];
        link.User_Data[id] = new User_Data_class
        {
            User_ID = id,
            IsAI = slot != 0,
            User_NickName = slot == 0 ? "Bench" : "Bot " + slot.ToString(CultureInfo.InvariantCulture),
            User_Team = team,
            // Each side's start spots follow one another in the map's spot set, six a side.
            Start_Pos_Index = (byte)(team * 6 + slot / Sides),
        };
        var data = new PlayerGameData
        {
            User_ID = id,
            Char_Index = hero,
            Char_Level = 1,
            Main_Gun_Index = weapon,
            Main_Gun_Level = 1,
        };
        data.SkillIndexies[0] = skill;
        data.SkillLevels[0] = 1;
        link.Dic_PlayerGameDatas[id] = data;
    }

    /// <summary>Makes, as AI heroes of the battle master, the heroes the hub has not made by the time play starts.</summary>
    public static void FillAiHeroes(GamePlay_Script hub)
    {
        var link = Link_Script.i;
        foreach (var (id, user) in link.User_Data)
        {
            if (!user.IsAI || hub.Char_Players.ContainsKey(id))
                continue;
            var name = id.ToString(CultureInfo.InvariantCulture);
            if (
                hub.Make_Char_OJ(name, link.Dic_PlayerGameDatas[id].Char_Index)?.Entity.GetComponent<Player_Script>()
                is not { } hero
            )
                continue;
            hero.User_ID = id;
            hero.Object_Name = name;
            hero.User_Team = user.User_Team;
            hub.Char_Players[id] = hero;
            var side = user.User_Team == link.User_Team ? CHAR_TEAM_SATAE.PLAYER_TEAM : CHAR_TEAM_SATAE.ENEMY_TEAM;
            hero.Char_Init(CHAR_USER_KIND.AI, side);
            hero.Char_Respawn_Pos_Init(user.Start_Pos_Index);
        }
    }

    void ReadHeroes()
    {
        using var file = File.OpenRead(ContentFiles.PathOf("tables/unit_infos.json"));
        foreach (var row in JsonDocument.Parse(file).RootElement.EnumerateArray())
            heroes.Add(
                (
                    row.GetProperty("UnitIdx").GetInt32(),
                    row.GetProperty("_weapon").GetInt32(),
                    row.GetProperty("UnitSkillIdx").GetUInt32()
                )
            );
    }

    byte StarGrabMap()
    {
        var maps = new List<byte>();
        var mode = ((int)BattleKind.STAR_GREP).ToString(CultureInfo.InvariantCulture);
        using var file = File.OpenRead(ContentFiles.PathOf("tables/map_infos.json"));
        foreach (var row in JsonDocument.Parse(file).RootElement.EnumerateArray())
            if (Array.IndexOf(row.GetProperty("Modes").GetString()!.Split(','), mode) >= 0)
                maps.Add(row.GetProperty("MapIdx").GetByte());
        // Only maps whose battle scene is built can be played.
        maps.RemoveAll(map => !SceneCatalog.Exists(SceneOf(map)));
        return maps.Count == 0 ? (byte)2 : maps[random.Next(maps.Count)];
    }
}
