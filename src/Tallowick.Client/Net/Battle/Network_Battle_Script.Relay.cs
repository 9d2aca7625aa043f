using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Debug;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>The relay: peer payloads forwarded by the server, handed to a hero or the battle hub by their first byte.</summary>
public sealed partial class Network_Battle_Script
{
    public const string UndeclaredRelayNote = "unknown relay kind ";

    /// <summary>A relayed payload; dropped while there is no battle hub.</summary>
    void Recv_PTP_Data(ByteData body)
    {
        if (Game_Script is not { } hub)
            return;
        Relay_Protocol = 0;
        Relay_User_ID = 0;
        Relay_Protocol = body.Getbyte();
        var protocol = (RELAY_PROTOCOL)Relay_Protocol;
        try
        {
            if (!RelayToHub(hub, protocol, body) && !RelayToHero(hub, protocol, body))
                Disconnect(UndeclaredRelayNote + Relay_Protocol);
        }
        catch (ByteDataException error)
        {
            // Another player's payload cut short: that one is dropped, and this player's match goes on.
            DebugX.LogError("Malformed relay " + protocol + " dropped: " + error.Message);
        }
    }

    /// <summary>The payloads the hub reads itself, owner included.</summary>
    static bool RelayToHub(GamePlay_Script hub, RELAY_PROTOCOL protocol, ByteData body)
    {
        switch (protocol)
        {
            case RELAY_PROTOCOL.MOVE:
                hub.Recv_Char_Move_Data(body);
                return true;
            case RELAY_PROTOCOL.GRENADE_MOVE:
                hub.Recv_Grenade_Move_Data(body);
                return true;
            case RELAY_PROTOCOL.GRENADE_EXPLOSION:
                hub.Recv_Explosion_Data(body);
                return true;
            case RELAY_PROTOCOL.SKILL:
                hub.Recv_Char_Skill_Data(body);
                return true;
            case RELAY_PROTOCOL.CREATION_MOVE:
                hub.Recv_CreationMove_Data(body);
                return true;
            case RELAY_PROTOCOL.VOICE_CHAT:
                hub.Recv_Voice_Chat_Data(body);
                return true;
            case RELAY_PROTOCOL.CREATION_DESTROY:
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The payloads for one hero's copy, after their owner's user id; dropped when that hero is not here, or
    /// is driven here: a late payload of its former driver, after a hand-over, must not play on it.
    /// </summary>
    bool RelayToHero(GamePlay_Script hub, RELAY_PROTOCOL protocol, ByteData body)
    {
        if (!IsHeroRelay(protocol))
            return false;
        Relay_User_ID = body.Getuint();
        if (!hub.Char_Players.TryGetValue(Relay_User_ID, out var hero) || hero.User_Kind != CHAR_USER_KIND.NETWORK)
            return true;
        switch (protocol)
        {
            case RELAY_PROTOCOL.SHOT:
                hero.Network_Char_Shot_Pos(body);
                break;
            case RELAY_PROTOCOL.SHOTGUN_SHOT:
                hero.Network_Char_ShotGun_Pos(body);
                break;
            case RELAY_PROTOCOL.REVENGE_OK:
                hero.Revenge_OK_Recv_Data();
                break;
            case RELAY_PROTOCOL.BARRIER_CHECK:
                hero.Barrier_Recv_Data(body);
                break;
            case RELAY_PROTOCOL.StarStorageProgress:
                hero.Recv_StarStorageProgressData(body);
                break;
            case RELAY_PROTOCOL.PlayerCamRot:
                hero.Network_PlayerCamRot(body);
                break;
            case RELAY_PROTOCOL.BossDamageEvent:
                hub.Recv_Player_BossDamageEvent_Data(Relay_User_ID, body);
                break;
        }
        return true;
    }

    static bool IsHeroRelay(RELAY_PROTOCOL protocol) =>
        protocol
            is RELAY_PROTOCOL.SHOT
                or RELAY_PROTOCOL.SHOTGUN_SHOT
                or RELAY_PROTOCOL.REVENGE_OK
                or RELAY_PROTOCOL.BARRIER_CHECK
                or RELAY_PROTOCOL.StarStorageProgress
                or RELAY_PROTOCOL.PlayerCamRot
                or RELAY_PROTOCOL.BossDamageEvent;
}
