/*
 * Builds the smallest battle that the hub's code can run against and records what that code does
 * to it. The constructor fills the shared Link_Script first, then puts the map and hub on one
 * entity and a recording HUD on another, and wires them together by hand. Tests then add heroes,
 * roster rows and summons straight into the hub's and link's dictionaries, call the hub, and read
 * the effects from fields or from the Calls lists. Those lists hold one string per call in call
 * order, so a test can check order as well as content.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Battle;

/// <summary>
/// A battle hub with its map spots and a recording HUD, in a fresh client world; heroes, roster entries and
/// summons are added as a test needs them. The world is not stepped: tests call the hub's steps themselves.
/// </summary>
public sealed class BattleBed : IDisposable
{
    /// <summary>
    /// The local player's id, given to both the link and the hub. The constructor adds no hero or
    /// roster row under it; a test that needs one calls AddHero(Me).
    /// </summary>
    public const uint Me = 100;

    readonly ClientWorld client = new();

    public BattleBed(BattleKind mode = BattleKind.TRAINING)
    {
        client.DeveloperLog();
        Link.Play_Mode = mode;
        Link.User_ID = Me;
        Link.PlayerKnd = PLAYER_KIND.Player;
        // Emptied so that the roster and boss data hold only what the test adds.
        Link.User_Data.Clear();
        Link.RecvBossDataArray.Clear();
        var holder = new Entity(GamePlay_Script.ScriptObjectName);
        Map = holder.Add(
            new Map_Script { Stuff_Start_Pos = [new(0, 0, 10), new(5, 0, 10), new(-5, 0, 10), new(0, 0, 20)] }
        );
        Hub = holder.Add(new GamePlay_Script());
        Hub.MapScript = Map;
        Hub.MY_USERID = Me;
        Hud = new Entity("Hud").Add(new RecordingHud());
        Hub.GamePlay_UI = Hud;
    }

    public World World => client.World;
    public List<(Log.Level Level, string Text)> Logged => client.Logged;
    public GamePlay_Script Hub { get; }
    public Map_Script Map { get; }
    public RecordingHud Hud { get; }

    public static Link_Script Link => Link_Script.i;

    /// <summary>A hero registered under its user id, with a roster entry.</summary>
    public Player_Script AddHero(
        uint userId,
        byte team = 0,
        string name = "",
        CHAR_USER_KIND kind = CHAR_USER_KIND.NETWORK,
        Vector3 at = default
    )
    {
        // The hero is set up field by field and Char_Init is not called here, so only the values
        // below are filled in. An id used twice replaces the earlier entry in the hub's
        // dictionary.
        var hero = new Entity(userId.ToString()).Add(new Player_Script());
        hero.Tr = hero.Transform;
        hero.Transform.Position = at;
        hero.User_ID = userId;
        hero.User_Team = team;
        hero.User_NickName = name;
        hero.User_Kind = kind;
        hero.MY_HP = 100;
        Hub.Char_Players[userId] = hero;
        // This writes a new roster row with an empty phrase. A test that needs a killing phrase
        // must call AddRoster after AddHero, or the phrase is lost.
        AddRoster(userId, team, name);
        return hero;
    }

    public static User_Data_class AddRoster(uint userId, byte team = 0, string name = "", string phrase = "")
    {
        var roster = new User_Data_class
        {
            User_ID = userId,
            User_Team = team,
            User_NickName = name,
            Killing_Message = phrase,
        };
        Link.User_Data[userId] = roster;
        return roster;
    }

    /// <summary>A summon registered under a key, recording what reaches it.</summary>
    public RecordingCreation AddCreation(
        int key,
        uint owner,
        CreationType type = CreationType.Turret,
        CHAR_USER_KIND kind = CHAR_USER_KIND.NETWORK,
        Vector3 at = default
    )
    {
        var creation = new Entity($"{owner}_{key}").Add(new RecordingCreation());
        creation.Tr = creation.Transform;
        creation.Transform.Position = at;
        creation.User_ID = owner;
        creation.CreationType = (byte)type;
        creation.User_Kind = kind;
        creation.MY_HP = 100;
        creation.GivenCreatingInex = key;
        // The hub finds the summon by key, not by owner, so one owner can have several under
        // different keys. The owner needs no hero or roster row here.
        Hub.Creation_Datas[key] = creation;
        return creation;
    }

    public static ByteData Bytes(params byte[] bytes) => new(bytes);

    public void Dispose()
    {
        client.Dispose();
    }
}

/// <summary>A HUD that remembers what the receivers asked of it.</summary>
public sealed class RecordingHud : GamePlayUI
{
    public readonly List<string> Calls = [];

    public override void SetView_Team_ScoreUI(ushort redKills, ushort redDeaths, ushort blueKills, ushort blueDeaths) =>
        Calls.Add($"score {redKills} {redDeaths} {blueKills} {blueDeaths}");

    public override void Set_HeroLeftCount(int leftCount) => Calls.Add($"left {leftCount}");

    public override void Killer_Message(uint killer, uint victim) => Calls.Add($"kill {killer} {victim}");

    public override void SetView_TimesUpUI(bool isActive) => Calls.Add($"times up {isActive}");

    public override void SetView_GamePlayUI(bool isActive) => Calls.Add($"controls {isActive}");

    public override void Set_PlayerStarCount(uint userid, int count) => Calls.Add($"stars {userid} {count}");

    public override void Set_PlayerKnig(uint userid, long endTicks) => Calls.Add($"king {userid} {endTicks}");

    public override void Set_PlayerSpecialStar(uint userid) => Calls.Add($"special star {userid}");

    /// <summary>
    /// Kept as state instead of a Calls entry, so tests read Zoom_Ani_State and see only the latest
    /// value.
    /// </summary>
    public override void Zoom_Ani_Init(ZOOM_ANI_STATE state) => Zoom_Ani_State = state;
}

/// <summary>A summon that records the calls the hub makes on it.</summary>
public sealed class RecordingCreation : CreationBase
{
    public readonly List<string> Calls = [];

    public override void Init_Creation() => Calls.Add("init");

    /// <summary>
    /// Notes only how many bytes are left to read and consumes none, which shows how far the hub
    /// had read before handing the data over.
    /// </summary>
    public override void Receive_CreationData(ByteData data) => Calls.Add($"move {data.Remaining}");

    public override void Direct_Set_NetPosition(ByteData data) => Calls.Add($"place {data.Remaining}");

    public override void Hit(float hp)
    {
        Calls.Add($"hit {hp}");
        // The argument is the hit points left, not the damage: Hit(60) on a fresh summon takes
        // MY_HP from 100 to 60.
        MY_HP = hp;
    }
}
