using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>Senders of the battle event messages: attack reports, pick-ups, the clock and score asks, leaving.</summary>
public sealed partial class Network_Battle_Script
{
    /// <summary>Capacity of a fixed battle message body.</summary>
    const int EventBody = 128;
    const int RocketBody = 32;

    /// <summary>Sends a relay payload to the other players of the match.</summary>
    public void Send_PTP_Data(ByteData payload) => Data_Send(NETKIND.CTS_GAMEDATA_RELAY, payload);

    public void Send_BattleMaster_Change() => Data_Send(NETKIND.CTS_MANAGER_CHANGE, null);

    /// <summary>An attack report the attacker has built; not sent while the connection is delayed.</summary>
    public void Send_AtkDmg_Data(ByteData payload)
    {
        if (!Network_Delay_Check)
            Data_Send(NETKIND.CTS_SET_USER_ATKDMG, payload);
    }

    /// <summary>A hero touched a dead zone.</summary>
    public void Send_Suicide_Data(uint userId)
    {
        var body = NewBody(EventBody);
        body.InPutByte(userId);
        Data_Send(NETKIND.CTS_SET_SUICIDE, body);
    }

    /// <summary>Damage dealt to the enemy team base.</summary>
    public void Send_Base_Atk(float damage)
    {
        var body = NewBody(EventBody);
        body.InPutByte(damage);
        Data_Send(NETKIND.CTS_SET_ATK_MAINBASE, body);
    }

    /// <summary>Asks for the match clock.</summary>
    public void Send_GetServerTime() => Data_Send(NETKIND.CTS_GAME_ROOM_TIME, null);

    /// <summary>Asks for the score board.</summary>
    public void Send_Now_Total_Score() => Data_Send(NETKIND.CTS_GAME_SCORE, null);

    /// <summary>Leaves the match's room.</summary>
    public void Send_Game_Out() => Data_Send(NETKIND.CTS_BATTLEROOM_OUT, null);

    /// <summary>A training dummy was killed; the payload carries the local hero.</summary>
    public void Send_Bot_Kill_Data(ByteData payload) => Data_Send(NETKIND.CTS_ALONE_PLAY_KILL, payload);

    /// <summary>Damage dealt to a box on the field, in whole points; the wire carries one byte, so more is sent as 255.</summary>
    public void Send_BoxStuff_Atk(ushort stuffId, float damage)
    {
        var body = NewBody(EventBody);
        body.InPutByte(stuffId);
        body.InPutByte(ToWireByte((int)damage));
        Data_Send(NETKIND.CTS_BOX_ATK, body);
    }

    /// <summary>A hero took an item from the field.</summary>
    public void Send_GetItem(uint userId, ushort stuffId)
    {
        var body = NewBody(EventBody);
        body.InPutByte(userId);
        body.InPutByte(stuffId);
        Data_Send(NETKIND.CTS_GET_HP_ITEM, body);
    }

    /// <summary>Damage a hero took from the shrinking field.</summary>
    public void Send_MagneticField_Hit(uint userId, float damage) => SendUserValue(NETKIND.CTS_HP_SET, userId, damage);

    /// <summary>Damage dealt to the boss.</summary>
    public void Send_BossAtk(uint attackerUserId, float damage) =>
        SendUserValue(NETKIND.CTS_BIGBOSS_ATK, attackerUserId, damage);

    /// <summary>A mission counted for the attacker when a hero dies.</summary>
    public void Send_SetMissionCount(uint attackerUserId, byte missionType) =>
        SendUserByte(NETKIND.CTS_SET_MISSION_CNT, attackerUserId, missionType, EventBody);

    /// <summary>Stars a hero stored into the rocket; the wire carries one byte, so more are sent as 255.</summary>
    public void Send_StorageStarToRocket(uint userId, int count) =>
        SendUserByte(NETKIND.CTS_SET_ROKET_POINT, userId, ToWireByte(count), RocketBody);

    /// <summary>The instant revival the respawn panel's button asks for.</summary>
    public void Send_Now_Respawn_Data(ByteData payload) => Data_Send(NETKIND.CTS_INSTANT_REVIVAL, payload);

    /// <summary>A skill created an object of the given kind.</summary>
    public void Send_CreateEtcOBJ(uint userId, byte objectKind) =>
        SendUserByte(NETKIND.CTS_USE_SKILL, userId, objectKind, EventBody);

    /// <summary>Damage dealt to a summoned unit.</summary>
    public void Send_AtkCreation(uint attackerUserId, byte creationIndex, float damage)
    {
        var body = NewBody(EventBody);
        body.InPutByte(attackerUserId);
        body.InPutByte(creationIndex);
        body.InPutByte(damage);
        Data_Send(NETKIND.CTS_ATK_ETC_OBJ, body);
    }

    /// <summary>A count or amount for a one-byte field: below 0 reads 0, above 255 reads 255.</summary>
    public static byte ToWireByte(int value) => (byte)Math.Clamp(value, byte.MinValue, byte.MaxValue);

    ByteData NewBody(int capacity) => Send_Buffer = new ByteData(capacity, 0);

    void SendUserValue(NETKIND kind, uint userId, float value)
    {
        var body = NewBody(EventBody);
        body.InPutByte(userId);
        body.InPutByte(value);
        Data_Send(kind, body);
    }

    void SendUserByte(NETKIND kind, uint userId, byte value, int capacity)
    {
        var body = NewBody(capacity);
        body.InPutByte(userId);
        body.InPutByte(value);
        Data_Send(kind, body);
    }
}
