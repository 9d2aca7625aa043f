using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tallowick.Protocol.Net;

/// <summary>Member writers: each writes at the running index and advances it.</summary>
public sealed partial class ByteData
{
    public void InPutByte(bool value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(byte));
    }

    public void InPutByte(byte value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(byte));
    }

    public void InPutByte(short value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(short));
    }

    public void InPutByte(ushort value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(ushort));
    }

    public void InPutByte(int value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(int));
    }

    public void InPutByte(uint value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(uint));
    }

    public void InPutByte(float value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(float));
    }

    public void InPutByte(long value)
    {
        UnionByteData.ConvertByte(value);
        InputByteFromUnion(sizeof(long));
    }

    public void InPutByte(double value)
    {
        Need(data, DataIndex, sizeof(double));
        BinaryPrimitives.WriteDoubleLittleEndian(data.AsSpan(DataIndex), value);
        DataIndex += sizeof(double);
    }

    /// <summary>An int32 count of UTF-8 bytes, then the bytes.</summary>
    public void InPutByte(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        Need(data, DataIndex, StringCountBytes + bytes.Length);
        InPutByte(bytes.Length);
        bytes.CopyTo(data, DataIndex);
        DataIndex += bytes.Length;
    }

    /// <summary>An int16 count, then the bytes; the array must be shorter than 32,768 bytes.</summary>
    public void InPutByte(byte[] value)
    {
        if (value.Length > short.MaxValue)
            throw new ByteDataException($"a byte array of {value.Length} bytes has no int16 count");
        Need(data, DataIndex, ArrayCountBytes + value.Length);
        InPutByte((short)value.Length);
        value.CopyTo(data, DataIndex);
        DataIndex += value.Length;
    }

    public void InPutByte(Vector3 value)
    {
        Need(data, DataIndex, VectorBytes);
        WriteVector(data.AsSpan(DataIndex), value);
        DataIndex += VectorBytes;
    }

    public void ConvertByte(int value) => InPutByte(value);

    public void ConvertByte(float value) => InPutByte(value);

    public void ConvertByte(byte value) => InPutByte(value);

    /// <summary>Copies the overlay's low <paramref name="width"/> bytes, least significant first.</summary>
    void InputByteFromUnion(int width)
    {
        Need(data, DataIndex, width);
        var bits = UnionByteData.UDataNum.typeUlong;
        for (var i = 0; i < width; i++)
            data[DataIndex++] = (byte)(bits >> (8 * i));
    }
}
