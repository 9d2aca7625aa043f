using System.Collections.Concurrent;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;

namespace Tallowick.Server.Sockets;

/// <summary>
/// The battle kinds. Rooms and match-making are not served yet, so a logged-in player's battle messages
/// belong to a solo match (training or the tutorial), made on the first of them and ended by leaving.
/// </summary>
public sealed partial class GameSocketServer
{
    readonly Func<DateTime> now = clock ?? (() => DateTime.Now);

    /// <summary>Each connection's solo match; a connection's messages are handled one at a time.</summary>
    readonly ConcurrentDictionary<FrameConnection, SoloMatch> solos = new();

    /// <summary>The solo match a user plays, or null.</summary>
    public SoloMatch? SoloMatchOf(uint userId)
    {
        foreach (var (connection, match) in solos)
            if (connection.UserId == userId)
                return match;
        return null;
    }

    void HandleBattle(FrameConnection connection, NETKIND kind, ByteData body)
    {
        if (!BattleKinds.Fits(kind, body.Remaining))
            throw new ByteDataException($"a {kind} body of {body.Remaining} bytes");
        switch (kind)
        {
            case NETKIND.CTS_GAME_ROOM_TIME:
                connection.Send((byte)NETKIND.STC_GAME_ROOM_TIME, BattleWire.RoomTime(SoloOf(connection).Times(now())));
                break;
            case NETKIND.CTS_GAME_SCORE:
                connection.Send((byte)NETKIND.STC_GAME_SCORE, BattleWire.Score(SoloOf(connection).Score()));
                break;
            case NETKIND.CTS_ALONE_PLAY_KILL:
                SoloOf(connection).RecordDummyKill(body.Getint());
                break;
            case NETKIND.CTS_BATTLEROOM_OUT:
                solos.TryRemove(connection, out _);
                break;
            case NETKIND.CTS_QUICK_JOIN:
                Log($"game socket: user {connection.UserId} asked for a match; match-making is not served yet");
                break;
        }
        // Relays have nobody to reach in a solo match, and its damage is applied by the client.
    }

    SoloMatch SoloOf(FrameConnection connection) =>
        solos.GetOrAdd(connection, static (c, at) => new SoloMatch(c.UserId, at), now());

    protected override void Left(FrameConnection connection) => solos.TryRemove(connection, out _);
}
