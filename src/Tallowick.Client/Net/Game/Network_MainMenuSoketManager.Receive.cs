using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Net.Transport;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Game;

/// <summary>Receiving: the socket thread queues lobby kinds and hands battle kinds on; the main thread drains.</summary>
public sealed partial class Network_MainMenuSoketManager
{
    /// <summary>True for the kinds this connection keeps and handles itself.</summary>
    public static bool IsOwnRecieveNetKind(NETKIND kind) =>
        kind
            is NETKIND.STC_ERROR_CODE
                or NETKIND.STC_LOGIN
                or NETKIND.STC_TOAST_MSG
                or NETKIND.STC_POPUP_MSG
                or NETKIND.STC_ROOM_MAKE
                or NETKIND.STC_INVITE_ROOM
                or NETKIND.STC_WATCH_LIST
                or NETKIND.STC_READYROOM_INFO
                or NETKIND.STC_READYROOM_START
                or NETKIND.STC_FRIEND_ROOM_JOIN
                or NETKIND.STC_CUSTOM_ROOM_JOIN
                or NETKIND.STC_ROOM_KICK
                or NETKIND.STC_CHAT_MESSAGE
                or NETKIND.STC_INVITE_PARTY
                or NETKIND.STC_PARTY_OUT
                or NETKIND.STC_PARTY_INFO;

    /// <summary>Socket thread: queues a lobby frame, hands a battle frame on; the retention reply and the time-over go to both.</summary>
    public void ReciveData_Delegate(byte[] frame)
    {
        var reader = new ByteData(frame);
        var kind = (NETKIND)reader.Getbyte();
        reader.DataIndex = 0;
        if (IsOwnRecieveNetKind(kind))
        {
            Enqueue(reader);
            return;
        }
        if (kind is NETKIND.STC_CONNECTION_RETENTION or NETKIND.STC_CONNECT_TIMEOVER)
            Enqueue(reader);
        Link_Script.GamePlay_Receive_Data(frame);
    }

    void Enqueue(ByteData reader)
    {
        lock (Lockobject)
        {
            if (Que_Bytedata.Count >= MaxQueued)
                return;
            Que_Bytedata.Enqueue(reader);
        }
    }

    /// <summary>Socket thread: failures are only logged; the time-outs and the retention step recover.</summary>
    public void ErrorData_Delegate()
    {
        var state = user.LogInState;
        if (state is Web.Model.Account.Login_State.LogOut or Web.Model.Account.Login_State.LogSelectServer)
            NetLog.Info(SocketLabel + " closed as asked");
        else
            NetLog.Error(SocketLabel + " error");
    }

    public bool Chk_readBuffer()
    {
        lock (Lockobject)
            return Que_Bytedata.Count > 0;
    }

    public ByteData Read_ByteBuffer()
    {
        lock (Lockobject)
            return Que_Bytedata.Dequeue();
    }

    /// <summary>Empties the queue, arrivals during the drain included; a malformed body is logged and skipped.</summary>
    void Chk_RecieveProcess()
    {
        while (Chk_readBuffer())
        {
            var body = Read_ByteBuffer();
            var kind = (NETKIND)body.Getbyte();
            try
            {
                Dispatch(kind, body);
            }
            catch (ByteDataException error)
            {
                DebugX.LogError("Malformed " + kind + " body skipped: " + error.Message);
            }
        }
    }

    void Dispatch(NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            case NETKIND.STC_LOGIN:
                Recieve_STC_Login(body);
                break;
            case NETKIND.STC_CONNECTION_RETENTION:
                Recieve_STC_Retention();
                break;
            case NETKIND.STC_CONNECT_TIMEOVER:
                DebugX.LogError("MAIN => NETKIND.STC_CONNECT_TIMEOVER");
                break;
            default:
                DispatchLobby(kind, body);
                break;
        }
    }

    void Recieve_STC_Retention()
    {
        if (!InLobbyScene)
            return;
        DebugX.Log("Game server retention reply after " + RecvRetentionTime);
        RecvRetentionTime = 0f;
    }
}
