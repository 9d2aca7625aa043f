namespace Tallowick.Server.Matches;

/// <summary>
/// A match's team totals, how many heroes are alive, and each player's counts, in the order the score message
/// carries them.
/// </summary>
public sealed record ScoreBoard(TeamTotals Totals, IReadOnlyList<ScoreEntry> Entries, int HeroesLeft = 0);
