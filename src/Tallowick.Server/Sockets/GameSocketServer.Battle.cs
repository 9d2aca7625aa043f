using System.Collections.Concurrent;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;

namespace Tallowick.Server.Sockets;

/// <summary>
/// The battle kinds. A quick join queues the player for a match; a player's battle messages go to the match
/// they play in. Without one they belong to a solo match (training or the tutorial), made on the first of
/// them and ended by leaving.
/// </summary>
public sealed partial class GameSocketServer : IMatchOutbox
{
    readonly Func<DateTime> now = clock ?? (() => DateTime.Now);

    /// <summary>Each connection's solo match; a connection's messages are handled one at a time.</summary>
    readonly ConcurrentDictionary<FrameConnection, SoloMatch> solos = new();

    /// <summary>The connection each logged-in player's match messages go to.</summary>
    readonly ConcurrentDictionary<uint, FrameConnection> players = new();

    /// <summary>Guards the match maker and every match: messages arrive on many threads, the clock on another.</summary>
    readonly Lock battle = new();

    MatchMaker? maker;

    Timer? matchClock;

    /// <summary>The solo match a user plays, or null.</summary>
    public SoloMatch? SoloMatchOf(uint userId)
    {
        foreach (var (connection, match) in solos)
            if (connection.UserId == userId)
                return match;
        return null;
    }

    /// <summary>Steps the match maker and every match on the server's clock, every <paramref name="period"/>.</summary>
    public void StartMatchClock(TimeSpan period)
    {
        matchClock?.Dispose();
        matchClock = new Timer(_ => StepMatches(), null, period, period);
    }

    public void StopMatchClock()
    {
        matchClock?.Dispose();
        matchClock = null;
    }

    /// <summary>One step of the match maker and the matches, at the server's present time.</summary>
    public void StepMatches()
    {
        try
        {
            using var writes = FrameConnection.DeferWrites();
            lock (battle)
            {
                Maker.Step(now());
                StepRooms(now());
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A fault in one step must not stop the clock, nor the process it runs in.
            Log($"game socket: a match step failed: {error}");
        }
    }

    /// <summary>Runs <paramref name="look"/> on the matches while nothing else changes them.</summary>
    public T InspectMatches<T>(Func<MatchMaker, T> look)
    {
        lock (battle)
            return look(Maker);
    }

    MatchMaker Maker =>
        maker ??= new MatchMaker(
            matchTables ?? MatchTables.Defaults,
            this,
            ledger ?? new NoLedger(),
            random ?? new Random(unchecked((int)now().Ticks)),
            Log
        );

    void IMatchOutbox.Send(uint userId, NETKIND kind, ByteData body)
    {
        if (players.TryGetValue(userId, out var connection))
            connection.Send((byte)kind, body);
    }

    void HandleBattle(FrameConnection connection, NETKIND kind, ByteData body)
    {
        if (!BattleKinds.Fits(kind, body.Remaining))
            throw new ByteDataException($"a {kind} body of {body.Remaining} bytes");
        using var writes = FrameConnection.DeferWrites();
        lock (battle)
        {
            var match = Maker.MatchOf(connection.UserId);
            // A player seated in a running match who asks for a new one has left it: a login after a stall
            // may have seated them again while their client had already gone back to the lobby.
            if (kind == NETKIND.CTS_QUICK_JOIN && match is { Phase: MatchPhase.Playing })
            {
                match.Leave(connection.UserId, forGood: true);
                match = null;
            }
            if (match is not null && match.Hero(connection.UserId)?.Connected == true)
            {
                match.Receive(connection.UserId, kind, body, now());
                return;
            }
            if (Maker.WatchedBy(connection.UserId) is { } watched)
            {
                watched.ReceiveFromWatcher(connection.UserId, kind, now());
                return;
            }
            if (kind == NETKIND.CTS_QUICK_JOIN)
            {
                var mode = (BattleKind)FixedBody.Read<QuickJoin>(body).Mode;
                if (!PartyQuickJoin(connection.UserId, mode))
                    QuickJoin(connection, mode);
                return;
            }
            if (kind == NETKIND.CTS_BATTLEROOM_OUT)
                Maker.Cancel(connection.UserId);
        }
        HandleSolo(connection, kind, body);
    }

    void QuickJoin(FrameConnection connection, BattleKind mode)
    {
        if (connection.State is not GamePlayer player || !Maker.Join(player, mode, now()))
            Log($"game socket: user {connection.UserId} asked for a {mode} match, which is not served");
    }

    /// <summary>The search screen's back button: the player leaves the match queue.</summary>
    void CancelSearch(FrameConnection connection)
    {
        lock (battle)
        {
            Maker.Cancel(connection.UserId);
            LeaveRoom(connection.UserId);
        }
    }

    void HandleSolo(FrameConnection connection, NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            case NETKIND.CTS_GAME_ROOM_TIME:
                connection.Send((byte)NETKIND.STC_GAME_ROOM_TIME, BattleWire.RoomTime(SoloOf(connection).Times(now())));
                break;
            case NETKIND.CTS_GAME_SCORE:
                connection.Send((byte)NETKIND.STC_GAME_SCORE, BattleWire.Score(SoloOf(connection).Score()));
                break;
            case NETKIND.CTS_ALONE_PLAY_KILL:
                SoloOf(connection).RecordDummyKill(FixedBody.Read<DummyKill>(body).Hero);
                break;
            case NETKIND.CTS_BATTLEROOM_OUT:
                solos.TryRemove(connection, out _);
                break;
        }
        // Relays have nobody to reach in a solo match, and its damage is applied by the client.
    }

    SoloMatch SoloOf(FrameConnection connection) =>
        solos.GetOrAdd(connection, static (c, at) => new SoloMatch(c.UserId, at), now());

    /// <summary>
    /// A login: the connection now carries the player's match messages, and a player dropped from a running
    /// match is taken back into it, which answers the login itself. False when the usual answer is due.
    /// </summary>
    bool RejoinOnLogin(FrameConnection connection)
    {
        var userId = connection.UserId;
        var earlier = players.GetValueOrDefault(userId);
        players[userId] = connection;
        lock (battle)
        {
            // A new connection before the server noticed the old one drop: the old one has dropped.
            if (earlier is not null && earlier != connection)
                Maker.Left(userId);
            return Maker.MatchOf(userId)?.Rejoin(userId) == true;
        }
    }

    protected override void Left(FrameConnection connection)
    {
        solos.TryRemove(connection, out _);
        if (connection.UserId == 0 || !players.TryRemove(new(connection.UserId, connection)))
            return;
        lock (battle)
        {
            Maker.Left(connection.UserId);
            if (FindRoom(connection.UserId) is not { InMatch: true })
                LeaveRoom(connection.UserId);
            LeaveParty(connection.UserId);
        }
    }

    /// <summary>Stands in for the store when the server runs without one: nothing is paid or kept.</summary>
    sealed class NoLedger : IMatchLedger
    {
        public (int Gold, int Gems) Goods(uint userId) => (0, 0);

        public bool TrySpendGems(uint userId, int gems) => false;

        public void Commit(IReadOnlyList<MatchReward> rewards) { }
    }
}
