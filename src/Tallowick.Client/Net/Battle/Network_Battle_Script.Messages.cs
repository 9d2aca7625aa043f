using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>Senders of the battle event messages: attack reports, pick-ups, the clock and score asks, leaving.</summary>
public sealed partial class Network_Battle_Script
{
    /// <summary>Sends a relay payload to the other players of the match.</summary>
    public void Send_PTP_Data(ByteData payload) => Data_Send(NETKIND.CTS_GAMEDATA_RELAY, payload);

    public void Send_BattleMaster_Change() { } // PENDING

    /// <summary>An attack report the attacker has built; not sent while the connection is delayed.</summary>
    public void Send_AtkDmg_Data(ByteData payload) { } // PENDING

    /// <summary>A hero touched a dead zone.</summary>
    public void Send_Suicide_Data(uint userId) { } // PENDING

    /// <summary>Damage dealt to the enemy team base.</summary>
    public void Send_Base_Atk(float damage) { } // PENDING

    public void Send_GetServerTime() { } // PENDING

    public void Send_Now_Total_Score() { } // PENDING

    public void Send_Game_Out() { } // PENDING

    /// <summary>A training dummy was killed; the payload carries the local hero.</summary>
    public void Send_Bot_Kill_Data(ByteData payload) { } // PENDING

    /// <summary>Damage dealt to a box on the field.</summary>
    public void Send_BoxStuff_Atk(ushort stuffId, float damage) { } // PENDING

    public void Send_GetItem(uint userId, ushort stuffId) { } // PENDING

    /// <summary>Damage a hero took from the shrinking field.</summary>
    public void Send_MagneticField_Hit(uint userId, float damage) { } // PENDING

    public void Send_BossAtk(uint attackerUserId, float damage) { } // PENDING

    public void Send_SetMissionCount(uint attackerUserId, byte missionType) { } // PENDING

    /// <summary>Stars a hero stored into the rocket.</summary>
    public void Send_StorageStarToRocket(uint userId, int count) { } // PENDING

    /// <summary>The instant revival the respawn panel's button asks for.</summary>
    public void Send_Now_Respawn_Data(ByteData payload) { } // PENDING

    /// <summary>A skill created an object of the given kind.</summary>
    public void Send_CreateEtcOBJ(uint userId, byte objectKind) { } // PENDING

    /// <summary>Damage dealt to a summoned unit.</summary>
    public void Send_AtkCreation(uint attackerUserId, byte creationIndex, float damage) { } // PENDING
}
