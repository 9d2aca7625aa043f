using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Matches.Rules;

/// <summary>
/// The rules of one mode: what happens at the start, on each step and on a kill, when the match ends early
/// and who won. What the kill and score messages carry is the mode's layout in the shared battle contract.
/// </summary>
public abstract class MatchRules
{
    /// <summary>The result byte of a team mode: the red team, the blue team, or a draw.</summary>
    public const byte RedWins = 0;
    public const byte BlueWins = 1;
    public const byte Draw = 2;

    /// <summary>The kill limit the room information announces; 0 for none.</summary>
    public virtual byte KillLimit(MatchTables tables) => 0;

    public virtual void Started(Match match) { }

    public virtual void Stepped(Match match) { }

    /// <summary>A hero died; <paramref name="killer"/> is the victim itself for a death without an attacker.</summary>
    public virtual void Killed(Match match, MatchHero killer, MatchHero victim) { }

    /// <summary>A hero took an item off the field.</summary>
    public virtual void Taken(Match match, MatchHero taker, FieldItem item) { }

    public virtual bool EndsEarly(Match match) => false;

    /// <summary>Whether the match ends when its time is up; a mode that plays on ends only by its own rule.</summary>
    public virtual bool EndsAtTime => true;

    /// <summary>Every hero plays for itself: each is a side of its own.</summary>
    public virtual bool EachAlone => false;

    /// <summary>Whether a dead hero comes back, after the delay or for gems.</summary>
    public virtual bool Respawns => true;

    /// <summary>How long after a death the kill message puts the respawn.</summary>
    public virtual TimeSpan RespawnDelay(MatchTables tables) => tables.RespawnTime;

    /// <summary>A player has built the battle: what the mode keeps on the field besides the items, sent to it alone.</summary>
    public virtual void Loaded(Match match, MatchHero hero) { }

    /// <summary>Damage a hero reports dealing to the boss, already limited to one hit's most.</summary>
    public virtual void BossHit(Match match, MatchHero attacker, float damage) { }

    /// <summary>Damage a hero reports dealing to the other side's base, already limited to one hit's most.</summary>
    public virtual void BaseHit(Match match, MatchHero attacker, float damage) { }

    /// <summary>The points the score board carries for a hero: the stars it carries, or what the mode counts instead.</summary>
    public virtual uint Carried(Match match, MatchHero hero) => hero.StarsCarried;

    /// <summary>Whether the match ended even for this player, which neither gives nor takes medals.</summary>
    public virtual bool Drawn(Match match, MatchHero player) => Result(match, player) == Draw;

    /// <summary>The result byte for one player at the end: in the team modes, the side with the higher score.</summary>
    public virtual byte Result(Match match, MatchHero player) =>
        TeamResult(TeamScore(match, Match.RedTeam), TeamScore(match, Match.BlueTeam));

    /// <summary>A side's score, by which the team modes are won.</summary>
    public abstract long TeamScore(Match match, byte team);

    /// <summary>A player's score in the match, by which the score board ranks the players.</summary>
    public abstract long Score(Match match, MatchHero hero);

    /// <summary>Whether a player's side won, which the rewards follow.</summary>
    public virtual bool Won(Match match, MatchHero player) => Result(match, player) == player.Team;

    /// <summary>The modes these rules play.</summary>
    public abstract IReadOnlyList<BattleKind> Modes { get; }

    static readonly Dictionary<BattleKind, Type> ByMode = FindRules();

    /// <summary>
    /// Every rules class of the server by the modes it names, so that a mode's rules are one class and
    /// nothing else to register. A mode named twice is a fault of the build, found at the first match.
    /// </summary>
    static Dictionary<BattleKind, Type> FindRules()
    {
        var found = new Dictionary<BattleKind, Type>();
        foreach (var type in typeof(MatchRules).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(MatchRules)))
                continue;
            foreach (var mode in New(type).Modes)
                if (!found.TryAdd(mode, type))
                    throw new InvalidOperationException($"{mode} has two rules: {found[mode].Name} and {type.Name}");
        }
        return found;
    }

    static MatchRules New(Type type) => (MatchRules)Activator.CreateInstance(type)!;

    /// <summary>Fresh rules for one match of <paramref name="mode"/>.</summary>
    public static MatchRules For(BattleKind mode) =>
        ByMode.TryGetValue(mode, out var type)
            ? New(type)
            : throw new ArgumentOutOfRangeException(nameof(mode), mode, "no match rules for this mode");

    /// <summary>Whether a quick join of this mode is served.</summary>
    public static bool Serves(BattleKind mode) => ByMode.ContainsKey(mode);

    protected static byte TeamResult(long red, long blue) =>
        red > blue ? RedWins
        : blue > red ? BlueWins
        : Draw;
}
