namespace Tallowick.Server.Matches;

/// <summary>A match's team totals and each player's counts, in the order the score message carries them.</summary>
public sealed record ScoreBoard(
    ushort RedKills,
    ushort BlueKills,
    ushort RedDeaths,
    ushort BlueDeaths,
    IReadOnlyList<ScoreEntry> Entries
);

/// <summary>One player's counts on the score board.</summary>
public readonly record struct ScoreEntry(
    uint UserId,
    uint StarsCarried,
    ushort Kills,
    ushort Deaths,
    ushort StarsStolen,
    uint StarsStored
);
