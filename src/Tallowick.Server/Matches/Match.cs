using Tallowick.Protocol.Net;
using Tallowick.Server.Matches.Field;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Server.Matches;

/// <summary>
/// One match between players and AI heroes: a plain object stepped by a clock from outside. It owns the
/// roster, the battle master, the clock, hit points and shields, deaths and respawns, the field items,
/// summoned units, scores and rewards; the mode's rules decide what scores and who wins. It moves no
/// hero itself: the drivers relay their heroes' poses, and it keeps the last one of each for a rejoin.
/// </summary>
public sealed partial class Match
{
    public const byte RedTeam = 0;
    public const byte BlueTeam = 1;

    /// <summary>How long an ended match waits for its players to leave before it closes itself.</summary>
    public static readonly TimeSpan LingerAfterEnd = TimeSpan.FromMinutes(2);

    readonly IMatchOutbox outbox;
    readonly IMatchLedger ledger;
    readonly Random random;
    readonly List<MatchHero> heroes;
    readonly Dictionary<uint, MatchHero> byId = [];

    public Match(
        BattleKind mode,
        byte map,
        MatchTables tables,
        IReadOnlyList<MatchHero> roster,
        DateTime now,
        IMatchOutbox outbox,
        IMatchLedger ledger,
        Random random,
        Action<string>? log = null
    )
    {
        Mode = mode;
        Rules = MatchRules.For(mode);
        Tables = tables;
        Map = map;
        this.outbox = outbox;
        this.ledger = ledger;
        this.random = random;
        this.log = log;
        Arena = ArenaLayout.Of(map);
        heroes = [.. roster];
        foreach (var hero in heroes)
        {
            byId.Add(hero.UserId, hero);
            hero.MaxHp = hero.Hp = tables.HeroHp(hero.Player.Loadout.HeroIndex);
            hero.Connected = !hero.IsAi;
        }
        Now = Start = now;
        End = now + tables.Length(mode);
        MasterId = FirstConnectedPlayer()?.UserId ?? 0;
    }

    public BattleKind Mode { get; }
    public MatchRules Rules { get; }
    public MatchTables Tables { get; }
    public byte Map { get; }
    public MatchPhase Phase { get; private set; } = MatchPhase.Playing;

    /// <summary>The time of the latest step or message.</summary>
    public DateTime Now { get; private set; }
    public DateTime Start { get; }
    public DateTime End { get; private set; }

    /// <summary>The player whose client drives the AI heroes, their summons and the field's shared parts.</summary>
    public uint MasterId { get; private set; }

    public IReadOnlyList<MatchHero> Heroes => heroes;

    public MatchHero? Hero(uint userId) => byId.GetValueOrDefault(userId);

    /// <summary>True while a player of this match has not left it for good.</summary>
    public bool Holds(uint userId) => byId.TryGetValue(userId, out var hero) && !hero.IsAi && !hero.Gone;

    /// <summary>Sends the opening room information to every player and lays out the field.</summary>
    public void Begin()
    {
        foreach (var hero in heroes)
            if (hero.Connected)
                SendRoomInfo(hero, FromRoom ? NETKIND.STC_BATTLEROOM_START_INFO : NETKIND.STC_BATTLEROOM_INFO);
        BeginForWatchers();
        SpawnFieldItems();
        Rules.Started(this);
    }

    /// <summary>Advances the clock: respawns, refills, the rules' own timers and the end.</summary>
    public void Step(DateTime now)
    {
        if (now > Now)
            Now = now;
        if (Phase == MatchPhase.Over && Now >= End + LingerAfterEnd)
            Phase = MatchPhase.Closed;
        if (Phase != MatchPhase.Playing)
            return;
        RespawnDue();
        RefillItems();
        ExpireSummons();
        Rules.Stepped(this);
        if ((Now >= End && Rules.EndsAtTime) || Rules.EndsEarly(this))
            Finish();
    }

    /// <summary>
    /// One battle message from a player of this match; the reader stands after the kind. The clock moves on to
    /// <paramref name="now"/>, when given, so that a claim is weighed at the time it came and not at the last step.
    /// </summary>
    public void Receive(uint sender, NETKIND kind, ByteData body, DateTime? now = null)
    {
        if (now > Now)
            Now = now.Value;
        if (!byId.TryGetValue(sender, out var from) || from.IsAi || from.Gone)
            return;
        switch (kind)
        {
            case NETKIND.CTS_GAME_START:
                SendLoadouts(from);
                break;
            case NETKIND.CTS_GAME_ROOM_TIME:
                Loaded(from);
                break;
            case NETKIND.CTS_GAME_SCORE:
                SendTo(from, NETKIND.STC_GAME_SCORE, BattleWire.Score(ScoreBoard(), Mode));
                break;
            case NETKIND.CTS_BATTLEROOM_OUT:
                Leave(sender, forGood: true);
                break;
            default:
                if (Phase == MatchPhase.Playing)
                    ReceivePlay(from, kind, body);
                break;
        }
    }

    void ReceivePlay(MatchHero from, NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            case NETKIND.CTS_GAMEDATA_RELAY:
                Relay(from, body);
                break;
            case NETKIND.CTS_SET_USER_ATKDMG:
                AttackReport(from, body);
                break;
            case NETKIND.CTS_SET_SUICIDE:
                SelfDamage(from, FixedBody.Read<UserMessage>(body).User, float.PositiveInfinity, HitSuicide);
                break;
            case NETKIND.CTS_HP_SET:
                var field = FixedBody.Read<UserDamage>(body);
                SelfDamage(from, field.User, field.Damage, HitMagnetic);
                break;
            case NETKIND.CTS_GET_HP_ITEM:
                var pickUp = FixedBody.Read<ItemPickUp>(body);
                PickUp(from, pickUp.User, pickUp.Item);
                break;
            case NETKIND.CTS_BOX_ATK:
                var boxHit = FixedBody.Read<BoxHit>(body);
                HitBox(from, boxHit.Item, boxHit.Damage);
                break;
            case NETKIND.CTS_SET_ROKET_POINT:
                var store = FixedBody.Read<StarStore>(body);
                StoreStars(from, store.User, store.Stars);
                break;
            case NETKIND.CTS_SET_MISSION_CNT:
                var mission = FixedBody.Read<MissionCount>(body);
                ReportMission(from, mission.Attacker, mission.Mission);
                break;
            case NETKIND.CTS_INSTANT_REVIVAL:
                PaidRevival(from);
                break;
            case NETKIND.CTS_USE_SKILL:
                var summon = FixedBody.Read<SummonRequest>(body);
                SummonUnit(from, summon.User, summon.Type);
                break;
            case NETKIND.CTS_ATK_ETC_OBJ:
                var summonHit = FixedBody.Read<SummonHit>(body);
                HitSummon(from, summonHit.Attacker, summonHit.Index, summonHit.Damage);
                break;
            case NETKIND.CTS_BIGBOSS_ATK:
                var bossHit = FixedBody.Read<UserDamage>(body);
                if (MaySpeakFor(from, bossHit.User, out var bossAttacker) && Limited(bossHit.Damage) is { } toBoss)
                    Rules.BossHit(this, bossAttacker, toBoss);
                break;
            case NETKIND.CTS_SET_ATK_MAINBASE:
                // The base hit is the named hero's side's, and only a hero its sender drives may be named.
                var baseHit = FixedBody.Read<BaseAttack>(body);
                if (MaySpeakFor(from, baseHit.Attacker, out var baseAttacker) && Limited(baseHit.Damage) is { } toBase)
                    Rules.BaseHit(this, baseAttacker, toBase);
                break;
        }
    }

    /// <summary>A reported damage cut to one hit's most; none for a damage that is not a positive number.</summary>
    float? Limited(float damage) => float.IsNaN(damage) || damage <= 0 ? null : Math.Min(damage, Tables.MaxHitDamage);

    /// <summary>
    /// Whether <paramref name="from"/> may speak for <paramref name="actor"/>: a player for their own hero,
    /// the battle master also for the heroes its client drives: the AI heroes, the leavers', and a
    /// rejoiner's until the others are told it is back.
    /// </summary>
    bool MaySpeakFor(MatchHero from, uint actor, out MatchHero hero)
    {
        if (!byId.TryGetValue(actor, out hero!))
            return false;
        if (actor == from.UserId)
            return true;
        return from.UserId == MasterId && (!hero.Connected || hero.Rejoined);
    }

    MatchHero? FirstConnectedPlayer()
    {
        foreach (var hero in heroes)
            if (hero.Connected)
                return hero;
        return null;
    }

    /// <summary>Sends to one player, when connected.</summary>
    public void SendTo(MatchHero hero, NETKIND kind, ByteData body)
    {
        if (hero.Connected)
            outbox.Send(hero.UserId, kind, body);
    }

    /// <summary>Sends to every connected player who has built the battle, but <paramref name="except"/>.</summary>
    public void SendPlaying(NETKIND kind, ByteData body, uint except = 0)
    {
        foreach (var hero in heroes)
            if (hero.Connected && hero.Loaded && hero.UserId != except)
                outbox.Send(hero.UserId, kind, body);
        SendToWatchers(kind, body, loadedOnly: true);
    }

    /// <summary>How many heroes are alive.</summary>
    public int HeroesAlive()
    {
        var alive = 0;
        foreach (var hero in heroes)
            alive += hero.Alive ? 1 : 0;
        return alive;
    }

    /// <summary>A player's place by the rules' score: one more than the heroes that score higher, so ties share it.</summary>
    public int Rank(MatchHero player)
    {
        var score = Rules.Score(this, player);
        var rank = 1;
        foreach (var hero in heroes)
            rank += Rules.Score(this, hero) > score ? 1 : 0;
        return rank;
    }

    public ushort TeamKills(byte team) => TeamSum(team, static h => h.Kills);

    public ushort TeamDeaths(byte team) => TeamSum(team, static h => h.Deaths);

    ushort TeamSum(byte team, Func<MatchHero, int> count)
    {
        var sum = 0;
        foreach (var hero in heroes)
            if (hero.Team == team)
                sum += count(hero);
        return (ushort)Math.Min(sum, ushort.MaxValue);
    }

    /// <summary>The players ranked: the higher score first, then the fewer deaths, then the roster's order.</summary>
    public List<MatchHero> Ranking()
    {
        var ranked = new List<(MatchHero Hero, long Score, int Order)>(heroes.Count);
        for (var i = 0; i < heroes.Count; i++)
            ranked.Add((heroes[i], Rules.Score(this, heroes[i]), i));
        ranked.Sort(
            static (a, b) =>
                a.Score != b.Score ? b.Score.CompareTo(a.Score)
                : a.Hero.Deaths != b.Hero.Deaths ? a.Hero.Deaths.CompareTo(b.Hero.Deaths)
                : a.Order.CompareTo(b.Order)
        );
        return ranked.ConvertAll(static entry => entry.Hero);
    }

    /// <summary>The team totals, the heroes alive and every player's counts, in rank order.</summary>
    public ScoreBoard ScoreBoard()
    {
        var entries = new List<ScoreEntry>(heroes.Count);
        foreach (var h in Ranking())
            entries.Add(
                new ScoreEntry
                {
                    User = h.UserId,
                    Carried = Rules.Carried(this, h),
                    Kills = h.Kills,
                    Deaths = h.Deaths,
                    Stolen = h.StarsStolen,
                    Stored = h.StarsStored,
                }
            );
        return new ScoreBoard(Totals(), entries, HeroesAlive());
    }

    /// <summary>Red kills, blue kills, red deaths, blue deaths.</summary>
    TeamTotals Totals() =>
        new()
        {
            RedKills = TeamKills(RedTeam),
            BlueKills = TeamKills(BlueTeam),
            RedDeaths = TeamDeaths(RedTeam),
            BlueDeaths = TeamDeaths(BlueTeam),
        };
}
