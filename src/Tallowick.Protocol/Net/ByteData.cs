using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tallowick.Protocol.Net;

/// <summary>
/// A fixed-capacity message body with one running index, used for writing by a sender and for reading by a
/// receiver. Every multi-byte value is little-endian; strings carry an int32 byte count, byte arrays an int16.
/// </summary>
public sealed partial class ByteData
{
    const int ShortCount = 2;
    const int IntCount = 4;

    /// <summary>The buffer; its length never changes.</summary>
    public readonly byte[] data;

    /// <summary>The next byte to write, or the next byte to read.</summary>
    public int DataIndex;

    /// <summary>This buffer's own overlay, so buffers never share scratch state.</summary>
    public readonly UnionByte UnionByteData = new();

    /// <summary>A zeroed buffer of <paramref name="_size"/> + <paramref name="_addLenth"/> bytes, the first ones reserved.</summary>
    public ByteData(int _size, int _addLenth)
    {
        data = new byte[_size + _addLenth];
        DataIndex = _addLenth;
    }

    /// <summary>Reads or writes the given array in place, from its first byte.</summary>
    public ByteData(byte[] _data)
    {
        data = _data;
        DataIndex = 0;
    }

    /// <summary>Bytes left between the running index and the end.</summary>
    public int Remaining => data.Length - DataIndex;

    /// <summary>What was written so far, reserved leading bytes included.</summary>
    public byte[] GetTrimByteData() => ArrayCopy(data, DataIndex);

    /// <summary>Zeroes every byte; the index stays.</summary>
    public void Clear() => Array.Clear(data);

    /// <summary>Zeroes the buffer and puts the index back at <paramref name="_addLenth"/>, for the next message.</summary>
    public void Clear_ByteData(int _addLenth)
    {
        DataIndex = _addLenth;
        Array.Clear(data);
    }

    public static byte[] ArrayCopy(byte[] _byte, int _dataIndex) => _byte.AsSpan(0, _dataIndex).ToArray();

    /// <summary>The first <paramref name="_dataIndex"/> bytes behind their count as int32.</summary>
    public static byte[] ArrayCopyLenthAdd(byte[] _byte, int _dataIndex)
    {
        var copy = new byte[_dataIndex + IntCount];
        BinaryPrimitives.WriteInt32LittleEndian(copy, _dataIndex);
        _byte.AsSpan(0, _dataIndex).CopyTo(copy.AsSpan(IntCount));
        return copy;
    }

    /// <summary>
    /// The longest start of <paramref name="text"/> whose UTF-8 form fits <paramref name="maxBytes"/>, cut
    /// between whole characters, so an over-long text is shortened instead of failing the send.
    /// </summary>
    public static string FitText(string text, int maxBytes)
    {
        if (maxBytes <= 0)
            return "";
        if (Encoding.UTF8.GetByteCount(text) <= maxBytes)
            return text;
        var used = 0;
        var end = 0;
        while (end < text.Length)
        {
            var width = char.IsHighSurrogate(text[end]) && end + 1 < text.Length ? 2 : 1;
            var bytes = Encoding.UTF8.GetByteCount(text.AsSpan(end, width));
            if (used + bytes > maxBytes)
                break;
            used += bytes;
            end += width;
        }
        return text[..end];
    }

    static void Need(byte[] array, int index, int count)
    {
        if (count < 0)
            throw new ByteDataException($"negative count {count}");
        if (index < 0 || index > array.Length - count)
            throw new ByteDataException($"{count} bytes at {index} pass the end of a {array.Length}-byte buffer");
    }

    static Vector3 ReadVector(ReadOnlySpan<byte> bytes) =>
        new(
            BinaryPrimitives.ReadSingleLittleEndian(bytes),
            BinaryPrimitives.ReadSingleLittleEndian(bytes[IntCount..]),
            BinaryPrimitives.ReadSingleLittleEndian(bytes[(2 * IntCount)..])
        );

    static void WriteVector(Span<byte> bytes, Vector3 value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value.X);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[IntCount..], value.Y);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[(2 * IntCount)..], value.Z);
    }

    internal const int VectorBytes = 3 * IntCount;
    internal const int StringCountBytes = IntCount;

    /// <summary>The bytes of a string's count on the wire.</summary>
    public const int StringCount = IntCount;
    internal const int ArrayCountBytes = ShortCount;
}
