using System.Buffers.Binary;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>
/// Relay receivers: data for a registered remote copy is applied at once, data for an object not made yet is
/// queued. Peers may only move copies of their own objects, so data for an object this client drives, or for
/// an object of another owner, is dropped, and so is a head naming a kind this client does not know.
/// </summary>
public partial class GamePlay_Script
{
    /// <summary>A remote hero's move.</summary>
    public void Recv_Char_Move_Data(ByteData data)
    {
        Char_Move_Info.User_ID = data.Getuint();
        Char_Move_Info.Char_Index = data.Getint();
        Char_Move_Info.Char_Level = data.Getbyte();
        Char_Move_Info.Gun_Type = data.Getbyte();
        Char_Move_Info.Gun_Index = data.Getint();
        Char_Move_Info.Receive_data = data;
        if (!PoseIsFinite(data))
            return;
        var userId = Char_Move_Info.User_ID;
        var rejoiningSelf = Link_Script.i.isRejoinBattle && userId == Link_Script.i.User_ID;
        if (HeroOf(userId) is { } hero)
        {
            if (!rejoiningSelf && IsRemoteCopy(hero))
                hero.Network_Move_Pos(data);
            return;
        }
        if (rejoiningSelf)
        {
            if (RejoinCharInfos.Count == 0)
                RejoinCharInfos.Add(Char_Move_Info);
            return;
        }
        if (userId == MY_USERID || !Enum.IsDefined((GUN_TYPE)Char_Move_Info.Gun_Type))
            return;
        Char_Move_Info_List.Add(Char_Move_Info);
    }

    /// <summary>A remote hero's skill use; dropped while the hero does not exist.</summary>
    public void Recv_Char_Skill_Data(ByteData data)
    {
        var userId = data.Getuint();
        if (HeroOf(userId) is { } hero && IsRemoteCopy(hero))
            hero.Network_Skill_Pos(data);
    }

    /// <summary>A remote projectile's move.</summary>
    public void Recv_Grenade_Move_Data(ByteData data)
    {
        GrenadeReceive_Info.User_ID = data.Getuint();
        GrenadeReceive_Info.SKill_Type = data.Getbyte();
        GrenadeReceive_Info.Index = data.Getint();
        GrenadeReceive_Info.IsDie = false;
        GrenadeReceive_Info.Receive_data = data;
        var owner = GrenadeReceive_Info.User_ID;
        var index = GrenadeReceive_Info.Index;
        if (Destroyed_GrenadesInfo.TryGetValue(owner, out var finished) && finished.Contains(index))
        {
            DebugX.LogError($"Move of finished projectile {index} of {owner}");
            return;
        }
        if (Grenade_Data.GetValueOrDefault(GrenadeKey(owner, index)).Live() is { } grenade)
        {
            if (IsRemoteCopy(grenade, owner))
                grenade.Grenade_Net_Move(data);
            return;
        }
        if (owner == MY_USERID || !IsKnownSkill(GrenadeReceive_Info.SKill_Type))
            return;
        Grenade_Move_Info_List.Add(GrenadeReceive_Info);
    }

    /// <summary>A remote projectile's explosion phase; always queued.</summary>
    public void Recv_Explosion_Data(ByteData data) => Grenade_Explosion_List.Add(data);

    /// <summary>A remote summon's or the boss's move.</summary>
    public void Recv_CreationMove_Data(ByteData data)
    {
        CreationReceive_MoveInfo.Index = data.Getint();
        CreationReceive_MoveInfo.User_ID = data.Getuint();
        CreationReceive_MoveInfo.SKill_Type = data.Getbyte();
        CreationReceive_MoveInfo.IsDie = data.Getbool();
        CreationReceive_MoveInfo.Receive_data = data;
        var owner = CreationReceive_MoveInfo.User_ID;
        if (Creation_Datas.GetValueOrDefault(CreationReceive_MoveInfo.Index).Live() is { } creation)
        {
            if (!IsRemoteCopy(creation, owner))
                return;
            creation.Receive_CreationData(data);
            if (CreationReceive_MoveInfo.IsDie)
                creation.Hit(0);
            return;
        }
        if (owner == MY_USERID || !IsKnownSkill(CreationReceive_MoveInfo.SKill_Type))
            return;
        Creation_ReceiveMoveInfo_List.Add(CreationReceive_MoveInfo);
    }

    /// <summary>A summon the server confirmed.</summary>
    public void Recv_CreationInfo_Data(uint id, byte idx, byte type, float hp)
    {
        CreationReceiveData.CreateUserId = id;
        CreationReceiveData.CreationIdx = idx;
        CreationReceiveData.CreationType = type;
        CreationReceiveData.Hp = hp;
        Creation_ReceiveCreatingData_List.Add(CreationReceiveData);
    }

    /// <summary>The same as the field overload, read from a buffer: id, index, type, hit points.</summary>
    public void Recv_CreationInfo_Data(ByteData data)
    {
        var id = data.Getuint();
        var idx = data.Getbyte();
        var type = data.Getbyte();
        var hp = data.Getfloat();
        Recv_CreationInfo_Data(id, idx, type, hp);
    }

    /// <summary>A move's pose: position, two move values, yaw, the chest's look-at point and forward.</summary>
    const int MovePoseBytes = (3 + 1 + 1 + 1 + 3 + 3) * sizeof(float);

    /// <summary>
    /// A pose cut short, or with a number that is not finite, would put the copy nowhere: such a move is
    /// dropped whole, before it is queued to be read later.
    /// </summary>
    static bool PoseIsFinite(ByteData data)
    {
        if (data.Remaining < MovePoseBytes)
            return false;
        var pose = data.data.AsSpan(data.DataIndex, Math.Min(data.Remaining, MovePoseBytes));
        for (var at = 0; at + sizeof(float) <= pose.Length; at += sizeof(float))
            if (!float.IsFinite(BinaryPrimitives.ReadSingleLittleEndian(pose[at..])))
                return false;
        return true;
    }

    static bool IsRemoteCopy(Player_Script hero) => hero.User_Kind == CHAR_USER_KIND.NETWORK;

    static bool IsRemoteCopy(Grenade_Script grenade, uint owner) =>
        grenade.Grenade_User_Kind == CHAR_USER_KIND.NETWORK && grenade.User_ID == owner;

    static bool IsRemoteCopy(CreationBase creation, uint owner) =>
        creation.User_Kind == CHAR_USER_KIND.NETWORK && creation.User_ID == owner;

    static bool IsKnownSkill(byte skillType) => Enum.IsDefined((SKILL_TYPE)skillType);
}
