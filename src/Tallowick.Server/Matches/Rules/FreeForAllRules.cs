namespace Tallowick.Server.Matches.Rules;

/// <summary>
/// What the modes where every hero plays for itself share: each hero is a side of its own, and a player's
/// result is its place, ties sharing one (7, 7 and 3 points give places 1, 1 and 3). First place wins.
/// </summary>
public abstract class FreeForAllRules : MatchRules
{
    public override bool EachAlone => true;

    public override byte Result(Match match, MatchHero player) => (byte)Math.Min(match.Rank(player), byte.MaxValue);

    public override bool Won(Match match, MatchHero player) => Result(match, player) == 1;

    public override bool Drawn(Match match, MatchHero player) => false;

    /// <summary>There are no sides to total.</summary>
    public override long TeamScore(Match match, byte team) => 0;
}
