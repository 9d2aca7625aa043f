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
        if (payload.Length > MaxPayloadBytes)
            throw new ArgumentException($"a payload of {payload.Length} bytes does not fit a frame", nameof(payload));
        var frame = new ByteData(HeaderBytes + payload.Length, 0);
        for (var i = 0; i < magic.Length; i++)
            frame.InPutByte(magic[i]);
        frame.InPutByte((short)(payload.Length + 1));
        frame.InPutByte(kind);
        payload.CopyTo(frame.data.AsSpan(frame.DataIndex));
        frame.DataIndex += payload.Length;
        return frame.GetTrimByteData();
    }
}
