using System.Runtime.InteropServices;

namespace Tallowick.Protocol.Net;

/// <summary>Eight bytes seen as any fixed-width wire value; <c>B0</c> is the least significant byte.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct Unum
{
    [FieldOffset(0)]
    public byte B0;

    [FieldOffset(1)]
    public byte B1;

    [FieldOffset(2)]
    public byte B2;

    [FieldOffset(3)]
    public byte B3;

    [FieldOffset(4)]
    public byte B4;

    [FieldOffset(5)]
    public byte B5;

    [FieldOffset(6)]
    public byte B6;

    [FieldOffset(7)]
    public byte B7;

    [FieldOffset(0)]
    public byte typeByte;

    [FieldOffset(0)]
    public bool typeBool;

    [FieldOffset(0)]
    public ushort typeUshort;

    [FieldOffset(0)]
    public short typeShort;

    [FieldOffset(0)]
    public int typeInt;

    [FieldOffset(0)]
    public uint typeUint;

    [FieldOffset(0)]
    public float typeFloat;

    [FieldOffset(0)]
    public long typeLong;

    [FieldOffset(0)]
    public ulong typeUlong;

    /// <summary>Byte <paramref name="index"/> of the overlay, least significant first.</summary>
    public readonly byte this[int index] =>
        index switch
        {
            0 => B0,
            1 => B1,
            2 => B2,
            3 => B3,
            4 => B4,
            5 => B5,
            6 => B6,
            _ => B7,
        };
}
