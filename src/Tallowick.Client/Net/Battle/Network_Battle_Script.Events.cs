using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>Receivers of the battle event messages: hit points, revivals, scores, the clock, items, the boss.</summary>
public sealed partial class Network_Battle_Script
{
    /// <summary>The hit type of a death: damage without an attacker that leaves no hit points is delivered as one.</summary>
    const byte DeathHitType = 0;

    /// <summary>The reward end: latched for the hub; in the modes that end alone the room is left at once.</summary>
    void Recv_RewardEnd(ByteData body)
    {
        Recv_RewardEnd_State = RECV_GAMEOVER_SATAE.GET_PROTOCOL;
        var link = Link_Script.i;
        if (link.Rules.LeavesRoomAtRewardEnd && !link.IsCustomBattleGame())
            Send_Game_Out();
    }

    /// <summary>Each player's kill phrase, into their roster entry.</summary>
    void Recv_Killing_Message(ByteData body)
    {
        var roster = Link_Script.i.User_Data;
        var count = body.Getbyte();
        for (var i = 0; i < count; i++)
        {
            var userId = body.Getuint();
            var phrase = body.Getstring();
            if (roster.TryGetValue(userId, out var entry))
                entry.Killing_Message = phrase;
        }
    }

    /// <summary>A hero's hit points and shield after a hit, as the server counts them.</summary>
    void Recv_Set_HP(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        // The flag and value at its end are of no use to this client.
        var hit = FixedBody.Read<HitPoints>(body);
        var hitType = hit.HitType;
        if (hit.Attacker == hit.Target && hub.Char_Players.ContainsKey(hit.Target) && hit.Hp <= 0f)
            hitType = DeathHitType;
        if (hub.Char_Players.TryGetValue(hit.Target, out var hero))
            hero.Receive_ATK_Data(hit.Hp, hit.Shield, hit.Attacker, hit.Start, hit.End, hitType);
        else if (hit.Hp > 0f)
            hub.HitPointsBeforeMade[hit.Target] = (hit.Hp, hit.Shield);
    }

    /// <summary>The two team bases' hit points; kept in the match context for the bases to read.</summary>
    void Recv_Base_HP(ByteData body)
    {
        var link = Link_Script.i;
        var bases = FixedBody.Read<BaseHp>(body);
        link.Base_OJ_Max_HP = bases.MaxHp;
        link.Base_OJ_Now_HP[0] = bases.RedHp;
        link.Base_OJ_Now_HP[1] = bases.BlueHp;
    }

    void Recv_Respawn_Data(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        var respawn = FixedBody.Read<HeroRespawn>(body);
        if (hub.Char_Players.TryGetValue(respawn.User, out var hero))
            hero.Recv_Respawn_Data(respawn);
        hub.Respawn_User_Process(respawn.User);
    }

    void Recv_UserKill(ByteData body) => Game_Script?.Recv_Kill_Info(body);

    void Recv_RoomOut_User(ByteData body) => Game_Script?.User_OutGame_List.Add(FixedBody.Read<UserMessage>(body).User);

    void Recv_RoomIn_User(ByteData body) => Game_Script?.User_InGame_List.Add(FixedBody.Read<UserMessage>(body).User);

    /// <summary>The match clock: the server's present time, the match end and the match start, as date-time ticks.</summary>
    void Recv_GetServerTime(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        var clock = FixedBody.Read<RoomTime>(body);
        var now = new DateTime(clock.Now);
        hub.Play_NowServer_Time = now;
        hub.Play_GameEnd_Time = new DateTime(clock.End);
        hub.Play_GameStart_Time = new DateTime(clock.Start);
        hub.Play_PassedGameStartTime = now - TimeManager.DeviceNow();
        hub.Play_PassedTimeFromStart = now - hub.Play_GameStart_Time;
        DebugX.Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "STC_GAME_ROOM_TIME  => Play_NowServer_Time  : {0} , Game_Script.Play_GameEnd_Time : {1} , Game_Script.Play_GameStart_Time : {2}",
                hub.Play_NowServer_Time,
                hub.Play_GameEnd_Time,
                hub.Play_GameStart_Time
            )
        );
    }

    void Recv_Now_Total_Score(ByteData body) => Game_Script?.Recv_Now_Total_Score(body);

    void Recv_PlayerGameModePoint(ByteData body) => Game_Script?.Recv_PlayerModePoint(body);

    void Recv_SetSpStar(ByteData body) => Game_Script?.Recv_PlayerGetSpecialStar(body);

    void Recv_SetKing(ByteData body) => Game_Script?.Recv_PlayerSetKing(body);

    void Recv_PowerUpCount(ByteData body) => Game_Script?.Recv_PlayerPowerUPCount(body);

    void Recv_SetRocketPoint(ByteData body) => Game_Script?.Recv_SetRocektPoint(body);

    /// <summary>The field items; kept in the match context until the field takes them.</summary>
    void Recv_ItemInfo(ByteData body)
    {
        var items = Link_Script.i.Lst_RecievedStuffDatas;
        var count = body.Getbyte();
        for (var i = 0; i < count; i++)
            items.Add(ReadItem(body, count));
    }

    static StuffItemData ReadItem(ByteData body, byte count)
    {
        var item = FixedBody.Read<FieldItemEntry>(body);
        return new()
        {
            StuffID = item.Id,
            StuffKind = (GameStuffKind)item.Kind,
            PositionIndex = item.Spot,
            DirectionIndex = item.Direction,
            Position = item.Position,
            StuffValue = item.Value,
            GetItemUserId = item.Taker,
            Hp = 0f,
            MaxHp = 0f,
            CreateTotalCount = count,
        };
    }

    /// <summary>A boss's hit points; kept in the match context until the boss step applies them.</summary>
    void Recv_BigbossHp(ByteData body)
    {
        var boss = FixedBody.Read<BossHp>(body);
        Link_Script.i.RecvBossDataArray.Add(
            new ReceiveBossData
            {
                UserId = boss.Owner,
                BossKnd = boss.BossKind,
                Hp = boss.Hp,
            }
        );
    }

    /// <summary>The goods left after an instant revival, and how the hero comes back.</summary>
    void Recv_Now_Respawn_Data(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        var link = Link_Script.i;
        var revival = FixedBody.Read<RevivalGoods>(body);
        link.Player_Gold = revival.Gold;
        link.Player_Diamond = revival.Gems;
        SendManager.Instance.Set_userGoods(ITEMTYPE.GOLD, link.Player_Gold);
        SendManager.Instance.Set_userGoods(ITEMTYPE.GEM, link.Player_Diamond);
        if (hub.Char_Players.TryGetValue(revival.User, out var hero))
            hero.Respawn_Kind = (RESPAWN_KIND)revival.Kind;
    }

    /// <summary>A summoned unit's hit points; a destroyed one is also marked in the rejoin snapshot.</summary>
    void Recv_ETCOBJ(ByteData body)
    {
        var unit = FixedBody.Read<SummonState>(body);
        if (unit.Hp <= 0f && Link_Script.i.Reconnect_PlayerData is { } snapshot)
            MarkSnapshotUnits(snapshot.LstRecCreationData, unit.Index, unit.Hp);
        Game_Script?.Recv_CreationInfo_Data(unit.Owner, unit.Index, unit.Type, unit.Hp);
    }

    static void MarkSnapshotUnits(List<ReconnectCreationData> units, byte index, float hp)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].CreationIdx != index)
                continue;
            var unit = units[i];
            unit.Hp = hp;
            units[i] = unit;
        }
    }
}
