using System.Buffers.Binary;

namespace Tallowick.Protocol.Net;

/// <summary>What became of the bytes handed to a <see cref="FrameAssembler"/>.</summary>
public enum FrameStatus
{
    /// <summary>Every whole frame was delivered; an incomplete one waits for more bytes.</summary>
    Ok,

    /// <summary>The bytes do not fit the reassembly buffer: a frame too long to ever complete.</summary>
    Overflow,

    /// <summary>A length field with its top bit set: the stream cannot be followed any further.</summary>
    NegativeLength,
}

/// <summary>
/// Rebuilds frames from a byte stream and hands each one, kind byte first, to a receiver exactly once.
/// Garbage ahead of a frame is skipped a byte at a time; an empty frame is consumed without delivery.
/// Belongs to one reading thread at a time.
/// </summary>
public sealed class FrameAssembler
{
    readonly byte[] processBuffer = new byte[Frame.BufferBytes];

    /// <summary>Bytes held from the start of the buffer.</summary>
    public int BufPoint { get; private set; }

    /// <summary>Forgets every held byte, so a new connection starts from a clean buffer.</summary>
    public void Reset()
    {
        Array.Clear(processBuffer, 0, BufPoint);
        BufPoint = 0;
    }

    /// <summary>
    /// Appends one read and delivers every whole frame. A receiver that throws is reported to
    /// <paramref name="receiverFailed"/> and the walk goes on with the next frame.
    /// </summary>
    public FrameStatus Append(ReadOnlySpan<byte> read, Action<byte[]> deliver, Action<Exception>? receiverFailed = null)
    {
        if (read.Length > processBuffer.Length - BufPoint)
            return FrameStatus.Overflow;
        read.CopyTo(processBuffer.AsSpan(BufPoint));
        BufPoint += read.Length;
        var status = Walk(deliver, receiverFailed, out var consumed);
        Compact(consumed);
        return status;
    }

    FrameStatus Walk(Action<byte[]> deliver, Action<Exception>? receiverFailed, out int p)
    {
        p = 0;
        while (BufPoint - p >= Frame.HeaderBytes)
        {
            if (!processBuffer.AsSpan(p, Frame.Magic.Length).SequenceEqual(Frame.Magic))
            {
                p++;
                continue;
            }
            var length = BinaryPrimitives.ReadInt16LittleEndian(processBuffer.AsSpan(p + Frame.Magic.Length));
            if (length < 0)
            {
                p = BufPoint;
                return FrameStatus.NegativeLength;
            }
            if (BufPoint - p < Frame.PrefixBytes + length)
                break;
            var frame = processBuffer.AsSpan(p + Frame.PrefixBytes, length).ToArray();
            p += Frame.PrefixBytes + length;
            if (length > 0)
                Deliver(frame, deliver, receiverFailed);
        }
        return FrameStatus.Ok;
    }

    static void Deliver(byte[] frame, Action<byte[]> deliver, Action<Exception>? receiverFailed)
    {
        try
        {
            deliver(frame);
        }
        catch (Exception error) when (receiverFailed is not null)
        {
            receiverFailed(error);
        }
    }

    void Compact(int consumed)
    {
        var left = BufPoint - consumed;
        processBuffer.AsSpan(consumed, left).CopyTo(processBuffer);
        Array.Clear(processBuffer, left, BufPoint - left);
        BufPoint = left;
    }
}
