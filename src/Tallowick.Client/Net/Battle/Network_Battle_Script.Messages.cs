using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>Senders of the battle event messages: attack reports, pick-ups, the clock and score asks, leaving.</summary>
public sealed partial class Network_Battle_Script
{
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
    public void Send_Suicide_Data(uint userId) => Send(NETKIND.CTS_SET_SUICIDE, new UserMessage { User = userId });

    /// <summary>Damage dealt to the enemy team base.</summary>
    /// <summary>Reports a hit on the enemy base of <paramref name="attacker"/>, a hero this client drives.</summary>
    public void Send_Base_Atk(float damage, uint attacker) =>
        Send(NETKIND.CTS_SET_ATK_MAINBASE, new BaseAttack { Damage = damage, Attacker = attacker });

    /// <summary>Asks for the match clock.</summary>
    public void Send_GetServerTime() => Data_Send(NETKIND.CTS_GAME_ROOM_TIME, null);

    /// <summary>Asks for the score board.</summary>
    public void Send_Now_Total_Score() => Data_Send(NETKIND.CTS_GAME_SCORE, null);

    /// <summary>Leaves the match's room.</summary>
    public void Send_Game_Out() => Data_Send(NETKIND.CTS_BATTLEROOM_OUT, null);

    /// <summary>A training dummy was killed; the payload carries the local hero.</summary>
    public void Send_Bot_Kill_Data(ByteData payload) => Data_Send(NETKIND.CTS_ALONE_PLAY_KILL, payload);

    /// <summary>Damage dealt to a box on the field, in whole points; the wire carries one byte, so more is sent as 255.</summary>
    public void Send_BoxStuff_Atk(ushort stuffId, float damage) =>
        Send(NETKIND.CTS_BOX_ATK, new BoxHit { Item = stuffId, Damage = ToWireByte((int)damage) });

    /// <summary>A hero took an item from the field.</summary>
    public void Send_GetItem(uint userId, ushort stuffId) =>
        Send(NETKIND.CTS_GET_HP_ITEM, new ItemPickUp { User = userId, Item = stuffId });

    /// <summary>Damage a hero took from the shrinking field.</summary>
    public void Send_MagneticField_Hit(uint userId, float damage) =>
        Send(NETKIND.CTS_HP_SET, new UserDamage { User = userId, Damage = damage });

    /// <summary>Damage dealt to the boss.</summary>
    public void Send_BossAtk(uint attackerUserId, float damage) =>
        Send(NETKIND.CTS_BIGBOSS_ATK, new UserDamage { User = attackerUserId, Damage = damage });

    /// <summary>A mission counted for the attacker when a hero dies.</summary>
    public void Send_SetMissionCount(uint attackerUserId, byte missionType) =>
        Send(NETKIND.CTS_SET_MISSION_CNT, new MissionCount { Attacker = attackerUserId, Mission = missionType });

    /// <summary>Stars a hero stored into the rocket; the wire carries one byte, so more are sent as 255.</summary>
    public void Send_StorageStarToRocket(uint userId, int count) =>
        Send(NETKIND.CTS_SET_ROKET_POINT, new StarStore { User = userId, Stars = ToWireByte(count) });

    /// <summary>The instant revival the respawn panel's button asks for.</summary>
    public void Send_Now_Respawn_Data(ByteData payload) => Data_Send(NETKIND.CTS_INSTANT_REVIVAL, payload);

    /// <summary>A skill created an object of the given kind.</summary>
    public void Send_CreateEtcOBJ(uint userId, byte objectKind) =>
        Send(NETKIND.CTS_USE_SKILL, new SummonRequest { User = userId, Type = objectKind });

    /// <summary>Damage dealt to a summoned unit.</summary>
    public void Send_AtkCreation(uint attackerUserId, byte creationIndex, float damage) =>
        Send(
            NETKIND.CTS_ATK_ETC_OBJ,
            new SummonHit
            {
                Attacker = attackerUserId,
                Index = creationIndex,
                Damage = damage,
            }
        );

    /// <summary>A count or amount for a one-byte field: below 0 reads 0, above 255 reads 255.</summary>
    public static byte ToWireByte(int value) => (byte)Math.Clamp(value, byte.MinValue, byte.MaxValue);

    /// <summary>
    /// Sends one fixed-layout message, kept as the last body sent. A send copies the body's bytes out at
    /// once, so one buffer serves every such message and a step's many reports allocate nothing.
    /// </summary>
    void Send<T>(NETKIND kind, T message)
        where T : struct, IFixedBody
    {
        var size = FixedBody.Size<T>();
        if (fixedBody is null || fixedBody.data.Length < size)
            fixedBody = new ByteData(Math.Max(size, FirstFixedBodyBytes), 0);
        fixedBody.Clear_ByteData(0);
        FixedBody.Write(fixedBody, message);
        Data_Send(kind, Send_Buffer = fixedBody);
    }

    ByteData? fixedBody;

    const int FirstFixedBodyBytes = 64;
}
