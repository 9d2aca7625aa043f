using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>The bodies of the battle messages the server sends.</summary>
public static class BattleWire
{
    /// <summary>The room time: three date-time tick counts, now, end, start.</summary>
    public static ByteData RoomTime(MatchTimes times) => new(0, 0); // PENDING

    /// <summary>The score board in the layout with team totals that training uses.</summary>
    public static ByteData Score(ScoreBoard board) => new(0, 0); // PENDING
}
