namespace Tallowick.Protocol.Battle;

/// <summary>The first byte of every relayed payload: what the rest of it carries.</summary>
public enum RELAY_PROTOCOL : byte
{
    MOVE = 0,
    SHOT = 1,
    SHOTGUN_SHOT = 2,
    GRENADE_MOVE = 3,
    GRENADE_EXPLOSION = 4,
    SKILL = 5,
    CREATION_MOVE = 6,
    CREATION_DESTROY = 7,
    REVENGE_OK = 8,
    BARRIER_CHECK = 9,
    StarStorageProgress = 10,
    BossDamageEvent = 11,
    PlayerCamRot = 12,
    VOICE_CHAT = 13,
    TEST = 14,
}
