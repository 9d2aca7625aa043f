/*
 * Takes a socket from connect to a self-renewing chain of asynchronous reads. TryConnect hands the
 * finished connect to Connection_Accept, which starts the first read; each completed read passes
 * its bytes to the frame assembler and then starts the next. Socket and attempt number travel
 * together through every step, so a late callback from a replaced connection is recognised by
 * IsCurrent and ignored.
 */
using System.Net;
using System.Net.Sockets;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Transport;

/// <summary>Connecting and receiving.</summary>
public sealed partial class NetWork_Script
{
    const string TimedOut = " Connection timed out";

    /// <summary>
    /// With a positive timeout in milliseconds this blocks the calling thread until the connect
    /// ends or time runs out; with zero or less it returns at once and a continuation finishes the
    /// work.
    /// </summary>
    void TryConnect(Socket owner, int attempt, IPEndPoint endPoint, int timeout)
    {
        var connecting = owner.ConnectAsync(endPoint);
        if (timeout <= 0)
        {
            connecting.ContinueWith(
                done => Connection_Accept(owner, attempt, done),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            return;
        }
        bool finished;
        try
        {
            finished = connecting.Wait(timeout);
        }
        catch (AggregateException)
        {
            // Wait throws when the connect itself failed; that still counts as finished, and
            // Connection_Accept reads the cause from the task.
            finished = true;
        }
        if (finished)
            Connection_Accept(owner, attempt, connecting);
        else
            Fail(owner, attempt, TimedOut);
    }

    void Connection_Accept(Socket owner, int attempt, Task connecting)
    {
        if (connecting.Exception is { } failure)
        {
            Fail(owner, attempt, failure.InnerException?.Message ?? failure.Message);
            return;
        }
        if (!IsCurrent(owner, attempt))
        {
            // A newer attempt has taken over, so this late socket is closed here without reporting
            // a failure.
            owner.Close();
            return;
        }
        try
        {
            // Reading starts before the callback, which may send at once, as the latency probe
            // does with its first ping.
            BeginReceive_Init(owner, attempt);
            ConnectComplete_Delegate?.Invoke();
        }
        catch (Exception error)
        {
            Fail(owner, attempt, error.Message);
        }
    }

    void BeginReceive_Init(Socket owner, int attempt)
    {
        if (!IsCurrent(owner, attempt))
            return;
        // Set before the read begins, because its callback may run before BeginReceive returns and
        // gives up when the flag is false.
        BeginReceive_Start_Check = true;
        var read = new byte[LENGTH];
        owner.BeginReceive(read, 0, LENGTH, SocketFlags.None, Received_Callback, new PendingRead(owner, attempt, read));
    }

    sealed record PendingRead(Socket Owner, int Attempt, byte[] Bytes);

    void Received_Callback(IAsyncResult result)
    {
        var read = (PendingRead)result.AsyncState!;
        if (!IsCurrent(read.Owner, read.Attempt) || !read.Owner.Connected || !BeginReceive_Start_Check)
            return;
        try
        {
            BeginReceive_Start_Check = false;
            var count = read.Owner.EndReceive(result, out var code);
            EndReceive_Length = count;
            SocketErrorCode = code;
            if (code != SocketError.Success)
            {
                NetLog.Error(SocketName + " : EndReceive_Length = " + count + ", LENGTH = " + LENGTH);
                Fail(read.Owner, read.Attempt, code.ToString());
                return;
            }
            if (count <= 0)
            {
                // The peer closed its side; the owner's silence limit ends the connection.
                NetLog.Error(SocketName + " : no bytes received, the peer closed the stream");
                return;
            }
            // The next read starts only after this one's frames are delivered, so reads of one
            // connection never overlap and a slow receiver delays further reading.
            if (copy_RecvBuffer(count, read.Bytes))
                BeginReceive_Init(read.Owner, read.Attempt);
        }
        catch (ObjectDisposedException) { }
        catch (Exception error)
        {
            Fail(read.Owner, read.Attempt, error.Message);
        }
    }

    /// <summary>Appends a read and delivers every whole frame; false when the connection had to be closed.</summary>
    bool copy_RecvBuffer(int _size, byte[] _buffer)
    {
        var status = assembler.Append(_buffer.AsSpan(0, _size), Deliver, ReceiverFailed);
        switch (status)
        {
            case FrameStatus.Overflow:
                Error_DisConnect("a frame longer than the reassembly buffer");
                return false;
            case FrameStatus.NegativeLength:
                Error_DisConnect("a frame with a negative length");
                return false;
            default:
                return true;
        }
    }

    void Deliver(byte[] frame) => Receive_Delegate?.Invoke(frame);

    /// <summary>
    /// Only logs, leaving the connection open.
    /// </summary>
    void ReceiverFailed(Exception error) =>
        NetLog.Error(SocketName + " : SocketLib.copy_RecvBuffer()== " + error.GetType().Name + ": " + error.Message);
}
