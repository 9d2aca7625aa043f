using System.Numerics;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;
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
        Maker = new MatchMaker(Shipped.Value, this, this, new Random(7), Log.Add);
    }

    public MatchTables Tables => Shipped.Value;
    public DateTime Now { get; private set; } = new(2026, 3, 4, 5, 6, 7);
    public MatchMaker Maker { get; }
    public List<Sent> Timeline { get; } = [];
    public List<MatchReward> Committed { get; } = [];

    /// <summary>The lines the matches logged.</summary>
    public List<string> Log { get; } = [];
    public Dictionary<uint, int> Gems { get; } = [];

    public Match Match => Assert.Single(Maker.Matches);

    /// <summary>One message as sent: to whom, its kind, its body; a commit is recorded with kind NONE.</summary>
    public sealed record Sent(uint To, NETKIND Kind, byte[] Body)
    {
        public ByteData Reader() => new(Body);
    }

    /// <summary>The players' two card skills summon a turret and a robot.</summary>
    public const uint TurretSkill = 30202;
    public const uint RobotSkill = 30201;

    public static GamePlayer Player(uint id) =>
        new(
            id,
            "Player" + id,
            1,
            "Gotcha " + id,
            "us",
            0,
            1,
            new Loadout(10001, 1, 20100, 1, TurretSkill, 1, RobotSkill, 1),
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

    /// <summary>The player whose client drives a hero: its own while connected, else the battle master.</summary>
    public uint DriverOf(uint hero) => Match.Hero(hero)!.Connected ? hero : Match.MasterId;

    /// <summary>Relays a hero's move from its driver.</summary>
    public void Place(uint hero, Vector3 at) =>
        Send(DriverOf(hero), NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(hero, at, 0));

    /// <summary>Puts every hero on the field near the middle, each side on its own half, within each other's guns.</summary>
    public void PlaceAll()
    {
        foreach (var hero in Match.Heroes)
            Place(hero.UserId, new Vector3(hero.Spot * 1.5f - 3f, 0, hero.Team == Match.RedTeam ? -3f : 3f));
    }

    /// <summary>Where an item lies: a dropped star where its hero fell, others on the arena's spot or grid.</summary>
    public Vector3 PlaceOf(FieldItem item) =>
        item.Ring != 0
            ? item.Position
            : (item.IsStar ? Match.Arena.StarGrid(item.Spot) : Match.Arena.ItemSpot(item.Spot)) ?? Vector3.Zero;

    /// <summary>A hero walks to an item and asks for it.</summary>
    public void Take(uint hero, FieldItem item)
    {
        Place(hero, PlaceOf(item));
        Send(DriverOf(hero), NETKIND.CTS_GET_HP_ITEM, StarGrabMatchTests.UserAnd(hero, item.Id));
    }

    /// <summary>The clock moves on until the rocket has landed and a first store can be done.</summary>
    public void UntilRocketLanded()
    {
        var landed = Match.End - TimeSpan.FromSeconds(90) + TimeSpan.FromSeconds(8.5);
        if (landed > Now)
            Advance((landed - Now).TotalSeconds);
    }

    /// <summary>A hero stands beside the rocket and stores stars.</summary>
    public void Store(uint hero, byte stars)
    {
        Place(hero, (Match.Arena.Rocket ?? Vector3.Zero) + new Vector3(1.5f, 0, 0));
        Send(DriverOf(hero), NETKIND.CTS_SET_ROKET_POINT, StarGrabMatchTests.UserAnd(hero, stars));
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
