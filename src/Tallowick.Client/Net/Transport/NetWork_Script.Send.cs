using System.Net.Sockets;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Transport;

/// <summary>
/// Frame writers and sending. A send on a closed socket is dropped silently. Frames are written in place
/// into the connection's outbox and sent from there, one send at a time, so sending allocates nothing.
/// </summary>
public sealed partial class NetWork_Script
{
    /// <summary>The outgoing frames of the current connection; made anew for each socket.</summary>
    Outbox? outbox;

    /// <summary>Frames and sends a game-socket message; a null body is an empty one.</summary>
    public void Send_Data(NETKIND _Protocol, byte[]? _Data, bool _Sum_Check) => SendFrame((byte)_Protocol, _Data);

    /// <summary>The same with the body taken from the written bytes of a buffer.</summary>
    public void Send_Data2(NETKIND _Protocol, ByteData? roughSendData, bool _Sum_Check) =>
        SendFrame(
            (byte)_Protocol,
            roughSendData is null ? default : roughSendData.data.AsSpan(0, roughSendData.DataIndex)
        );

    /// <summary>Frames and sends a chat-socket message.</summary>
    public void Send_Data3(CT_NETKIND _Protocol, byte[]? _Data, bool _Sum_Check) => SendFrame((byte)_Protocol, _Data);

    void SendFrame(byte kind, ReadOnlySpan<byte> payload)
    {
        if (!IsConnected)
            return;
        try
        {
            Frame.Check(payload);
            Post(kind, payload, framed: false);
        }
        catch (Exception error)
        {
            Error_DisConnect(error);
        }
    }

    /// <summary>Sends a finished frame.</summary>
    public void Send_Packet(byte[] data) => Post(0, data, framed: true);

    void Post(byte kind, ReadOnlySpan<byte> bytes, bool framed)
    {
        var owner = socket;
        if (owner is not { Connected: true })
            return;
        OutboxOf(owner, Volatile.Read(ref generation)).Post(kind, bytes, framed);
    }

    Outbox OutboxOf(Socket owner, int attempt)
    {
        var box = Volatile.Read(ref outbox);
        if (box is not null && box.Owner == owner && box.Attempt == attempt)
            return box;
        lock (gate)
        {
            box = outbox;
            if (box is null || box.Owner != owner || box.Attempt != attempt)
                Volatile.Write(ref outbox, box = new Outbox(this, owner, attempt));
            return box;
        }
    }

    void SendRefused(Outbox box, SocketError code)
    {
        if (!IsCurrent(box.Owner, box.Attempt))
            return;
        SocketErrorCode = code;
        NetLog.Error(SocketName + " :  Socket_Client.Send ERROR => " + code);
    }

    /// <summary>
    /// One connection's outgoing bytes. Writers copy whole frames into the waiting buffer; the writer that
    /// finds no send under way takes everything waiting, sends it, and goes on until nothing is left, so frames
    /// leave in the order they were written, one send at a time. Frames written while the world steps wait for
    /// the step's end and leave together in one send, so that a step of many heroes does not make a system call
    /// for each message. The two buffers swap, so once warm nothing is allocated.
    /// </summary>
    sealed class Outbox
    {
        const int FirstBytes = 4096;

        readonly NetWork_Script owner;
        readonly object gate = new();

        byte[] waiting = new byte[FirstBytes];
        int waitingLength;
        byte[] sending = new byte[FirstBytes];
        bool busy;

        /// <summary>Frames wait for the end of the step that wrote them.</summary>
        bool deferred;
        readonly Action flush;

        public Outbox(NetWork_Script owner, Socket socket, int attempt)
        {
            this.owner = owner;
            Owner = socket;
            Attempt = attempt;
            flush = Flush;
        }

        public Socket Owner { get; }
        public int Attempt { get; }

        public void Post(byte kind, ReadOnlySpan<byte> bytes, bool framed)
        {
            lock (gate)
            {
                var length = framed ? bytes.Length : Frame.HeaderBytes + bytes.Length;
                if (waiting.Length - waitingLength < length)
                    Array.Resize(ref waiting, Math.Max(waiting.Length * 2, waitingLength + length));
                var into = waiting.AsSpan(waitingLength);
                if (framed)
                    bytes.CopyTo(into);
                else
                    Frame.Write(into, kind, bytes);
                waitingLength += length;
                if (busy || deferred)
                    return;
                if (SteppingWorld() is { } world)
                {
                    deferred = true;
                    world.AtStepEnd(flush);
                    return;
                }
                busy = true;
            }
            // The writer that finds the outbox idle sends at once, as a socket send always went out: a peer
            // stepped on the same clock sees the frame by its next step. Frames written meanwhile wait and
            // leave together in the next send.
            Drain();
        }

        /// <summary>The world this thread is stepping, whose step's end sends what it wrote; null off the step.</summary>
        static World? SteppingWorld() => World.HasCurrent && World.Current is { IsStepping: true } world ? world : null;

        /// <summary>Sends what the step wrote, unless another writer's send is under way and takes it along.</summary>
        void Flush() => Send(always: true);

        /// <summary>Sends at once what waits for the step's end, as a close that comes before it needs.</summary>
        public void SendWritten() => Send(always: false);

        void Send(bool always)
        {
            lock (gate)
            {
                if (!always && !deferred)
                    return;
                deferred = false;
                if (busy)
                    return;
                busy = true;
            }
            Drain();
        }

        void Drain()
        {
            while (TakeWaiting() is var length and > 0)
                if (!SendAll(length))
                {
                    lock (gate)
                    {
                        waitingLength = 0;
                        busy = false;
                    }
                    return;
                }
        }

        /// <summary>Swaps the waiting bytes in for sending; 0, and idle again, when nothing waits.</summary>
        int TakeWaiting()
        {
            lock (gate)
            {
                var length = waitingLength;
                if (length == 0)
                {
                    busy = false;
                    return 0;
                }
                (waiting, sending) = (sending, waiting);
                waitingLength = 0;
                return length;
            }
        }

        bool SendAll(int length)
        {
            try
            {
                for (var sent = 0; sent < length; )
                {
                    sent += Owner.Send(sending, sent, length - sent, SocketFlags.None, out var code);
                    if (code != SocketError.Success)
                    {
                        owner.SendRefused(this, code);
                        return false;
                    }
                }
                return true;
            }
            catch (ObjectDisposedException)
            {
                return false;
            }
            catch (Exception error)
            {
                owner.Fail(Owner, Attempt, error.Message);
                return false;
            }
        }
    }
}
