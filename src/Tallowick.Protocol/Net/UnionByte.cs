namespace Tallowick.Protocol.Net;

/// <summary>A buffer's own overlay through which a fixed-width value is split into its wire bytes.</summary>
public sealed class UnionByte
{
    public Unum UDataNum;

    public void ConvertByte(bool value) => UDataNum.typeUlong = value ? 1UL : 0UL;

    public void ConvertByte(byte value) => UDataNum.typeUlong = value;

    public void ConvertByte(ushort value) => UDataNum.typeUlong = value;

    public void ConvertByte(short value) => UDataNum.typeUlong = (ushort)value;

    public void ConvertByte(uint value) => UDataNum.typeUlong = value;

    public void ConvertByte(int value) => UDataNum.typeUlong = (uint)value;

    public void ConvertByte(float value) => UDataNum.typeUlong = BitConverter.SingleToUInt32Bits(value);

    public void ConvertByte(long value) => UDataNum.typeLong = value;

    public void ConvertByte(ulong value) => UDataNum.typeUlong = value;
}
