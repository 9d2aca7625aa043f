using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Per-frame appliers that make the objects queued data is for and apply the data, in arrival order.</summary>
public partial class GamePlay_Script
{
    /// <summary>The pooled template of the boss and of its pieces.</summary>
    public const string BossTemplateName = "BossGolem";

    /// <summary>The boss's creation index in the server's summon messages.</summary>
    public const byte BossCreationIndex = 255;

    /// <summary>Where a server-confirmed summon starts, ahead of (and above) its creator, in metres.</summary>
    const float RobotStartAhead = 2f;
    const float DroneStartAhead = 3f;
    const float DroneStartAbove = 2f;
    const float TurretStartAhead = 1f;

    /// <summary>Summons whose creator's hero is not made yet, put back at the end of the pass.</summary>
    readonly List<ReceiveCreationData> heldCreations = [];

    /// <summary>Makes the remote heroes of queued moves and places them.</summary>
    public void Char_Move_Operation()
    {
        for (var i = 0; i < Char_Move_Info_List.Count; i++)
            try
            {
                MakeRemoteHero(Char_Move_Info_List[i]);
            }
            catch (ByteDataException error)
            {
                DroppedQueued(error);
            }
        Char_Move_Info_List.Clear();
    }

    /// <summary>
    /// Another player's queued payload was cut short: it is dropped, and what it made stays registered where
    /// it stands, for the owner's next move to place.
    /// </summary>
    static void DroppedQueued(ByteDataException error) =>
        DebugX.LogError("Malformed queued relay dropped: " + error.Message);

    void MakeRemoteHero(CHAR_MOVE_INFO info)
    {
        if (
            Char_Players.ContainsKey(info.User_ID) || !Link_Script.i.User_Data.TryGetValue(info.User_ID, out var roster)
        )
            return;
        var name = info.User_ID.ToString(CultureInfo.InvariantCulture);
        if (Make_Char_OJ(name, info.Char_Index)?.Entity.GetComponent<Player_Script>() is not { } hero)
        {
            DebugX.LogError($"No hero {info.Char_Index} for user {info.User_ID}");
            return;
        }
        Char_Players[info.User_ID] = hero;
        hero.Object_Name = name;
        hero.User_ID = info.User_ID;
        hero.User_Team = roster.User_Team;
        hero.User_NickName = roster.User_NickName;
        hero.ClanTag = roster.ClanTag;
        var mark = Math.Min(hero.User_Country_Mark.Length, roster.User_Country_Mark.Length);
        Array.Copy(roster.User_Country_Mark, hero.User_Country_Mark, mark);
        hero.Char_Index = info.Char_Index;
        hero.Char_Level = info.Char_Level;
        hero.Gun_Type = (GUN_TYPE)info.Gun_Type;
        hero.Gun_Index[0] = info.Gun_Index;
        hero.Char_Init(CHAR_USER_KIND.NETWORK, SideOf(hero.User_Team));
        hero.MY_MAX_HP = hero.MY_HP = SendManager.Instance.Get_ReinfCharHp((uint)info.Char_Index, info.Char_Level);
        TakeToldHitPoints(hero);
        if (info.Receive_data is { } data)
            hero.Direct_Pos(data);
    }

    /// <summary>The side of a team as seen from the local player's hero (or the local player's team before it exists).</summary>
    CHAR_TEAM_SATAE SideOf(byte team)
    {
        var own = HeroOf(MY_USERID)?.User_Team ?? Link_Script.i.User_Team;
        return team == own ? CHAR_TEAM_SATAE.PLAYER_TEAM : CHAR_TEAM_SATAE.ENEMY_TEAM;
    }

    /// <summary>Makes the remote projectiles of queued moves, then applies queued explosions.</summary>
    public void Char_Grenade_Operation()
    {
        for (var i = 0; i < Grenade_Move_Info_List.Count; i++)
            try
            {
                MakeRemoteGrenade(Grenade_Move_Info_List[i]);
            }
            catch (ByteDataException error)
            {
                DroppedQueued(error);
            }
        Grenade_Move_Info_List.Clear();
        for (var i = 0; i < Grenade_Explosion_List.Count; i++)
            try
            {
                ApplyExplosion(Grenade_Explosion_List[i]);
            }
            catch (ByteDataException error)
            {
                DroppedQueued(error);
            }
        Grenade_Explosion_List.Clear();
    }

    void MakeRemoteGrenade(RELAY_RECEIVED_INFO info)
    {
        var key = GrenadeKey(info.User_ID, info.Index);
        if (Grenade_Data.ContainsKey(key) || !Link_Script.i.User_Data.ContainsKey(info.User_ID))
            return;
        var skill = (SKILL_TYPE)info.SKill_Type;
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(
            DefineKey.Get_UsingSkillObjectName(skill),
            PoolObjectType.Granade
        );
        if (copy?.GetComponentInChildren<Grenade_Script>() is not { } grenade)
        {
            DebugX.LogError($"No projectile for skill {skill}");
            return;
        }
        copy.Name = key;
        if (Link_Script.i.Effect_OJ_Set is { } effects)
            copy.Transform.SetParent(effects, true);
        else
            MoveIntoBattleScene(copy);
        Grenade_Data[key] = grenade;
        grenade.Grenade_User_Kind = CHAR_USER_KIND.NETWORK;
        grenade.Game_Script = this;
        grenade.User_ID = info.User_ID;
        grenade.OJ_Name = key;
        grenade.SkillType = skill;
        grenade.Explosion_Time_MAX = TableDataManager.instance.Get_SkillInfo(skill)?.RunningTime ?? 0f;
        grenade.Init_Grenade();
        grenade.Owner_Type = 0;
        if (info.Receive_data is { } data)
            grenade.Direct_Pos(data);
    }

    void ApplyExplosion(ByteData data)
    {
        var owner = data.Getuint();
        var index = data.Getint();
        if (Grenade_Data.GetValueOrDefault(GrenadeKey(owner, index)).Live() is not { } grenade)
            return;
        if (!IsRemoteCopy(grenade, owner))
            return;
        grenade.Grenade_Explosion_Receive_Data(data);
        if (grenade.Explosion_State != EXPLOSION_STATE.BOOM_END)
            return;
        if (!Destroyed_GrenadesInfo.TryGetValue(owner, out var finished))
            Destroyed_GrenadesInfo[owner] = finished = [];
        finished.Add(index);
    }

    /// <summary>Applies queued summon moves, making summons that are not dying.</summary>
    public void Creation_MoveInfo_Operation()
    {
        for (var i = 0; i < Creation_ReceiveMoveInfo_List.Count; i++)
            try
            {
                ApplyCreationMove(Creation_ReceiveMoveInfo_List[i]);
            }
            catch (ByteDataException error)
            {
                DroppedQueued(error);
            }
        Creation_ReceiveMoveInfo_List.Clear();
    }

    static bool IsBossPiece(SKILL_TYPE skill) => skill is >= SKILL_TYPE.BOSS_SKILL1 and <= SKILL_TYPE.BOSS_SKILL3;

    void ApplyCreationMove(RELAY_RECEIVED_INFO info)
    {
        if (!Link_Script.i.User_Data.TryGetValue(info.User_ID, out var roster) || info.Receive_data is not { } data)
            return;
        if (Creation_Datas.GetValueOrDefault(info.Index).Live() is { } known)
        {
            if (IsRemoteCopy(known, info.User_ID))
                known.Receive_CreationData(data);
            return;
        }
        if (info.IsDie)
            return;
        var skill = (SKILL_TYPE)info.SKill_Type;
        var boss = IsBossPiece(skill);
        var template = boss ? BossTemplateName : DefineKey.Get_UsingSkillObjectName(skill);
        if (TakeCreation(template, OwnedObjectName(info.User_ID, info.Index)) is not { } creation)
            return;
        creation.User_Kind = CHAR_USER_KIND.NETWORK;
        creation.User_Team = boss ? UnitBase.BossTeam : roster.User_Team;
        creation.User_ID = boss ? Link_Script.i.BattleMasterUserId : info.User_ID;
        creation.GivenCreatingInex = info.Index;
        creation.SkillType = skill;
        creation.RefLv = Link_Script.i.Get_SkillAccumLvInPlayerGameData(info.User_ID, skill);
        creation.Init_Creation();
        Creation_Datas[info.Index] = creation;
        creation.Direct_Set_NetPosition(data);
    }

    /// <summary>A pooled summon (or boss) object, named and moved into the battle scene; null when there is none.</summary>
    CreationBase? TakeCreation(string template, string name)
    {
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(template, PoolObjectType.Unit);
        if (copy?.GetComponentInChildren<CreationBase>() is not { } creation)
        {
            DebugX.LogError($"No summon object {template}");
            return null;
        }
        copy.Name = name;
        MoveIntoBattleScene(copy);
        creation.Tr = creation.Transform;
        return creation;
    }

    /// <summary>Makes the summons the server confirmed or gives registered ones their hit points.</summary>
    public void Creature_Operation()
    {
        for (var i = 0; i < Creation_ReceiveCreatingData_List.Count; i++)
            ApplyServerCreation(Creation_ReceiveCreatingData_List[i]);
        Creation_ReceiveCreatingData_List.Clear();
        Creation_ReceiveCreatingData_List.AddRange(heldCreations);
        heldCreations.Clear();
        EndLocalSummonsOnTime();
    }

    void ApplyServerCreation(ReceiveCreationData entry)
    {
        var key = CreationKey(entry.CreationType, entry.CreationIdx);
        var name = OwnedObjectName(entry.CreateUserId, key);
        if (!Link_Script.i.User_Data.ContainsKey(entry.CreateUserId))
            return;
        if (Creation_Datas.GetValueOrDefault(key).Live() is { } known)
        {
            known.Hit(entry.Hp);
            return;
        }
        if (entry.Hp <= 0)
        {
            DebugX.LogError($"Summon without hit points: {entry.Hp} {entry.CreationType} {name}");
            return;
        }
        // The summon takes its driver, team and starting place from its creator's hero: until that hero is
        // made from its first relayed move, the summon waits. Held on purpose rather than dropped: a summon the
        // server confirms before that move has arrived here would otherwise never show on this client.
        if (HeroOf(entry.CreateUserId) is not { } creator)
        {
            heldCreations.Add(entry);
            return;
        }
        var skill = SkillOfCreation(entry.CreationType);
        if (TakeCreation(DefineKey.Get_UsingSkillObjectName(skill), name) is not { } creation)
            return;
        PlaceBesideCreator(creation, skill, creator.Transform);
        creation.User_Kind = creator.User_Kind;
        creation.User_Team = creator.User_Team;
        creation.CreationIndex = entry.CreationIdx;
        creation.User_ID = entry.CreateUserId;
        creation.CreationType = entry.CreationType;
        creation.GivenCreatingInex = key;
        creation.SkillType = skill;
        creation.RefLv = Link_Script.i.Get_SkillAccumLvInPlayerGameData(entry.CreateUserId, skill);
        creation.MY_HP = entry.Hp;
        creation.Init_Creation();
        Creation_Datas[key] = creation;
    }

    /// <summary>The skill that makes a summon of a creation type; an unknown type is a turret.</summary>
    public static SKILL_TYPE SkillOfCreation(byte creationType) =>
        (CreationType)creationType switch
        {
            CreationType.Turret => SKILL_TYPE.TURRET,
            CreationType.Robot => SKILL_TYPE.ROBOT,
            CreationType.Dron => SKILL_TYPE.DRONE,
            CreationType.Shield => SKILL_TYPE.SHIELD,
            _ => SKILL_TYPE.TURRET,
        };

    /// <summary>Robots, drones and turrets start ahead of their creator, looking its way; a shield keeps its start.</summary>
    static void PlaceBesideCreator(CreationBase creation, SKILL_TYPE skill, Transform creator)
    {
        var forward = creator.Forward;
        var start = skill switch
        {
            SKILL_TYPE.ROBOT => creator.Position + forward * RobotStartAhead,
            SKILL_TYPE.DRONE => creator.Position + forward * DroneStartAhead + creator.Up * DroneStartAbove,
            SKILL_TYPE.TURRET => creator.Position + forward * TurretStartAhead,
            _ => (Vector3?)null,
        };
        if (start is not { } position)
            return;
        creation.Transform.Rotation = Angles.LookRotation(forward);
        creation.StartPos = position;
    }

    /// <summary>Makes the boss from its first hit-point entry, and gives it each entry's hit points.</summary>
    public void Boss_Operation()
    {
        var queue = Link_Script.i.RecvBossDataArray;
        var count = queue.Count;
        for (var i = 0; i < count && queue.Count > 0; i++)
        {
            var hp = queue[0].Hp;
            queue.RemoveAt(0);
            if (Creation_Datas.GetValueOrDefault(BossCreationKey).Live() is null)
                MakeBoss();
            // The boss is made whole; a player who comes in late gets its hit points as they stand.
            Creation_Datas.GetValueOrDefault(BossCreationKey).Live()?.Hit(hp);
        }
    }

    void MakeBoss()
    {
        if (!TryGetItemSpot(0, out var spot))
        {
            DebugX.LogError("The map has no item spot for the boss");
            return;
        }
        if (TakeCreation(BossTemplateName, BossTemplateName) is not { } boss)
            return;
        var master = Link_Script.i.BattleMasterUserId;
        boss.StartPos = spot;
        boss.User_ID = master;
        boss.User_Team = UnitBase.BossTeam;
        boss.CreationType = (byte)CreationType.BossGolem;
        boss.CreationIndex = BossCreationIndex;
        boss.GivenCreatingInex = BossCreationKey;
        boss.User_Kind = master == Link_Script.i.User_ID ? CHAR_USER_KIND.PLAYER : CHAR_USER_KIND.NETWORK;
        boss.Init_Creation();
        Creation_Datas[BossCreationKey] = boss;
    }
}
