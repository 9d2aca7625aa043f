using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Sockets;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Tests.Matches;

/// <summary>
/// A match maker on a clock the test drives, with the shipped tables, an outbox that records every message
/// and a ledger that records commits; both write one timeline, so tests can check the order across them.
/// </summary>
public sealed class MatchRig : IMatchOutbox, IMatchLedger
{
    static readonly Lazy<MatchTables> Shipped = new(() =>
        MatchTables.Read(ShippedGameTables.Load(ShippedGameTables.DefaultFolder), new DateTime(2026, 1, 1))
    );

    public MatchRig()
    {
        Maker = new MatchMaker(Shipped.Value, this, this, new Random(7));
    }

    public MatchTables Tables => Shipped.Value;
    public DateTime Now { get; private set; } = new(2026, 3, 4, 5, 6, 7);
    public MatchMaker Maker { get; }
    public List<Sent> Timeline { get; } = [];
    public List<MatchReward> Committed { get; } = [];
    public Dictionary<uint, int> Gems { get; } = [];

    public Match Match => Assert.Single(Maker.Matches);

    /// <summary>One message as sent: to whom, its kind, its body; a commit is recorded with kind NONE.</summary>
    public sealed record Sent(uint To, NETKIND Kind, byte[] Body)
    {
        public ByteData Reader() => new(Body);
    }

    public static GamePlayer Player(uint id) =>
        new(
            id,
            "Player" + id,
            1,
            "Gotcha " + id,
            "us",
            0,
            1,
            new Loadout(10001, 1, 20100, 1, 30101, 1, 30107, 1),
            (byte)id,
            ""
        );

    public void Join(uint id, BattleKind mode = BattleKind.STAR_GREP) => Assert.True(Maker.Join(Player(id), mode, Now));

    public void Advance(double seconds)
    {
        Now += TimeSpan.FromSeconds(seconds);
        Maker.Step(Now);
    }

    /// <summary>Delivers one message from a player, its body built by <paramref name="write"/>.</summary>
    public void Send(uint from, NETKIND kind, Action<ByteData>? write = null)
    {
        var body = new ByteData(512, 0);
        write?.Invoke(body);
        Maker.MatchOf(from)!.Receive(from, kind, new ByteData(body.data.AsSpan(0, body.DataIndex).ToArray()));
    }

    /// <summary>A player's join answered and the battle built, as the client does after the room information.</summary>
    public void Load(uint id)
    {
        Send(id, NETKIND.CTS_GAME_START);
        Send(id, NETKIND.CTS_GAME_ROOM_TIME);
    }

    /// <summary>Starts a star-grab match of two players and eight AI heroes, both players loaded.</summary>
    public static MatchRig TwoPlayersLoaded(BattleKind mode = BattleKind.STAR_GREP)
    {
        var rig = new MatchRig();
        rig.Join(1, mode);
        rig.Join(2, mode);
        rig.Advance(rig.Tables.SearchTime.TotalSeconds);
        rig.Load(1);
        rig.Load(2);
        rig.Timeline.Clear();
        return rig;
    }

    /// <summary>The messages to one player, in order, optionally of one kind only.</summary>
    public List<Sent> To(uint id, NETKIND? kind = null) =>
        Timeline.FindAll(sent => sent.To == id && (kind is null || sent.Kind == kind));

    public List<NETKIND> KindsTo(uint id) => To(id).ConvertAll(sent => sent.Kind);

    /// <summary>The first AI hero of a team.</summary>
    public MatchHero Ai(byte team) => Match.Heroes.First(hero => hero.IsAi && hero.Team == team);

    void IMatchOutbox.Send(uint userId, NETKIND kind, ByteData body) =>
        Timeline.Add(new Sent(userId, kind, body.data.AsSpan(0, body.DataIndex).ToArray()));

    (int Gold, int Gems) IMatchLedger.Goods(uint userId) => (100, Gems.GetValueOrDefault(userId));

    bool IMatchLedger.TrySpendGems(uint userId, int gems)
    {
        if (Gems.GetValueOrDefault(userId) < gems)
            return false;
        Gems[userId] -= gems;
        return true;
    }

    void IMatchLedger.Commit(IReadOnlyList<MatchReward> rewards)
    {
        Committed.AddRange(rewards);
        Timeline.Add(new Sent(0, NETKIND.NONE, []));
    }
}
