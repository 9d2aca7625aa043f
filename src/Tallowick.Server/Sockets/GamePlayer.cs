/*
 * Decodes a login body into one immutable value, which the socket server finds in a connection's
 * State for queueing, rooms and parties.
 */
namespace Tallowick.Server.Sockets;

/// <summary>What a socket login tells the game server about a player.</summary>
public sealed record GamePlayer(
    uint UserId,
    string Nickname,
    ushort ClientVersion,
    string KillPhrase,
    string Country,
    ushort ClanMark,
    byte Language,
    Loadout Loadout,
    byte Icon,
    string ClanTag
)
{
    public static GamePlayer Read(Protocol.Net.ByteData body)
    {
        // Reads consume the body in sequence, so these statements must keep the wire order.
        var userId = body.Getuint();
        var nickname = body.Getstring();
        var version = body.Getushort();
        var phrase = body.Getstring();
        // Two single bytes, one character each: 75 and 82 give "KR".
        var country = string.Concat((char)body.Getbyte(), (char)body.Getbyte());
        var mark = body.Getushort();
        var language = body.Getbyte();
        // Advances the same body, so icon starts where the loadout ends.
        var loadout = Loadout.Read(body);
        var icon = body.Getbyte();
        var tag = body.Getstring();
        return new GamePlayer(userId, nickname, version, phrase, country, mark, language, loadout, icon, tag);
    }
}
