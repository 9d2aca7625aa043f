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
        var attacker = body.Getuint();
        var target = body.Getuint();
        var shield = body.Getushort();
        var hp = body.Getfloat();
        var start = body.GetVector3();
        var end = body.GetVector3();
        var hitType = body.Getbyte();
        // A flag and a value follow that this client has no use for.
        body.Getbool();
        body.Getfloat();
        if (attacker == target && hub.Char_Players.ContainsKey(target) && hp <= 0f)
            hitType = DeathHitType;
        if (hub.Char_Players.TryGetValue(target, out var hero))
            hero.Receive_ATK_Data(hp, shield, attacker, start, end, hitType);
        else if (hp > 0f)
            hub.HitPointsBeforeMade[target] = (hp, shield);
    }

    /// <summary>The two team bases' hit points; kept in the match context for the bases to read.</summary>
    void Recv_Base_HP(ByteData body)
    {
        var link = Link_Script.i;
        link.Base_OJ_Max_HP = body.Getfloat();
        link.Base_OJ_Now_HP[0] = body.Getfloat();
        link.Base_OJ_Now_HP[1] = body.Getfloat();
    }

    void Recv_Respawn_Data(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        var userId = body.Getuint();
        if (hub.Char_Players.TryGetValue(userId, out var hero))
            hero.Recv_Respawn_Data(body);
        hub.Respawn_User_Process(userId);
    }

    void Recv_UserKill(ByteData body) => Game_Script?.Recv_Kill_Info(body);

    void Recv_RoomOut_User(ByteData body) => Game_Script?.User_OutGame_List.Add(body.Getuint());

    void Recv_RoomIn_User(ByteData body) => Game_Script?.User_InGame_List.Add(body.Getuint());

    /// <summary>The match clock: the server's present time, the match end and the match start, as date-time ticks.</summary>
    void Recv_GetServerTime(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        var now = new DateTime(body.Getlong());
        hub.Play_NowServer_Time = now;
        hub.Play_GameEnd_Time = new DateTime(body.Getlong());
        hub.Play_GameStart_Time = new DateTime(body.Getlong());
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

    static StuffItemData ReadItem(ByteData body, byte count) =>
        new()
        {
            StuffID = body.Getushort(),
            StuffKind = (GameStuffKind)body.Getbyte(),
            PositionIndex = body.Getbyte(),
            DirectionIndex = body.Getbyte(),
            Position = body.GetVector3(),
            StuffValue = body.Getushort(),
            GetItemUserId = body.Getuint(),
            Hp = 0f,
            MaxHp = 0f,
            CreateTotalCount = count,
        };

    /// <summary>A boss's hit points; kept in the match context until the boss step applies them.</summary>
    void Recv_BigbossHp(ByteData body) =>
        Link_Script.i.RecvBossDataArray.Add(
            new ReceiveBossData
            {
                UserId = body.Getuint(),
                BossKnd = body.Getushort(),
                Hp = body.Getfloat(),
            }
        );

    /// <summary>The goods left after an instant revival, and how the hero comes back.</summary>
    void Recv_Now_Respawn_Data(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        var link = Link_Script.i;
        link.Player_Gold = body.Getint();
        link.Player_Diamond = body.Getint();
        var kind = (RESPAWN_KIND)body.Getbyte();
        var userId = body.Getuint();
        SendManager.Instance.Set_userGoods(ITEMTYPE.GOLD, link.Player_Gold);
        SendManager.Instance.Set_userGoods(ITEMTYPE.GEM, link.Player_Diamond);
        if (hub.Char_Players.TryGetValue(userId, out var hero))
            hero.Respawn_Kind = kind;
    }

    /// <summary>A summoned unit's hit points; a destroyed one is also marked in the rejoin snapshot.</summary>
    void Recv_ETCOBJ(ByteData body)
    {
        var owner = body.Getuint();
        var index = body.Getbyte();
        var type = body.Getbyte();
        var hp = body.Getfloat();
        if (hp <= 0f && Link_Script.i.Reconnect_PlayerData is { } snapshot)
            MarkSnapshotUnits(snapshot.LstRecCreationData, index, hp);
        Game_Script?.Recv_CreationInfo_Data(owner, index, type, hp);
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
