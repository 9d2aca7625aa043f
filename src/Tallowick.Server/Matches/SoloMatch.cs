namespace Tallowick.Server.Matches;

/// <summary>
/// A match one player runs alone, without a room: training against dummies or the tutorial. The server keeps
/// its clock and counts the dummies killed; the client applies all damage itself, and the match ends only when
/// the player leaves it, so the server never calls time.
/// </summary>
public sealed class SoloMatch(uint userId, DateTime started)
{
    /// <summary>The end the clock reports; nothing happens when it passes.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromHours(1);

    public uint UserId { get; } = userId;

    /// <summary>When the player's first battle message arrived.</summary>
    public DateTime Started { get; } = started;

    /// <summary>Training dummies killed so far.</summary>
    public int DummyKills { get; private set; }

    /// <summary>The hero the player killed them with, as the last kill reported it.</summary>
    public int HeroIndex { get; private set; }

    /// <summary>The clock the client keeps in step with: now, the end and the start.</summary>
    public MatchTimes Times(DateTime now) => new(now, Started + Length, Started);

    /// <summary>Counts one dummy killed by the given hero.</summary>
    public void RecordDummyKill(int heroIndex)
    {
        HeroIndex = heroIndex;
        if (DummyKills < ushort.MaxValue)
            DummyKills++;
    }

    /// <summary>The score board as the client reads it: the player alone on the red team.</summary>
    public ScoreBoard Score()
    {
        var kills = (ushort)DummyKills;
        return new ScoreBoard(new TeamTotals { RedKills = kills }, [new ScoreEntry { User = UserId, Kills = kills }]);
    }
}
