namespace Tallowick.Server.Matches.Rules;

/// <summary>
/// Battle royal: every hero for itself inside a shrinking field, and the dead stay out. A player who falls
/// is ranked behind those still standing and gets the end of the match at once; the match plays on past
/// its time until one hero is left, or until twice its time has passed.
/// </summary>
public sealed class BattleRoyalRules : FreeForAllRules
{
    public override IReadOnlyList<BattleKind> Modes => [BattleKind.BATTLEROYAL];

    /// <summary>
    /// The kill message's respawn time lies this long after the death, which the clients' ranking board takes
    /// back off to show how long a hero lasted.
    /// </summary>
    public static readonly TimeSpan DeathToRespawn = TimeSpan.FromSeconds(10);

    readonly Dictionary<uint, int> places = [];

    public override bool Respawns => false;

    public override bool EndsAtTime => false;

    public override TimeSpan RespawnDelay(MatchTables tables) => DeathToRespawn;

    public override void Killed(Match match, MatchHero killer, MatchHero victim)
    {
        if (places.ContainsKey(victim.UserId))
            return;
        places[victim.UserId] = match.HeroesAlive() + 1;
        // The last one standing ends the match for everyone in the same step.
        if (match.HeroesAlive() > 1)
            match.FinishFor(victim);
    }

    public override bool EndsEarly(Match match) =>
        match.HeroesAlive() <= 1 || match.Now >= match.End + match.Tables.Length(match.Mode);

    /// <summary>The heroes standing share first place; the fallen are placed by when they fell.</summary>
    public override byte Result(Match match, MatchHero player) =>
        (byte)Math.Min(places.GetValueOrDefault(player.UserId, 1), byte.MaxValue);

    /// <summary>The later a hero fell, the higher; those standing highest of all.</summary>
    public override long Score(Match match, MatchHero hero) => -places.GetValueOrDefault(hero.UserId, 1);
}
