using System.Numerics;

namespace Tallowick.Protocol.Net;

/// <summary>Reads, writes and sizes message bodies by walking their fields, so that a layout is written only once.</summary>
public static class FixedBody
{
    /// <summary>The bytes a body of this layout takes on the wire.</summary>
    public static int Size<T>()
        where T : struct, IFixedBody => Measured<T>.Size;

    public static int Size<T, TMode>(TMode mode)
        where T : struct, IModeBody<TMode>
    {
        var sizer = new Sizer();
        default(T).Fields(ref sizer, mode);
        return sizer.Bytes;
    }

    /// <summary>Reads one body at the running index; a body that ends early throws <see cref="ByteDataException"/>.</summary>
    public static T Read<T>(ByteData body)
        where T : struct, IFixedBody
    {
        var message = default(T);
        var reader = new Reader(body);
        message.Fields(ref reader);
        return message;
    }

    public static T Read<T, TMode>(ByteData body, TMode mode)
        where T : struct, IModeBody<TMode>
    {
        var message = default(T);
        var reader = new Reader(body);
        message.Fields(ref reader, mode);
        return message;
    }

    /// <summary>Writes one body at the running index.</summary>
    public static void Write<T>(ByteData body, T message)
        where T : struct, IFixedBody
    {
        var writer = new Writer(body);
        message.Fields(ref writer);
    }

    public static void Write<T, TMode>(ByteData body, T message, TMode mode)
        where T : struct, IModeBody<TMode>
    {
        var writer = new Writer(body);
        message.Fields(ref writer, mode);
    }

    /// <summary>A new body of exactly this message.</summary>
    public static ByteData ToBody<T>(T message)
        where T : struct, IFixedBody
    {
        var body = new ByteData(Size<T>(), 0);
        Write(body, message);
        return body;
    }

    public static ByteData ToBody<T, TMode>(T message, TMode mode)
        where T : struct, IModeBody<TMode>
    {
        var body = new ByteData(Size<T, TMode>(mode), 0);
        Write(body, message, mode);
        return body;
    }

    static class Measured<T>
        where T : struct, IFixedBody
    {
        public static readonly int Size = Measure();

        static int Measure()
        {
            var sizer = new Sizer();
            default(T).Fields(ref sizer);
            return sizer.Bytes;
        }
    }

    struct Sizer : IWireFields
    {
        public int Bytes;

        public void Field(ref bool value) => Bytes += sizeof(byte);

        public void Field(ref byte value) => Bytes += sizeof(byte);

        public void Field(ref ushort value) => Bytes += sizeof(ushort);

        public void Field(ref int value) => Bytes += sizeof(int);

        public void Field(ref uint value) => Bytes += sizeof(uint);

        public void Field(ref float value) => Bytes += sizeof(float);

        public void Field(ref long value) => Bytes += sizeof(long);

        public void Field(ref Vector3 value) => Bytes += ByteData.VectorBytes;
    }

    readonly struct Reader(ByteData body) : IWireFields
    {
        public void Field(ref bool value) => value = body.Getbool();

        public void Field(ref byte value) => value = body.Getbyte();

        public void Field(ref ushort value) => value = body.Getushort();

        public void Field(ref int value) => value = body.Getint();

        public void Field(ref uint value) => value = body.Getuint();

        public void Field(ref float value) => value = body.Getfloat();

        public void Field(ref long value) => value = body.Getlong();

        public void Field(ref Vector3 value) => value = body.GetVector3();
    }

    readonly struct Writer(ByteData body) : IWireFields
    {
        public void Field(ref bool value) => body.InPutByte(value);

        public void Field(ref byte value) => body.InPutByte(value);

        public void Field(ref ushort value) => body.InPutByte(value);

        public void Field(ref int value) => body.InPutByte(value);

        public void Field(ref uint value) => body.InPutByte(value);

        public void Field(ref float value) => body.InPutByte(value);

        public void Field(ref long value) => body.InPutByte(value);

        public void Field(ref Vector3 value) => body.InPutByte(value);
    }
}
