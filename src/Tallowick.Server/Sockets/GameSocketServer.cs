using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;

namespace Tallowick.Server.Sockets;

/// <summary>
/// The local game server's socket: answers pings without a login (the latency probe uses them), takes the
/// socket login as often as it is sent, keeps each player's loadout as they change it, and serves custom
/// rooms, parties and matches. With a loadout directory a claimed loadout stands only as the store has it.
/// </summary>
public sealed partial class GameSocketServer(
    ISessionDirectory sessions,
    Action<string>? log,
    Func<DateTime>? clock = null,
    MatchTables? matchTables = null,
    IMatchLedger? ledger = null,
    Random? random = null,
    ILoadoutDirectory? loadouts = null
) : FrameServer(sessions, log)
{
    protected override void Handle(FrameConnection connection, byte kind, ByteData body)
    {
        switch ((NETKIND)kind)
        {
            case NETKIND.CTS_CONNECTION_RETENTION:
                connection.Send((byte)NETKIND.STC_CONNECTION_RETENTION, []);
                break;
            case NETKIND.CTS_LOGIN:
                var player = GamePlayer.Read(body);
                Login(connection, player, body.Getstring());
                break;
            case NETKIND.CTS_UNIT_CHANGE:
                ChangeLoadout(connection, Loadout.Read(body));
                break;
            case NETKIND.CTS_ROOM_OUT when connection.UserId != 0:
                CancelSearch(connection);
                break;
            case var room when IsRoomKind((NETKIND)room) && connection.UserId != 0:
                HandleRoom(connection, (NETKIND)kind, body);
                break;
            case var party when IsPartyKind((NETKIND)party) && connection.UserId != 0:
                HandleParty(connection, (NETKIND)kind, body);
                break;
            default:
                if (BattleKinds.IsBattleKind((NETKIND)kind) && connection.UserId != 0)
                    HandleBattle(connection, (NETKIND)kind, body);
                else if (connection.UserId == 0)
                    Log($"game socket: kind {kind} before the login from {connection.Address}");
                break;
        }
    }

    /// <param name="token">The login token of the player's web login, which proves the claimed user id.</param>
    void Login(FrameConnection connection, GamePlayer player, string token)
    {
        if (connection.UserId != 0 ? connection.UserId != player.UserId : !Sessions.IsLive(player.UserId, token))
        {
            Log($"game socket: login of user {player.UserId} from {connection.Address} refused");
            connection.Close();
            return;
        }
        if (Checked(player.UserId, player.Loadout) is not { } loadout)
        {
            Log($"game socket: login of user {player.UserId} refused, the account has no loadout");
            connection.Close();
            return;
        }
        connection.UserId = player.UserId;
        connection.State = player with { Loadout = loadout };
        if (RejoinOnLogin(connection))
            return;
        // No match to rejoin.
        connection.Send((byte)NETKIND.STC_LOGIN, FixedBody.ToBody(new LoginReply { Rejoin = false }));
    }

    void ChangeLoadout(FrameConnection connection, Loadout claim)
    {
        if (connection.State is GamePlayer player && Checked(player.UserId, claim) is { } loadout)
            connection.State = player with { Loadout = loadout };
    }

    /// <summary>
    /// The loadout a player goes into matches with: the store's, whatever the client claimed. A claim that
    /// differs is logged; without a directory (a bare socket server) the claim stands.
    /// </summary>
    Loadout? Checked(uint userId, Loadout claim)
    {
        if (loadouts is null)
            return claim;
        var stored = loadouts.Equipped(userId);
        if (stored is not null && stored != claim)
            Log($"game socket: user {userId} claimed {claim}, the store holds {stored}; the store's stands");
        return stored;
    }

    /// <summary>The player logged in on some connection, or null.</summary>
    public GamePlayer? PlayerOf(uint userId)
    {
        foreach (var connection in Connections)
            if (connection.UserId == userId && connection.State is GamePlayer player)
                return player;
        return null;
    }
}
