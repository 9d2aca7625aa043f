using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tallowick.Protocol.Net;

/// <summary>Member readers: each reads at the running index and advances it; a failed read leaves the index.</summary>
public sealed partial class ByteData
{
    public bool Getbool() => Take(sizeof(byte))[0] != 0;

    public byte Getbyte() => Take(sizeof(byte))[0];

    public short Getshort() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public ushort Getushort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public int Getint() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint Getuint() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public float Getfloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public long Getlong() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public double Getdouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public Vector3 GetVector3() => ReadVector(Take(VectorBytes));

    /// <summary>An int32 count, then that many UTF-8 bytes; malformed bytes decode to the replacement character.</summary>
    public string Getstring()
    {
        var start = DataIndex;
        var count = Getint();
        try
        {
            return Encoding.UTF8.GetString(Take(count));
        }
        catch (ByteDataException)
        {
            DataIndex = start;
            throw;
        }
    }

    /// <summary>An int16 count, then that many bytes, as a new array.</summary>
    public byte[] GetBytes()
    {
        var start = DataIndex;
        var count = Getshort();
        try
        {
            return Take(count).ToArray();
        }
        catch (ByteDataException)
        {
            DataIndex = start;
            throw;
        }
    }

    /// <summary>A nested body: an int16 count and that many bytes, copied into a buffer with its own index.</summary>
    public ByteData GetByteArray() => new(GetBytes());

    public void OutPutVariable(out bool value) => value = Getbool();

    public void OutPutVariable(out byte value) => value = Getbyte();

    public void OutPutVariable(out short value) => value = Getshort();

    public void OutPutVariable(out ushort value) => value = Getushort();

    public void OutPutVariable(out int value) => value = Getint();

    public void OutPutVariable(out uint value) => value = Getuint();

    public void OutPutVariable(out float value) => value = Getfloat();

    public void OutPutVariable(out long value) => value = Getlong();

    public void OutPutVariable(out double value) => value = Getdouble();

    public void OutPutVariable(out string value) => value = Getstring();

    public void OutPutVariable(out Vector3 value) => value = GetVector3();

    /// <summary>An int16 count and its bytes, copied into the caller's array from index 0, or into a new one.</summary>
    public void OutPutVariable(ref byte[]? value)
    {
        var bytes = GetBytes();
        if (value is null)
        {
            value = bytes;
            return;
        }
        Need(value, 0, bytes.Length);
        bytes.CopyTo(value, 0);
    }

    /// <summary>Exactly <paramref name="OutPutDataSize"/> UTF-8 bytes with no count in front.</summary>
    public void OutPutVariable(int OutPutDataSize, out string value) =>
        value = Encoding.UTF8.GetString(Take(OutPutDataSize));

    ReadOnlySpan<byte> Take(int count)
    {
        Need(data, DataIndex, count);
        var span = data.AsSpan(DataIndex, count);
        DataIndex += count;
        return span;
    }
}
