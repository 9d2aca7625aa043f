/*
 * Builds the packets the client sends to the chat server and turns the server's packets into lines
 * of the lobby chat list. The socket thread enters at ReciveData_Delegate and does no more than
 * queue the packet under Lockobject; Update later drains the queue through
 * Operation_ProcessReceivedData, so the user model and the screens are touched on the main thread.
 * Dispatch picks a handler by message kind, the handler fills a User_Chat, AddLine stores it and a
 * screen is redrawn if it is open. The login is sent by the connection state machine once the
 * socket is up, and it starts the list afresh.
 */
using System.Globalization;
using System.Text;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Net.Transport;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Chat;

/// <summary>
/// Chat login, channel moves and messages, and the chat server's messages into the lobby chat list. Each body is
/// read whole before anything is applied, so one cut short changes nothing.
/// </summary>
public sealed partial class NetworkChatSoketManager
{
    public const int MaxChatLines = 100;
    /// <summary>
    /// Size of the login body without the token, which Send_CTS_ChatLogin adds on top.
    /// </summary>
    public const int LoginBody = 256;
    public const int ChannelBody = 16;
    public const int MessageBody = 256;
    public const int JoinedText = 243;
    public const int ChannelText = 236;

    /// <summary>The chat login: who the player is, and last the login token of the web login, which proves the user id.</summary>
    public void Send_CTS_ChatLogin()
    {
        var users = user.user_Users;
        var token = users.LgnToken;
        // The token's UTF-8 length and its string count are added to the 256 bytes, so a long
        // token does not take space from the name, and the token itself goes out uncut.
        SendBuffer = new ByteData(LoginBody + ByteData.StringCount + Encoding.UTF8.GetByteCount(token), 0);
        SendBuffer.InPutByte(users.UserID);
        SendBuffer.InPutByte(user.user_Clans.ClanID);
        SendBuffer.InPutByte(users.IconIdx);
        SendBuffer.InPutByte(ByteData.FitText(user.clan_Clans.ClanTag ?? "", LoginBody / 4));
        // What the name may use: the rest of the 256 bytes, less the name's own string count and
        // the one language byte written after it. With DataIndex at 40 that is 215 minus
        // StringCount. A new field written between here and the token must be subtracted too.
        var room = LoginBody - SendBuffer.DataIndex - ByteData.StringCount - 1;
        SendBuffer.InPutByte(ByteData.FitText(users.NkNm, room));
        SendBuffer.InPutByte((byte)OptionSetting.instance.usingLangueage);
        SendBuffer.InPutByte(token);
        DebugX.Log(" Send_CTS_ChatConnect : " + users.UserID + " , " + user.user_Clans.ClanID + " , " + users.IconIdx);
        ChatNet.Send_Data3(CT_NETKIND.CTS_CHATTING_CONNECT, SendBuffer.GetTrimByteData(), false);
        // Runs at reconnects as well, so lines from before a lost connection are dropped and the
        // joined line comes first.
        user.Lst_user_ChatMessages.Clear();
        AddLine(new User_Chat { msgTp = ChatMessageType.System, ChatMsg = TextDataManager.GetTextData(JoinedText) });
    }

    public void Send_CTS_ChannelMove(ChatMessageType chatmsgKnd, uint channelidx)
    {
        SendBuffer = new ByteData(ChannelBody, 0);
        SendBuffer.InPutByte((byte)chatmsgKnd);
        SendBuffer.InPutByte(channelidx);
        ChatNet.Send_Data3(CT_NETKIND.CTS_CHANNEL_MOVE, SendBuffer.GetTrimByteData(), false);
        DebugX.Log("chat: asking for channel " + channelidx);
        // The list is emptied at the request, while user_ChatChannel keeps the old channel until
        // the server's answer reaches Recieve_STC_ChannelMove.
        user.Lst_user_ChatMessages.Clear();
    }

    /// <summary>Sends a chat line; a text longer than the body allows is cut between characters.</summary>
    public void Send_CTS_Chatmessage(string msg, ChatMessageType msgtype)
    {
        SendBuffer = new ByteData(MessageBody, 0);
        SendBuffer.InPutByte((byte)msgtype);
        // The kind byte is already written, so the text gets 255 bytes minus its string count.
        SendBuffer.InPutByte(ByteData.FitText(msg, SendBuffer.Remaining - ByteData.StringCount));
        ChatNet.Send_Data3(CT_NETKIND.CTS_CHAT_MESSAGE, SendBuffer.GetTrimByteData(), false);
    }

    /// <summary>Socket thread: queues the message for the main thread.</summary>
    public void ReciveData_Delegate(byte[] packet)
    {
        var reader = new ByteData(packet);
        // The count check and the enqueue share one lock. With MaxQueued packets waiting, the new
        // one is dropped and the older ones stay, which bounds memory while the main thread is
        // stalled.
        lock (Lockobject)
            if (Que_Bytedata.Count < MaxQueued)
                Que_Bytedata.Enqueue(reader);
    }

    /// <summary>
    /// The lock is released between this check and Read_ByteBuffer. That works because one loop on
    /// the main thread does the dequeuing; a second consumer could empty the queue in between and
    /// make Dequeue throw.
    /// </summary>
    bool Chk_readBuffer()
    {
        lock (Lockobject)
            return Que_Bytedata.Count > 0;
    }

    ByteData Read_ByteBuffer()
    {
        lock (Lockobject)
            return Que_Bytedata.Dequeue();
    }

    void Operation_ProcessReceivedData()
    {
        while (Chk_readBuffer())
        {
            RecieveBuffer = Read_ByteBuffer();
            var kind = (CT_NETKIND)RecieveBuffer.Getbyte();
            // The catch sits inside the loop, so a body cut short costs that one message and the
            // next packet is still handled.
            try
            {
                Dispatch(kind, RecieveBuffer);
            }
            catch (ByteDataException error)
            {
                DebugX.LogError("Malformed chat " + kind + " body skipped: " + error.Message);
            }
        }
    }

    void Dispatch(CT_NETKIND kind, ByteData body)
    {
        // A kind without a case is ignored; its unread body disturbs nothing, as the next packet
        // has its own reader.
        switch (kind)
        {
            case CT_NETKIND.STC_ERROR_CODE:
                DebugX.LogError("Chat error: " + (ErrorCode)body.Getbyte());
                break;
            case CT_NETKIND.STC_CONNECTION_RETENTION:
                Recieve_STC_Retention();
                break;
            case CT_NETKIND.STC_CHANNEL_MOVE:
                Recieve_STC_ChannelMove(body);
                break;
            case CT_NETKIND.STC_CHAT_MESSAGE:
                Receive_STC_Chatmessage(body);
                break;
            case CT_NETKIND.STC_GET_CARD:
                Receive_STC_GetCard(body);
                break;
            case CT_NETKIND.STC_CLAN_PROMOTE:
                Receive_STC_ClanPromote(body);
                break;
        }
    }

    void Recieve_STC_Retention()
    {
        // RetentionProcess does not count silence outside the lobby scene either, so the counter
        // simply stands still there.
        if (!InLobbyScene)
            return;
        DebugX.Log("chat: keep-alive received at " + RecvRetentionTime.ToString(CultureInfo.InvariantCulture));
        // RetentionProcess adds the frame time to this counter and reconnects once it reaches
        // NETWORK_RETENTION_OVER_TIME; the reset here is what keeps the connection up.
        RecvRetentionTime = 0f;
    }

    void Recieve_STC_ChannelMove(ByteData body)
    {
        var kind = (ChatMessageType)body.Getbyte();
        var channel = body.Getuint();
        // The channel is taken from the server's answer, not from what Send_CTS_ChannelMove asked
        // for.
        user.user_ChatChannel.msgTp = kind;
        user.user_ChatChannel.ChennelIdx = channel;
        var text = string.Format(CultureInfo.InvariantCulture, TextDataManager.GetTextData(ChannelText), channel);
        AddLine(new User_Chat { msgTp = ChatMessageType.System, ChatMsg = text });
        DebugX.Log("chat: now on channel " + channel);
        RefreshLobbyChat();
    }

    void Receive_STC_Chatmessage(ByteData body)
    {
        // An object initializer runs from top to bottom, so the order of these assignments is the
        // byte order of the message: sorting them would misread it. A read that fails throws
        // before AddLine is reached.
        AddLine(
            new User_Chat
            {
                msgTp = (ChatMessageType)body.Getbyte(),
                UserID = body.Getuint(),
                IconIdx = body.Getbyte(),
                ClanTag = body.Getstring(),
                NkNm = body.Getstring(),
                ChatMsg = body.Getstring(),
            }
        );
        if (UI_Manager.Getsingleton.m_UI == UI.CUSTOMMODE)
            UI_CustomMode.Getsingleton.RefreshRoomChatMessage();
        else
            RefreshLobbyChat();
    }

    void Receive_STC_GetCard(ByteData body)
    {
        // The kind is set here rather than read; the other assignments follow the byte order of
        // the body.
        var line = new User_Chat
        {
            msgTp = ChatMessageType.GetItem,
            ClanTag = body.Getstring(),
            NkNm = body.Getstring(),
            GetItemSource = body.Getbyte(),
            GetItemType = (ITEMTYPE)body.Getbyte(),
            GetItemRank = body.Getbyte(),
            GetItemIdx = body.Getint(),
        };
        AddLine(line);
        DebugX.Log("chat: item gained by " + line.NkNm + " , " + line.GetItemType + " , " + line.GetItemIdx);
        RefreshLobbyChat();
    }

    void Receive_STC_ClanPromote(ByteData body)
    {
        var line = new User_Chat
        {
            msgTp = ChatMessageType.Clan,
            ClanID = body.Getint(),
            ClanTag = body.Getstring(),
            ClanName = body.Getstring(),
            ClanMark = body.Getushort(),
        };
        AddLine(line);
        DebugX.Log("chat: clan advert from " + line.ClanID + " , " + line.ClanName + " , " + line.ClanMark);
        RefreshLobbyChat();
    }

    static void AddLine(User_Chat line)
    {
        var lines = user.Lst_user_ChatMessages;
        // At 100 lines the oldest goes first and the new one brings the count back to 100. The cap
        // holds as long as lines are added through this method.
        if (lines.Count >= MaxChatLines)
            lines.RemoveAt(0);
        lines.Add(line);
    }

    static void RefreshLobbyChat()
    {
        // On another screen there is nothing to redraw; the line is in the list all the same.
        if (UI_Manager.Getsingleton.m_UI == UI.LOBBY)
            UI_Lobby.Getsingleton.Set_ChatMessage();
    }
}
