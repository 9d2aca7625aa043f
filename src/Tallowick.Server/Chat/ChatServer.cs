using Tallowick.Protocol.Net;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Chat;

/// <summary>
/// The local chat server: pings, the chat login, channel moves and channel messages, which reach every
/// member of the sender's channel, the sender included. Clan lines reach the sender's clan. Banned words are
/// covered and a flooding sender is held back, whatever the sender's client did.
/// </summary>
public sealed class ChatServer(
    ISessionDirectory sessions,
    Action<string>? log,
    Func<DateTime>? clock = null,
    BannedWords? banned = null
) : FrameServer(sessions, log)
{
    readonly Func<DateTime> now = clock ?? (() => DateTime.Now);
    readonly BannedWords banned = banned ?? BannedWords.Shared;
    readonly FloodGuard flood = new();

    /// <summary>Where a member starts.</summary>
    public const uint FirstChannel = 1;

    /// <summary>The highest channel number the chat screen offers.</summary>
    public const uint LastChannel = 9999;

    /// <summary>The longest chat text relayed, in UTF-8 bytes.</summary>
    public const int MaxTextBytes = 251;

    /// <summary>The longest sender name or clan tag relayed, in UTF-8 bytes.</summary>
    public const int MaxNameBytes = MaxTextBytes / 2;

    const int ChannelBytes = 5;

    /// <summary>A relayed line at its longest: type, sender, icon, then tag, name and text with their counts.</summary>
    const int MessageBytes =
        sizeof(byte) + sizeof(uint) + sizeof(byte) + 3 * ByteData.StringCount + 2 * MaxNameBytes + MaxTextBytes;
    const byte ChannelKind = 1;
    const byte ClanKind = 7;

    readonly object members = new();

    protected override void Handle(FrameConnection connection, byte kind, ByteData body)
    {
        switch ((CT_NETKIND)kind)
        {
            case CT_NETKIND.CTS_CONNECTION_RETENTION:
                connection.Send((byte)CT_NETKIND.STC_CONNECTION_RETENTION, []);
                break;
            case CT_NETKIND.CTS_CHATTING_CONNECT:
                Login(connection, body);
                break;
            case CT_NETKIND.CTS_CHANNEL_MOVE when connection.State is ChatMember member:
                body.Getbyte();
                MoveTo(connection, member, Math.Clamp(body.Getuint(), FirstChannel, LastChannel));
                break;
            case CT_NETKIND.CTS_CHAT_MESSAGE when connection.State is ChatMember member:
                Relay(member, body.Getbyte(), ByteData.FitText(body.Getstring(), MaxTextBytes));
                break;
        }
    }

    void Login(FrameConnection connection, ByteData body)
    {
        var member = new ChatMember(
            body.Getuint(),
            body.Getuint(),
            body.Getbyte(),
            body.Getstring(),
            body.Getstring(),
            body.Getbyte()
        );
        // The login token of the member's web login, which proves the claimed user id.
        var token = body.Getstring();
        if (connection.UserId != 0 ? connection.UserId != member.UserId : !Sessions.IsLive(member.UserId, token))
        {
            Log($"chat socket: login of user {member.UserId} from {connection.Address} refused");
            connection.Close();
            return;
        }
        var channel = connection.State is ChatMember before ? before.Channel : FirstChannel;
        connection.UserId = member.UserId;
        lock (members)
            connection.State = member;
        MoveTo(connection, member, channel);
    }

    void MoveTo(FrameConnection connection, ChatMember member, uint channel)
    {
        lock (members)
            member.Channel = channel;
        var reply = new ByteData(ChannelBytes, 0);
        reply.InPutByte(ChannelKind);
        reply.InPutByte(channel);
        connection.Send((byte)CT_NETKIND.STC_CHANNEL_MOVE, reply);
    }

    void Relay(ChatMember sender, byte type, string text)
    {
        if (text.Length == 0 || !flood.Allows(sender.UserId, text, now()))
            return;
        text = ByteData.FitText(banned.Cover(text), MaxTextBytes);
        var line = new ByteData(MessageBytes, 0);
        line.InPutByte(type);
        line.InPutByte(sender.UserId);
        line.InPutByte(sender.Icon);
        line.InPutByte(ByteData.FitText(sender.ClanTag, MaxNameBytes));
        line.InPutByte(ByteData.FitText(sender.Nickname, MaxNameBytes));
        line.InPutByte(text);
        foreach (var connection in Connections)
            if (connection.State is ChatMember listener && Hears(listener, sender, type))
                connection.Send((byte)CT_NETKIND.STC_CHAT_MESSAGE, line);
    }

    bool Hears(ChatMember listener, ChatMember sender, byte type)
    {
        lock (members)
            return type switch
            {
                ChannelKind => listener.Channel == sender.Channel,
                ClanKind => sender.ClanId != 0 && listener.ClanId == sender.ClanId,
                _ => false,
            };
    }
}
