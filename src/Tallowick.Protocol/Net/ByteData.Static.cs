using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tallowick.Protocol.Net;

/// <summary>Writers and readers on a caller's array at a caller's running index, with the member encodings.</summary>
public sealed partial class ByteData
{
    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, bool value) =>
        InPutByte(OutPutData, ref OutPutStartIndex, value ? (byte)1 : (byte)0);

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, byte value)
    {
        Need(OutPutData, OutPutStartIndex, sizeof(byte));
        OutPutData[OutPutStartIndex++] = value;
    }

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, short value) =>
        Write(OutPutData, ref OutPutStartIndex, sizeof(short), s => BinaryPrimitives.WriteInt16LittleEndian(s, value));

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, ushort value) =>
        Write(
            OutPutData,
            ref OutPutStartIndex,
            sizeof(ushort),
            s => BinaryPrimitives.WriteUInt16LittleEndian(s, value)
        );

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, int value) =>
        Write(OutPutData, ref OutPutStartIndex, sizeof(int), s => BinaryPrimitives.WriteInt32LittleEndian(s, value));

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, uint value) =>
        Write(OutPutData, ref OutPutStartIndex, sizeof(uint), s => BinaryPrimitives.WriteUInt32LittleEndian(s, value));

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, float value) =>
        Write(OutPutData, ref OutPutStartIndex, sizeof(float), s => BinaryPrimitives.WriteSingleLittleEndian(s, value));

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, long value) =>
        Write(OutPutData, ref OutPutStartIndex, sizeof(long), s => BinaryPrimitives.WriteInt64LittleEndian(s, value));

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, double value) =>
        Write(
            OutPutData,
            ref OutPutStartIndex,
            sizeof(double),
            s => BinaryPrimitives.WriteDoubleLittleEndian(s, value)
        );

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, Vector3 value) =>
        Write(OutPutData, ref OutPutStartIndex, VectorBytes, s => WriteVector(s, value));

    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        Need(OutPutData, OutPutStartIndex, StringCountBytes + bytes.Length);
        InPutByte(OutPutData, ref OutPutStartIndex, bytes.Length);
        InPutByte(OutPutData, ref OutPutStartIndex, bytes);
    }

    /// <summary>Copies the whole array, with no count in front.</summary>
    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, byte[] InPutData) =>
        InPutByte(OutPutData, ref OutPutStartIndex, InPutData, checked((short)InPutData.Length));

    /// <summary>Copies the first <paramref name="_lenth"/> bytes, with no count in front.</summary>
    public static void InPutByte(byte[] OutPutData, ref int OutPutStartIndex, byte[] InPutData, short _lenth)
    {
        Need(OutPutData, OutPutStartIndex, _lenth);
        InPutData.AsSpan(0, _lenth).CopyTo(OutPutData.AsSpan(OutPutStartIndex));
        OutPutStartIndex += _lenth;
    }

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out byte value) =>
        value = Read(OutPutData, ref OutPutStartIndex, sizeof(byte))[0];

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out bool value) =>
        value = Read(OutPutData, ref OutPutStartIndex, sizeof(byte))[0] != 0;

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out short value) =>
        value = BinaryPrimitives.ReadInt16LittleEndian(Read(OutPutData, ref OutPutStartIndex, sizeof(short)));

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out ushort value) =>
        value = BinaryPrimitives.ReadUInt16LittleEndian(Read(OutPutData, ref OutPutStartIndex, sizeof(ushort)));

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out int value) =>
        value = BinaryPrimitives.ReadInt32LittleEndian(Read(OutPutData, ref OutPutStartIndex, sizeof(int)));

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out float value) =>
        value = BinaryPrimitives.ReadSingleLittleEndian(Read(OutPutData, ref OutPutStartIndex, sizeof(float)));

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out long value) =>
        value = BinaryPrimitives.ReadInt64LittleEndian(Read(OutPutData, ref OutPutStartIndex, sizeof(long)));

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out double value) =>
        value = BinaryPrimitives.ReadDoubleLittleEndian(Read(OutPutData, ref OutPutStartIndex, sizeof(double)));

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out Vector3 value) =>
        value = ReadVector(Read(OutPutData, ref OutPutStartIndex, VectorBytes));

    public static void OutPutVariable(byte[] OutPutData, ref int OutPutStartIndex, out string value)
    {
        var start = OutPutStartIndex;
        OutPutVariable(OutPutData, ref OutPutStartIndex, out int count);
        try
        {
            value = Encoding.UTF8.GetString(Read(OutPutData, ref OutPutStartIndex, count));
        }
        catch (ByteDataException)
        {
            OutPutStartIndex = start;
            throw;
        }
    }

    delegate void SpanWriter(Span<byte> target);

    static void Write(byte[] array, ref int index, int count, SpanWriter write)
    {
        Need(array, index, count);
        write(array.AsSpan(index, count));
        index += count;
    }

    static ReadOnlySpan<byte> Read(byte[] array, ref int index, int count)
    {
        Need(array, index, count);
        var span = array.AsSpan(index, count);
        index += count;
        return span;
    }
}
