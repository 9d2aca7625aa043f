using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>The match set-up messages: quick join, room information, game start and the rejoin snapshot.</summary>
public sealed partial class Network_Battle_Script
{
    /// <summary>Weapon indexes whose remainder by this is at least <see cref="UnknownWeaponFrom"/> are not match weapons.</summary>
    const int WeaponFamily = 20000;
    const int UnknownWeaponFrom = 1000;

    /// <summary>The weapon a hero carries in place of one that is not a match weapon.</summary>
    public const int FallbackWeapon = 20100;

    /// <summary>Asks the server for a match of the current mode.</summary>
    public void Send_Quick_Join()
    {
        Send(NETKIND.CTS_QUICK_JOIN, new QuickJoin { Mode = (byte)Link_Script.i.Play_Mode });
    }

    /// <summary>Tells the server the roster has been taken.</summary>
    public void Send_GamePlay_Start() => Data_Send(NETKIND.CTS_GAME_START, null);

    /// <summary>The roster, mode, map and battle master; while joining, the answer that starts the match.</summary>
    void Recv_BattleRoomInfo(ByteData body)
    {
        var link = Link_Script.i;
        link.User_Data.Clear();
        var head = FixedBody.Read<RoomHead>(body);
        var master = head.Master;
        link.Play_Mode = (BattleKind)head.Mode;
        link.MapIndex = head.Map;
        link.GameOver_Kill_Max = head.KillLimit;
        for (var i = 0; i < head.Count; i++)
        {
            var entry = ReadRosterEntry(body);
            link.User_Data.Add(entry.User_ID, entry);
            DebugX.Log("Roster: " + entry.User_ID + " " + entry.User_NickName + " team " + entry.User_Team);
        }
        if (link.User_Data.TryGetValue(link.User_ID, out var own))
        {
            link.User_Team = own.User_Team;
            link.Start_Pos_Index = own.Start_Pos_Index;
        }
        if (link.BattleMasterUserId != 0 && link.BattleMasterUserId != master)
            link.isChangedControllMasterUserToAI = true;
        link.BattleMasterUserId = master;
        DebugX.Log("BattleMasterUserId  : " + master);
        if (Network_State != NETWORK_STATE.QUICKJOINING)
            return;
        Network_State = NETWORK_STATE.QUICKJOIN_OK;
        Send_GamePlay_Start();
    }

    static User_Data_class ReadRosterEntry(ByteData body)
    {
        var level = body.Getbyte();
        return new User_Data_class
        {
            AI_IntelligenceLv = level,
            IsAI = level != 0,
            User_ID = body.Getuint(),
            IconIdx = body.Getbyte(),
            User_NickName = body.Getstring(),
            User_Team = body.Getbyte(),
            Start_Pos_Index = body.Getbyte(),
            ClanTag = body.Getstring(),
            User_Country_Mark = [body.Getbyte(), body.Getbyte()],
        };
    }

    /// <summary>A custom room the server has started: the join begins here and is answered at once.</summary>
    void Recv_BattleRoomStartInfo(ByteData body)
    {
        var link = Link_Script.i;
        link.GameContainerDataInit();
        link.User_Data_Init();
        ResetMatchWatch();
        Network_State = NETWORK_STATE.QUICKJOINING;
        Recv_BattleRoomInfo(body);
    }

    /// <summary>Every player's loadout; the lobby side then loads the battle scene.</summary>
    void Recv_GamePlay_Start(ByteData body)
    {
        var link = Link_Script.i;
        link.Dic_PlayerGameDatas.Clear();
        var count = body.Getbyte();
        for (var i = 0; i < count; i++)
        {
            var data = ReadLoadout(body);
            link.Dic_PlayerGameDatas[data.User_ID] = data;
            DebugX.Log(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Loadout of {0}: hero {1} level {2}, weapon {3}",
                    data.User_ID,
                    data.Char_Index,
                    data.Char_Level,
                    data.Main_Gun_Index
                )
            );
        }
        SendManager.Instance.Complete_QuickJoin(link.MapIndex);
    }

    static PlayerGameData ReadLoadout(ByteData body)
    {
        var entry = FixedBody.Read<LoadoutEntry>(body);
        var loadout = entry.Loadout;
        var data = new PlayerGameData
        {
            User_ID = entry.User,
            Char_Index = loadout.Hero,
            Char_Level = loadout.HeroLevel,
            Main_Gun_Index = MatchWeapon(loadout.Weapon),
            Main_Gun_Level = loadout.WeaponLevel,
        };
        data.SkillLevels[0] = data.Char_Level;
        data.SkillIndexies[0] = TableDataManager.instance.Get_UnitSkillIndex((uint)data.Char_Index);
        data.SkillIndexies[1] = loadout.FirstSkill;
        data.SkillLevels[1] = loadout.FirstSkillLevel;
        data.SkillIndexies[2] = loadout.SecondSkill;
        data.SkillLevels[2] = loadout.SecondSkillLevel;
        return data;
    }

    /// <summary>The weapon a loadout carries: one outside the match weapons is replaced.</summary>
    public static int MatchWeapon(int weapon) => weapon % WeaponFamily >= UnknownWeaponFrom ? FallbackWeapon : weapon;

    /// <summary>The rejoining player's own state and the summoned units alive now.</summary>
    void Recv_ReconnectData(ByteData body)
    {
        var link = Link_Script.i;
        var snapshot = FixedBody.Read<RejoinSnapshot>(body);
        var data = new ReconnectPlayerData
        {
            User_ID = snapshot.User,
            Char_Index = snapshot.Hero,
            Char_Level = snapshot.Level,
            Main_Gun_Index = snapshot.Weapon,
            Shield = snapshot.Shield,
            Hp = snapshot.Hp,
            Remain_RespawnTime = snapshot.RespawnTicks,
            KillerUserId = snapshot.Killer,
            Position = snapshot.Position,
            moveX = snapshot.MoveX,
            moveZ = snapshot.MoveZ,
            eulerAngleY = snapshot.Yaw,
            LooAtDir = snapshot.Look,
        };
        for (var i = 0; i < snapshot.UnitCount; i++)
            data.LstRecCreationData.Add(ReadReconnectUnit(body));
        link.Char_Index = data.Char_Index;
        link.Char_Level = data.Char_Level;
        link.Main_Gun_Index = data.Main_Gun_Index;
        link.Reconnect_PlayerData = data;
        DebugX.Log(
            "Rejoin snapshot: hero " + data.Char_Index + ", hp " + data.Hp + ", units " + data.LstRecCreationData.Count
        );
    }

    static ReconnectCreationData ReadReconnectUnit(ByteData body)
    {
        var unit = FixedBody.Read<SnapshotUnit>(body);
        return new()
        {
            CreateUserId = unit.Owner,
            CreationIdx = unit.Index,
            CreationType = unit.Type,
            Hp = unit.Hp,
            Position = unit.Position,
            EulerAngles = unit.Rotation,
        };
    }
}
