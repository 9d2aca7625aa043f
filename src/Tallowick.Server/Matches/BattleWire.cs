using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>The bodies of the battle messages the server sends that more than one sender builds.</summary>
public static class BattleWire
{
    /// <summary>The score board carries its entry count in one byte.</summary>
    public const int MaxScoreEntries = byte.MaxValue;

    /// <summary>The room time: three date-time tick counts, now, end, start.</summary>
    public static ByteData RoomTime(MatchTimes times) =>
        FixedBody.ToBody(
            new RoomTime
            {
                Now = times.Now.Ticks,
                End = times.End.Ticks,
                Start = times.Start.Ticks,
            }
        );

    /// <summary>
    /// A solo match's score board, in the training layout with team totals. The tutorial reads it without
    /// them; it kills no dummies, so it reads the zero totals as an empty board.
    /// </summary>
    public static ByteData Score(ScoreBoard board) => Score(board, BattleKind.TRAINING);

    /// <summary>The score board in the layout of <paramref name="mode"/>.</summary>
    public static ByteData Score(ScoreBoard board, BattleKind mode)
    {
        var count = Math.Min(board.Entries.Count, MaxScoreEntries);
        var head = new ScoreHead
        {
            Totals = board.Totals,
            HeroesLeft = board.HeroesLeft,
            Count = (byte)count,
        };
        var body = new ByteData(FixedBody.Size<ScoreHead, BattleKind>(mode) + count * FixedBody.Size<ScoreEntry>(), 0);
        FixedBody.Write(body, head, mode);
        for (var i = 0; i < count; i++)
            FixedBody.Write(body, board.Entries[i]);
        return body;
    }

    /// <summary>A body that names one user.</summary>
    public static ByteData User(uint userId) => FixedBody.ToBody(new UserMessage { User = userId });
}
