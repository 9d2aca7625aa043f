using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The own hero and its summoned units rebuilt from the server's snapshot when the player rejoins a match.</summary>
public partial class GamePlay_Script
{
    /// <summary>Rebuilds the own hero as the snapshot left it; does nothing unless the snapshot is this user's and the hero is not here yet.</summary>
    public void Char_MakeForRejoin()
    {
        var link = Link_Script.i;
        if (!link.isRejoinBattle || link.Reconnect_PlayerData is not { } snapshot)
            return;
        DebugX.Log("Rejoin of " + snapshot.User_ID);
        if (
            !link.User_Data.TryGetValue(snapshot.User_ID, out var user)
            || snapshot.User_ID != link.User_ID
            || Char_Players.ContainsKey(link.User_ID)
        )
            return;
        var name = link.User_ID.ToString(CultureInfo.InvariantCulture);
        var hero = Make_Char_OJ(name, link.Char_Index)?.Entity.GetComponent<Player_Script>();
        if (hero is null)
        {
            DebugX.LogError("No hero template for " + HeroPoolPrefix + link.Char_Index);
            return;
        }
        Char_Players[snapshot.User_ID] = hero;
        RejoinHero(hero, user, snapshot);
        link.isRejoinBattle = false;
        link.Reconnect_PlayerData = null;
        DebugX.Log("Rejoined with " + snapshot.Hp + " hit points and " + snapshot.LstRecCreationData.Count + " units");
        foreach (var unit in snapshot.LstRecCreationData)
            RejoinUnit(unit);
        // Physics queries see moved transforms at once, so the rebuilt objects need no further syncing.
    }

    void RejoinHero(Player_Script hero, User_Data_class user, ReconnectPlayerData snapshot)
    {
        hero.IsChangedPlayerRight = true;
        hero.Object_Name = hero.Entity.Name;
        TakeIdentity(hero, user);
        hero.Char_Index = snapshot.Char_Index;
        hero.Char_Level = snapshot.Char_Level;
        hero.Gun_Type = TableDataManager.instance.Get_WeaponType(snapshot.Main_Gun_Index);
        hero.Gun_Index[0] = snapshot.Main_Gun_Index;
        hero.Char_Init(CHAR_USER_KIND.PLAYER, CHAR_TEAM_SATAE.PLAYER_TEAM);
        hero.MY_HP = snapshot.Hp;
        // The set-up starts without a shield; the one the hero had when it dropped is kept.
        hero.MY_SHIELD = Math.Clamp(snapshot.Shield, 0f, Math.Max(hero.MAX_SHIELD, 0f));
        var userId = Link_Script.i.User_ID;
        GamePlay_UI.Live()?.Set_PlayerHp(userId, snapshot.Hp);
        GamePlay_UI.Live()?.Set_PlayerShield(userId, hero.MY_SHIELD);
        hero.Transform.SetPositionAndRotation(snapshot.Position, Angles.FromEuler(0f, snapshot.eulerAngleY, 0f));
        hero.Barrier_Check = false;
        if (snapshot.Hp <= 0f)
            RejoinDead(hero, snapshot);
        CameraControlScript.Live()?.Init_CameraControl(hero.Transform, CameraViewKind.OnTPSChar);
        Camera_Init(hero.Transform.Rotation);
    }

    /// <summary>A hero that dropped while dead comes back in its first death state, with the respawn panel ready.</summary>
    void RejoinDead(Player_Script hero, ReconnectPlayerData snapshot)
    {
        hero.Die_State = DIE_STATE.ANI_START;
        hero.Player_Killer_UserID = snapshot.KillerUserId;
        Respawn_UI_Check = true;
        hero.Respawn_Time = ServerClockTime(snapshot.Remain_RespawnTime);
        if (!Link_Script.i.User_Data.TryGetValue(snapshot.KillerUserId, out var killer))
            return;
        Respawn_Player_Killer_NickName = killer.User_NickName;
        Respawn_Killing_Message = killer.Killing_Message ?? "";
    }

    /// <summary>The date and time of a tick count on the server's clock; a value outside the calendar is clamped.</summary>
    static DateTime ServerClockTime(long ticks) =>
        new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));

    /// <summary>The skill kind and template of a summon kind; an unknown kind comes back as a turret.</summary>
    public static SKILL_TYPE RejoinSkillOf(byte creationType) =>
        (CreationType)creationType switch
        {
            CreationType.Robot => SKILL_TYPE.ROBOT,
            CreationType.Dron => SKILL_TYPE.DRONE,
            CreationType.Shield => SKILL_TYPE.SHIELD,
            _ => SKILL_TYPE.TURRET,
        };

    void RejoinUnit(ReconnectCreationData data)
    {
        DebugX.Log("Rejoin unit " + data.CreateUserId + "_" + data.CreationIdx + " of kind " + data.CreationType);
        if (data.Hp <= 0f)
            return;
        var skill = RejoinSkillOf(data.CreationType);
        var template = DefineKey.Get_UsingSkillObjectName(skill);
        var clone = ObjectPoolManager.Getinstance.Get_PoolingObject(template, PoolObjectType.Unit);
        if (clone is null)
            return;
        clone.Name = data.CreateUserId.ToString(CultureInfo.InvariantCulture) + "_" + data.CreationIdx;
        MoveIntoBattleScene(clone);
        if ((clone.GetComponent<CreationBase>() ?? clone.GetComponentInChildren<CreationBase>(true)) is not { } unit)
            return;
        unit.StartPos = data.Position;
        if (skill != SKILL_TYPE.TURRET)
            clone.Transform.EulerAngles = data.EulerAngles;
        unit.User_Kind = CHAR_USER_KIND.PLAYER;
        unit.CreationIndex = data.CreationIdx;
        unit.User_ID = data.CreateUserId;
        // Only the own hero exists at this point: another owner's unit takes the own team.
        unit.User_Team = Char_Players.TryGetValue(data.CreateUserId, out var owner)
            ? owner.User_Team
            : Link_Script.i.User_Team;
        unit.CreationType = data.CreationType;
        unit.GivenCreatingInex = CreationKey(data.CreationType, data.CreationIdx);
        unit.SkillType = skill;
        unit.RefLv = Link_Script.i.Get_SkillAccumLvInPlayerGameData(data.CreateUserId, skill);
        unit.MY_HP = data.Hp;
        unit.Init_Creation();
        Creation_Datas[unit.GivenCreatingInex] = unit;
    }
}
