using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>The bodies of the battle messages the server sends.</summary>
public static class BattleWire
{
    const int TimesBytes = 3 * sizeof(long);
    public const int TotalsBytes = 4 * sizeof(ushort);

    /// <summary>User, stars carried, kills, deaths, stars stolen, stars stored.</summary>
    const int EntryBytes = 4 + 4 + 2 + 2 + 2 + 4;

    /// <summary>The score board carries its entry count in one byte.</summary>
    public const int MaxScoreEntries = byte.MaxValue;

    /// <summary>The room time: three date-time tick counts, now, end, start.</summary>
    public static ByteData RoomTime(MatchTimes times)
    {
        var body = new ByteData(TimesBytes, 0);
        body.InPutByte(times.Now.Ticks);
        body.InPutByte(times.End.Ticks);
        body.InPutByte(times.Start.Ticks);
        return body;
    }

    /// <summary>
    /// The score board in the layout with team totals that the team modes and training read. The tutorial
    /// reads it without them; it kills no dummies, so it reads the zero totals as an empty board.
    /// </summary>
    public static ByteData Score(ScoreBoard board) => Score(board, withTotals: true);

    /// <summary>The score board, with the four team totals ahead of the entries only in the modes that read them.</summary>
    public static ByteData Score(ScoreBoard board, bool withTotals)
    {
        var count = Math.Min(board.Entries.Count, MaxScoreEntries);
        var body = new ByteData((withTotals ? TotalsBytes : 0) + 1 + count * EntryBytes, 0);
        if (withTotals)
            WriteTotals(body, board);
        body.InPutByte((byte)count);
        for (var i = 0; i < count; i++)
            WriteEntry(body, board.Entries[i]);
        return body;
    }

    /// <summary>Red kills, blue kills, red deaths, blue deaths.</summary>
    public static void WriteTotals(ByteData body, ScoreBoard board)
    {
        body.InPutByte(board.RedKills);
        body.InPutByte(board.BlueKills);
        body.InPutByte(board.RedDeaths);
        body.InPutByte(board.BlueDeaths);
    }

    static void WriteEntry(ByteData body, ScoreEntry entry)
    {
        body.InPutByte(entry.UserId);
        body.InPutByte(entry.StarsCarried);
        body.InPutByte(entry.Kills);
        body.InPutByte(entry.Deaths);
        body.InPutByte(entry.StarsStolen);
        body.InPutByte(entry.StarsStored);
    }
}
