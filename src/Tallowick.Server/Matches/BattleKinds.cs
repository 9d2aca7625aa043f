using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>
/// The battle kinds a client sends and the body each must carry: a fixed length, or for the relay at least
/// its first byte. A body of any other length is refused.
/// </summary>
public static class BattleKinds
{
    /// <summary>Marks the relay, whose payload is whatever the sender built.</summary>
    const int AnyLength = -1;

    /// <summary>Body length by kind; 0 for the kinds that carry nothing.</summary>
    static readonly Dictionary<NETKIND, int> Bodies = new()
    {
        [NETKIND.CTS_QUICK_JOIN] = 1, // mode
        [NETKIND.CTS_GAME_START] = 0,
        [NETKIND.CTS_MANAGER_CHANGE] = 0,
        [NETKIND.CTS_GAMEDATA_RELAY] = AnyLength,
        [NETKIND.CTS_SET_USER_ATKDMG] = 40, // attacker, target, critical, head shot, damage, start, hit point, hit type, unit type
        [NETKIND.CTS_SET_SUICIDE] = 4, // user
        [NETKIND.CTS_SET_ATK_MAINBASE] = 4, // damage
        [NETKIND.CTS_GAME_ROOM_TIME] = 0,
        [NETKIND.CTS_GAME_SCORE] = 0,
        [NETKIND.CTS_BATTLEROOM_OUT] = 0,
        [NETKIND.CTS_ALONE_PLAY_KILL] = 4, // hero index
        [NETKIND.CTS_BOX_ATK] = 3, // item, damage
        [NETKIND.CTS_GET_HP_ITEM] = 6, // user, item
        [NETKIND.CTS_HP_SET] = 8, // user, damage
        [NETKIND.CTS_BIGBOSS_ATK] = 8, // attacker, damage
        [NETKIND.CTS_SET_MISSION_CNT] = 5, // attacker, mission
        [NETKIND.CTS_SET_ROKET_POINT] = 5, // user, stars
        [NETKIND.CTS_INSTANT_REVIVAL] = 1, // kind
        [NETKIND.CTS_USE_SKILL] = 5, // user, object kind
        [NETKIND.CTS_ATK_ETC_OBJ] = 9, // attacker, unit index, damage
    };

    /// <summary>Whether <paramref name="kind"/> is a battle kind a client may send.</summary>
    public static bool IsBattleKind(NETKIND kind) => Bodies.ContainsKey(kind);

    /// <summary>Whether a body of <paramref name="length"/> bytes fits <paramref name="kind"/>.</summary>
    public static bool Fits(NETKIND kind, int length) =>
        Bodies.TryGetValue(kind, out var expected) && (expected == AnyLength ? length >= 1 : length == expected);
}
