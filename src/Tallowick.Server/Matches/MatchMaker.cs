using Tallowick.Server.Matches.Rules;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Matches;

/// <summary>
/// Quick joins wait here by mode. A full room starts at once; otherwise, once the first of them has waited
/// the search time, AI heroes fill the empty places and the match starts, on any map of its mode. Teams
/// alternate in join order, blue first; a party that queues together plays on one team. A custom room's
/// match starts here too, with the room's roster and observers.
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

    Random random = random;

    /// <summary>
    /// Draws the maps, AI heroes and skills and each match's own source from a fresh source of the seed: a
    /// bench starts each of its matches so, whatever the matches before it drew.
    /// </summary>
    public void Reseed(int seed) => random = new Random(seed);

    readonly Dictionary<BattleKind, List<(GamePlayer Player, DateTime Since, int Party)>> waiting = [];
    readonly List<Match> matches = [];

    /// <summary>
    /// The matches each player was put in, in the order they started: every battle message asks which match
    /// its sender plays, and a walk of all the matches for it held the match lock longer the more ran.
    /// </summary>
    readonly Dictionary<uint, List<Match>> byPlayer = [];
    uint nextAiId = FirstAiId;

    public IReadOnlyList<Match> Matches => matches;

    public MatchTables Tables => tables;

    /// <summary>Heroes each search is filled to; 0 takes the mode's number from the tables. A bench sets it.</summary>
    public int Fill { get; set; }

    /// <summary>The map every match plays when it is one of its mode's; 0 draws one of them.</summary>
    public byte Map { get; set; }

    int Size(BattleKind mode) => Fill > 0 ? Fill : tables.Players(mode);

    /// <summary>The running match a player belongs to, or null.</summary>
    public Match? MatchOf(uint userId)
    {
        if (byPlayer.TryGetValue(userId, out var played))
            foreach (var match in played)
                if (match.Holds(userId))
                    return match;
        return null;
    }

    void Add(Match match)
    {
        matches.Add(match);
        foreach (var hero in match.Heroes)
        {
            if (hero.IsAi)
                continue;
            if (!byPlayer.TryGetValue(hero.UserId, out var played))
                byPlayer[hero.UserId] = played = [];
            played.Add(match);
        }
    }

    /// <summary>Drops the closed matches, from the players' lists too.</summary>
    void DropClosed()
    {
        for (var i = matches.Count - 1; i >= 0; i--)
        {
            var match = matches[i];
            if (match.Phase != MatchPhase.Closed)
                continue;
            matches.RemoveAt(i);
            foreach (var hero in match.Heroes)
                if (byPlayer.TryGetValue(hero.UserId, out var played) && played.Remove(match) && played.Count == 0)
                    byPlayer.Remove(hero.UserId);
        }
    }

    public bool IsWaiting(uint userId)
    {
        foreach (var (_, queue) in waiting)
        foreach (var (player, _, _) in queue)
            if (player.UserId == userId)
                return true;
        return false;
    }

    /// <summary>The running match a user watches, or null.</summary>
    public Match? WatchedBy(uint userId)
    {
        foreach (var match in matches)
            if (match.Watches(userId))
                return match;
        return null;
    }

    /// <summary>Queues a player for a match of <paramref name="mode"/>; false for a mode not served here.</summary>
    public bool Join(GamePlayer player, BattleKind mode, DateTime now) => JoinTogether([player], mode, now, 0);

    /// <summary>
    /// Queues a party as one: its members land on one team. <paramref name="party"/> names the party; 0 is
    /// a player alone. False when the mode is not served or a member still plays a match.
    /// </summary>
    public bool JoinTogether(IReadOnlyList<GamePlayer> players, BattleKind mode, DateTime now, int party)
    {
        if (!MatchRules.Serves(mode) || players.Count == 0 || players.Count > Size(mode))
            return false;
        foreach (var player in players)
            if (MatchOf(player.UserId) is { Phase: MatchPhase.Playing })
                return false;
        foreach (var player in players)
        {
            MatchOf(player.UserId)?.Leave(player.UserId, forGood: true);
            Cancel(player.UserId);
        }
        if (!waiting.TryGetValue(mode, out var queue))
            waiting[mode] = queue = [];
        foreach (var player in players)
            queue.Add((player, now, party));
        Step(now);
        return true;
    }

    /// <summary>
    /// Starts a custom room's match: the roster in slot order with its teams, AI heroes for the bots, and the
    /// observers, who watch. A map of 0 draws one of the mode's.
    /// </summary>
    public Match StartCustom(
        BattleKind mode,
        byte map,
        IReadOnlyList<(GamePlayer Player, byte Team, bool Bot)> roster,
        IReadOnlyList<uint> observers,
        DateTime now
    )
    {
        var eachAlone = MatchRules.For(mode).EachAlone;
        var perTeam = new byte[TeamCount];
        var heroes = new List<MatchHero>(roster.Count);
        foreach (var entry in roster)
            Cancel(entry.Player.UserId);
        for (var i = 0; i < roster.Count; i++)
        {
            var (player, team, bot) = roster[i];
            var side = eachAlone ? (byte)i : team;
            var spot = eachAlone ? (byte)i : perTeam[side]++;
            heroes.Add(new MatchHero(player, side, spot, bot ? tables.AiLevel : (byte)0));
        }
        var maps = tables.Maps(mode);
        var chosen = maps.Contains(map) ? map : maps[random.Next(maps.Count)];
        var match = new Match(mode, chosen, tables, heroes, now, outbox, ledger, new Random(random.Next()), log)
        {
            FromRoom = true,
        };
        foreach (var observer in observers)
            match.AddWatcher(observer);
        Add(match);
        match.Begin();
        return match;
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
        DropClosed();
    }

    void StartMatch(BattleKind mode, List<(GamePlayer Player, DateTime Since, int Party)> queue, DateTime now)
    {
        var size = Size(mode);
        var taken = Math.Min(size, queue.Count);
        // A party is never split between this match and the next.
        while (
            taken < queue.Count && taken > 0 && queue[taken].Party != 0 && queue[taken].Party == queue[taken - 1].Party
        )
            taken--;
        if (taken == 0)
            taken = Math.Min(size, queue.Count);
        var roster = new List<MatchHero>(size);
        var perTeam = new byte[TeamCount];
        var eachAlone = MatchRules.For(mode).EachAlone;
        // Players alone alternate in join order, blue first; only a party changes that.
        var partied = queue.Take(taken).Any(static entry => entry.Party != 0);
        var teams = partied ? TeamsOf(queue, taken, size) : null;
        for (var i = 0; i < size; i++)
        {
            // Where every hero plays for itself, each is a side of its own and comes in on a spot of its own.
            var team =
                eachAlone ? (byte)i
                : teams is not null ? teams[i]
                : (byte)((i + FirstJoinerTeam) % TeamCount);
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
        Add(match);
        match.Begin();
    }

    /// <summary>
    /// The team of each place: the side with fewer heroes so far, blue on a tie, so that players alone
    /// alternate; a party's later members follow its first, and its first goes where the whole party fits.
    /// </summary>
    static byte[] TeamsOf(List<(GamePlayer Player, DateTime Since, int Party)> queue, int taken, int size)
    {
        var teams = new byte[size];
        var count = new int[TeamCount];
        var room = (size + 1) / 2;
        var partyTeam = new Dictionary<int, byte>();
        for (var i = 0; i < size; i++)
        {
            var party = i < taken ? queue[i].Party : 0;
            byte team;
            if (party != 0 && partyTeam.TryGetValue(party, out var joined) && count[joined] < room)
                team = joined;
            else
            {
                var members = 0;
                for (var j = i; j < taken && party != 0 && queue[j].Party == party; j++)
                    members++;
                team =
                    count[FirstJoinerTeam] <= count[1 - FirstJoinerTeam]
                        ? FirstJoinerTeam
                        : (byte)(1 - FirstJoinerTeam);
                if (members > 1 && count[team] + members > room && count[1 - team] + members <= room)
                    team = (byte)(1 - team);
                if (count[team] >= room)
                    team = (byte)(1 - team);
                if (party != 0)
                    partyTeam[party] = team;
            }
            teams[i] = team;
            count[team]++;
        }
        return teams;
    }

    /// <summary>A new AI hero with a loadout drawn from the tables, for a search or a custom room's bot.</summary>
    public GamePlayer AiPlayer(int slot)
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
        foreach (var match in matches)
            match.WatcherLeft(userId);
        MatchOf(userId)?.Leave(userId, forGood: false);
    }
}
