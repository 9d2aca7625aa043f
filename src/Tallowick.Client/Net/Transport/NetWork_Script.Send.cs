using System.Net.Sockets;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Transport;

/// <summary>Frame writers and sending. A send on a closed socket is dropped silently.</summary>
public sealed partial class NetWork_Script
{
    /// <summary>Frames and sends a game-socket message; a null body is an empty one.</summary>
    public void Send_Data(NETKIND _Protocol, byte[]? _Data, bool _Sum_Check) => SendFrame((byte)_Protocol, _Data);

    /// <summary>The same with the body taken from the written bytes of a buffer.</summary>
    public void Send_Data2(NETKIND _Protocol, ByteData? roughSendData, bool _Sum_Check) =>
        SendFrame((byte)_Protocol, roughSendData?.GetTrimByteData());

    /// <summary>Frames and sends a chat-socket message.</summary>
    public void Send_Data3(CT_NETKIND _Protocol, byte[]? _Data, bool _Sum_Check) => SendFrame((byte)_Protocol, _Data);

    void SendFrame(byte kind, byte[]? payload)
    {
        if (!IsConnected)
            return;
        try
        {
            Send_Packet(Frame.Build(kind, payload ?? []));
        }
        catch (Exception error)
        {
            Error_DisConnect(error);
        }
    }

    /// <summary>Sends a finished frame.</summary>
    public void Send_Packet(byte[] data)
    {
        var owner = socket;
        if (owner is not { Connected: true })
            return;
        var attempt = Volatile.Read(ref generation);
        try
        {
            owner.BeginSend(data, 0, data.Length, SocketFlags.None, Send_Callback, (owner, attempt));
        }
        catch (ObjectDisposedException) { }
        catch (Exception error)
        {
            Fail(owner, attempt, error.Message);
        }
    }

    void Send_Callback(IAsyncResult result)
    {
        var (owner, attempt) = ((Socket, int))result.AsyncState!;
        if (!IsCurrent(owner, attempt) || !owner.Connected)
            return;
        try
        {
            owner.EndSend(result, out var code);
            SocketErrorCode = code;
            if (code != SocketError.Success)
                NetLog.Error(SocketName + " :  Socket_Client.EndSend ERROR => " + code);
        }
        catch (ObjectDisposedException) { }
        catch (Exception error)
        {
            Fail(owner, attempt, error.Message);
        }
    }
}
