using Tallowick.Server.Matches.Rules;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Matches;

/// <summary>
/// Quick joins wait here by mode. A full room starts at once; otherwise, once the first of them has waited
/// the search time, AI heroes fill the empty places and the match starts, on any map of its mode. Teams
/// alternate in join order, blue first.
/// </summary>
public sealed class MatchMaker(
    MatchTables tables,
    IMatchOutbox outbox,
    IMatchLedger ledger,
    Random random,
    Action<string>? log = null
)
{
    /// <summary>AI heroes take ids from here up, far above the store's.</summary>
    public const uint FirstAiId = 0xF000_0000;

    /// <summary>What AI heroes are called, in turn.</summary>
    public static readonly string[] AiNames =
    [
        "Pike",
        "Marlow",
        "Juniper",
        "Quill",
        "Dusty",
        "Rook",
        "Saffron",
        "Tamsin",
        "Wren",
        "Otto",
    ];

    const string NoKillPhrase = "None";
    const string AiCountry = "gb";
    const byte AiHeroLevel = 1;
    const byte TeamCount = 2;

    /// <summary>The first to join plays blue, the side the HUD and the score panel show as the own one.</summary>
    const byte FirstJoinerTeam = Match.BlueTeam;

    readonly Dictionary<BattleKind, List<(GamePlayer Player, DateTime Since)>> waiting = [];
    readonly List<Match> matches = [];
    uint nextAiId = FirstAiId;

    public IReadOnlyList<Match> Matches => matches;

    /// <summary>Heroes each search is filled to; 0 takes the mode's number from the tables. A bench sets it.</summary>
    public int Fill { get; set; }

    /// <summary>The map every match plays when it is one of its mode's; 0 draws one of them.</summary>
    public byte Map { get; set; }

    int Size(BattleKind mode) => Fill > 0 ? Fill : tables.Players(mode);

    /// <summary>The running match a player belongs to, or null.</summary>
    public Match? MatchOf(uint userId)
    {
        foreach (var match in matches)
            if (match.Holds(userId))
                return match;
        return null;
    }

    public bool IsWaiting(uint userId)
    {
        foreach (var (_, queue) in waiting)
        foreach (var (player, _) in queue)
            if (player.UserId == userId)
                return true;
        return false;
    }

    /// <summary>Queues a player for a match of <paramref name="mode"/>; false for a mode not served here.</summary>
    public bool Join(GamePlayer player, BattleKind mode, DateTime now)
    {
        if (!MatchRules.Serves(mode) || MatchOf(player.UserId) is { Phase: MatchPhase.Playing })
            return false;
        MatchOf(player.UserId)?.Leave(player.UserId, forGood: true);
        Cancel(player.UserId);
        if (!waiting.TryGetValue(mode, out var queue))
            waiting[mode] = queue = [];
        queue.Add((player, now));
        Step(now);
        return true;
    }

    /// <summary>Takes a player out of every queue.</summary>
    public void Cancel(uint userId)
    {
        foreach (var (_, queue) in waiting)
            queue.RemoveAll(entry => entry.Player.UserId == userId);
    }

    /// <summary>Starts the rooms that are full or have waited long enough, steps every match and drops the finished.</summary>
    public void Step(DateTime now)
    {
        foreach (var (mode, queue) in waiting)
            while (queue.Count > 0 && (queue.Count >= Size(mode) || now - queue[0].Since >= tables.SearchTime))
                StartMatch(mode, queue, now);
        foreach (var match in matches)
            match.Step(now);
        matches.RemoveAll(match => match.Phase == MatchPhase.Closed);
    }

    void StartMatch(BattleKind mode, List<(GamePlayer Player, DateTime Since)> queue, DateTime now)
    {
        var size = Size(mode);
        var taken = Math.Min(size, queue.Count);
        var roster = new List<MatchHero>(size);
        var perTeam = new byte[TeamCount];
        var eachAlone = MatchRules.For(mode).EachAlone;
        for (var i = 0; i < size; i++)
        {
            // Where every hero plays for itself, each is a side of its own and comes in on a spot of its own.
            var team = eachAlone ? (byte)i : (byte)((i + FirstJoinerTeam) % TeamCount);
            var spot = eachAlone ? (byte)i : perTeam[team]++;
            roster.Add(
                i < taken
                    ? new MatchHero(queue[i].Player, team, spot, 0)
                    : new MatchHero(AiPlayer(i), team, spot, tables.AiLevel)
            );
        }
        queue.RemoveRange(0, taken);
        var maps = tables.Maps(mode);
        var map = maps.Contains(Map) ? Map : maps[random.Next(maps.Count)];
        // Each match draws from a source of its own, so that what one match's play draws, which follows the
        // order its messages arrive in, leaves the maps and rosters of the next ones as the seed gave them.
        var match = new Match(mode, map, tables, roster, now, outbox, ledger, new Random(random.Next()), log);
        matches.Add(match);
        match.Begin();
    }

    GamePlayer AiPlayer(int slot)
    {
        var id = nextAiId++;
        var (hero, weapon) =
            tables.AiHeroes.Count > 0
                ? tables.AiHeroes[random.Next(tables.AiHeroes.Count)]
                : (StarterHero, MatchTables.FallbackWeapon);
        var (first, second) = AiSkills();
        var loadout = new Loadout(hero, AiHeroLevel, weapon, AiHeroLevel, first, AiHeroLevel, second, AiHeroLevel);
        var name = AiNames[(int)(id - FirstAiId) % AiNames.Length];
        return new GamePlayer(id, name, 0, NoKillPhrase, AiCountry, 0, 0, loadout, (byte)(slot % AiIcons), "");
    }

    /// <summary>Two different card skills, or none when the tables list fewer than two.</summary>
    (uint First, uint Second) AiSkills()
    {
        var skills = tables.CardSkills;
        if (skills.Count < 2)
            return (0, 0);
        var first = random.Next(skills.Count);
        var second = (first + 1 + random.Next(skills.Count - 1)) % skills.Count;
        return (skills[first], skills[second]);
    }

    const int StarterHero = 10001;
    const int AiIcons = 16;

    /// <summary>A player's connection ended or they logged in again elsewhere.</summary>
    public void Left(uint userId)
    {
        Cancel(userId);
        MatchOf(userId)?.Leave(userId, forGood: false);
    }
}
