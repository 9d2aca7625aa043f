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
        [NETKIND.CTS_QUICK_JOIN] = FixedBody.Size<QuickJoin>(),
        [NETKIND.CTS_GAME_START] = 0,
        [NETKIND.CTS_MANAGER_CHANGE] = 0,
        [NETKIND.CTS_GAMEDATA_RELAY] = AnyLength,
        [NETKIND.CTS_SET_USER_ATKDMG] = FixedBody.Size<AttackReport>(),
        [NETKIND.CTS_SET_SUICIDE] = FixedBody.Size<UserMessage>(),
        [NETKIND.CTS_SET_ATK_MAINBASE] = FixedBody.Size<BaseAttack>(),
        [NETKIND.CTS_GAME_ROOM_TIME] = 0,
        [NETKIND.CTS_GAME_SCORE] = 0,
        [NETKIND.CTS_BATTLEROOM_OUT] = 0,
        [NETKIND.CTS_ALONE_PLAY_KILL] = FixedBody.Size<DummyKill>(),
        [NETKIND.CTS_BOX_ATK] = FixedBody.Size<BoxHit>(),
        [NETKIND.CTS_GET_HP_ITEM] = FixedBody.Size<ItemPickUp>(),
        [NETKIND.CTS_HP_SET] = FixedBody.Size<UserDamage>(),
        [NETKIND.CTS_BIGBOSS_ATK] = FixedBody.Size<UserDamage>(),
        [NETKIND.CTS_SET_MISSION_CNT] = FixedBody.Size<MissionCount>(),
        [NETKIND.CTS_SET_ROKET_POINT] = FixedBody.Size<StarStore>(),
        [NETKIND.CTS_INSTANT_REVIVAL] = FixedBody.Size<RevivalRequest>(),
        [NETKIND.CTS_USE_SKILL] = FixedBody.Size<SummonRequest>(),
        [NETKIND.CTS_ATK_ETC_OBJ] = FixedBody.Size<SummonHit>(),
    };

    /// <summary>Whether <paramref name="kind"/> is a battle kind a client may send.</summary>
    public static bool IsBattleKind(NETKIND kind) => Bodies.ContainsKey(kind);

    /// <summary>Whether a body of <paramref name="length"/> bytes fits <paramref name="kind"/>.</summary>
    public static bool Fits(NETKIND kind, int length) =>
        Bodies.TryGetValue(kind, out var expected) && (expected == AnyLength ? length >= 1 : length == expected);
}
