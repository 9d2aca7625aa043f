using System.Buffers.Binary;

namespace Tallowick.Protocol.Net;

/// <summary>
/// The frame shared by both sockets: the magic "TWP", an int16 length that counts the kind byte and the
/// payload, the kind byte, the payload.
/// </summary>
public static class Frame
{
    /// <summary>Magic, length and kind: the bytes of a frame with no payload.</summary>
    public const int HeaderBytes = 6;

    /// <summary>Magic and length: the bytes ahead of the kind.</summary>
    public const int PrefixBytes = 5;

    /// <summary>The reassembly buffer of one connection; a frame that cannot fit it never completes.</summary>
    public const int BufferBytes = 10_240;

    /// <summary>The largest payload a sender may frame: what fits one reassembly buffer.</summary>
    public const int MaxPayloadBytes = BufferBytes - HeaderBytes;

    static readonly byte[] magic = [0x54, 0x57, 0x50];

    /// <summary>The frame magic "TWP".</summary>
    public static ReadOnlySpan<byte> Magic => magic;

    /// <summary>One whole frame of <paramref name="kind"/> around <paramref name="payload"/>.</summary>
    public static byte[] Build(byte kind, ReadOnlySpan<byte> payload)
    {
        Check(payload);
        var frame = new byte[HeaderBytes + payload.Length];
        Write(frame, kind, payload);
        return frame;
    }

    /// <summary>
    /// Writes the frame of <paramref name="kind"/> around <paramref name="payload"/> at the start of
    /// <paramref name="into"/>, which holds <see cref="HeaderBytes"/> more than the payload; the bytes written.
    /// </summary>
    public static int Write(Span<byte> into, byte kind, ReadOnlySpan<byte> payload)
    {
        Check(payload);
        magic.CopyTo(into);
        BinaryPrimitives.WriteInt16LittleEndian(into[magic.Length..], (short)(payload.Length + 1));
        into[PrefixBytes] = kind;
        payload.CopyTo(into[HeaderBytes..]);
        return HeaderBytes + payload.Length;
    }

    /// <summary>Refuses a payload that no frame can carry.</summary>
    public static void Check(ReadOnlySpan<byte> payload)
    {
        if (payload.Length > MaxPayloadBytes)
            throw new ArgumentException($"a payload of {payload.Length} bytes does not fit a frame", nameof(payload));
    }
}
