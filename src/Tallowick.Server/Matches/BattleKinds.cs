using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>
/// The battle kinds a client sends and the body each must carry: a fixed length, or for the relay at least
/// its first byte. A body of any other length is refused.
/// </summary>
public static class BattleKinds
{
    /// <summary>Whether <paramref name="kind"/> is a battle kind a client may send.</summary>
    public static bool IsBattleKind(NETKIND kind) => false; // PENDING

    /// <summary>Whether a body of <paramref name="length"/> bytes fits <paramref name="kind"/>.</summary>
    public static bool Fits(NETKIND kind, int length) => false; // PENDING
}
