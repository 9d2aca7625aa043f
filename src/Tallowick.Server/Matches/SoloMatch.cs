namespace Tallowick.Server.Matches;

/// <summary>
/// A match one player runs alone, without a room: training against dummies or the tutorial. The server keeps
/// its clock and counts the dummies killed; the client applies all damage itself.
/// </summary>
public sealed class SoloMatch(uint userId, DateTime started)
{
    public uint UserId { get; } = userId;

    /// <summary>When the player's first battle message arrived.</summary>
    public DateTime Started { get; } = started;

    /// <summary>Training dummies killed so far.</summary>
    public int DummyKills { get; private set; }

    /// <summary>The hero the player killed them with, as the last kill reported it.</summary>
    public int HeroIndex { get; private set; }

    /// <summary>The clock the client keeps in step with: now, the end and the start.</summary>
    public MatchTimes Times(DateTime now) => new(now, now, Started); // PENDING

    /// <summary>Counts one dummy killed by the given hero.</summary>
    public void RecordDummyKill(int heroIndex) { } // PENDING

    /// <summary>The score board as the client reads it.</summary>
    public ScoreBoard Score() => new(0, 0, 0, 0, []); // PENDING
}
