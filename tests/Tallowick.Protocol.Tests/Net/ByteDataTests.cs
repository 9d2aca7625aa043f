/*
 * Checks the ByteData buffer that message bodies are written to and read from: how values are
 * encoded, how the index moves, and what happens when room or data runs out. Numbers go low byte
 * first, and texts and byte arrays carry a length in front. A failed read must leave the index
 * where it was. The tests share no buffer, so they can run in any order.
 */
using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Tests.Net;

public class ByteDataTests
{
    /// <summary>
    /// Returns only the bytes written: the trimmed copy ends at the index, so the unused part of
    /// the 64 does not reach the comparison.
    /// </summary>
    static byte[] Written(Action<ByteData> write)
    {
        var body = new ByteData(64, 0);
        write(body);
        return body.GetTrimByteData();
    }

    /// <summary>
    /// A text has a four-byte length that counts UTF-8 bytes, so "é" gives 2, while a byte array
    /// has a two-byte length. The casts pick the overload, and with it the width.
    /// </summary>
    public static TheoryData<string, Action<ByteData>, byte[]> Encodings =>
        new()
        {
            { "int 1", b => b.InPutByte(1), [0x01, 0x00, 0x00, 0x00] },
            { "short -2", b => b.InPutByte((short)-2), [0xFE, 0xFF] },
            { "ushort", b => b.InPutByte((ushort)0xBEEF), [0xEF, 0xBE] },
            { "true", b => b.InPutByte(true), [0x01] },
            { "uint", b => b.InPutByte(0x01020304u), [0x04, 0x03, 0x02, 0x01] },
            { "float 1", b => b.InPutByte(1f), [0x00, 0x00, 0x80, 0x3F] },
            { "long -1", b => b.InPutByte(-1L), [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF] },
            { "double 1", b => b.InPutByte(1.0), [0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xF0, 0x3F] },
            { "abc", b => b.InPutByte("abc"), [0x03, 0x00, 0x00, 0x00, 0x61, 0x62, 0x63] },
            { "empty text", b => b.InPutByte(""), [0x00, 0x00, 0x00, 0x00] },
            { "é counts bytes", b => b.InPutByte("é"), [0x02, 0x00, 0x00, 0x00, 0xC3, 0xA9] },
            { "byte array", b => b.InPutByte(new byte[] { 7, 8, 9 }), [0x03, 0x00, 0x07, 0x08, 0x09] },
            {
                "vector",
                b => b.InPutByte(new Vector3(1, 2, 3)),
                [0x00, 0x00, 0x80, 0x3F, 0x00, 0x00, 0x00, 0x40, 0x00, 0x00, 0x40, 0x40]
            },
        };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Writes_the_wire_encoding(string _, Action<ByteData> write, byte[] expected) =>
        Assert.Equal(expected, Written(write));

    [Fact]
    public void Static_writers_match_the_member_writers()
    {
        var array = new byte[16];
        var index = 0;
        ByteData.InPutByte(array, ref index, "abc");
        ByteData.InPutByte(array, ref index, (short)-2);
        // Four length bytes, three letters and a two-byte short make 9.
        Assert.Equal(9, index);
        Assert.Equal(new byte[] { 3, 0, 0, 0, 0x61, 0x62, 0x63, 0xFE, 0xFF }, array[..9]);
        // Back to the start, so the same bytes are now read.
        index = 0;
        ByteData.OutPutVariable(array, ref index, out string text);
        ByteData.OutPutVariable(array, ref index, out short number);
        Assert.Equal(("abc", (short)-2), (text, number));
    }

    [Fact]
    public void Reads_what_the_wire_holds()
    {
        byte[] wire =
        [
            0x02,
            0xFE,
            0xFF,
            0x01,
            0x00,
            0x00,
            0x00,
            0x02,
            0x00,
            0x00,
            0x00,
            0xC3,
            0xA9,
            0x00,
            0x00,
            0x80,
            0x3F,
        ];
        var body = new ByteData(wire);
        // The byte is 2, not 1, and must still read as true.
        Assert.True(body.Getbool());
        Assert.Equal((short)-2, body.Getshort());
        Assert.Equal(1, body.Getint());
        Assert.Equal("é", body.Getstring());
        Assert.Equal(1f, body.Getfloat());
        Assert.Equal(wire.Length, body.DataIndex);
    }

    [Fact]
    public void Reserved_bytes_lead_the_trimmed_copy()
    {
        var body = new ByteData(10, 4);
        // The four reserved bytes come on top of the ten asked for, and writing starts after them.
        Assert.Equal((14, 4), (body.data.Length, body.DataIndex));
        body.InPutByte(5);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 5, 0, 0, 0 }, body.GetTrimByteData());
    }

    [Fact]
    public void A_write_past_the_end_fails_and_the_buffer_keeps_its_size()
    {
        var body = new ByteData(16, 0);
        for (var i = 0; i < 4; i++)
            body.InPutByte(i);
        // Four ints fill the 16 bytes, so the fifth has no room; the buffer must not grow.
        Assert.Throws<ByteDataException>(() => body.InPutByte(4));
        Assert.Equal(16, body.data.Length);
        // Thirteen letters and the four-byte length need 17 bytes.
        Assert.Throws<ByteDataException>(() => new ByteData(8, 0).InPutByte("much too long"));
    }

    [Fact]
    public void A_failed_read_leaves_the_index()
    {
        var body = new ByteData(new byte[] { 1, 2, 3 });
        Assert.Throws<ByteDataException>(() => body.Getint());
        Assert.Equal(0, body.DataIndex);
        // The length says 9 but one byte follows. The index must return to 0 even though the
        // length itself could be read.
        var shortText = new ByteData(new byte[] { 9, 0, 0, 0, 0x61 });
        Assert.Throws<ByteDataException>(() => shortText.Getstring());
        Assert.Equal(0, shortText.DataIndex);
        // These bytes are a length of -1.
        var negative = new ByteData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF });
        Assert.Throws<ByteDataException>(() => negative.Getstring());
    }

    [Fact]
    public void A_nested_body_gets_its_own_index()
    {
        var outer = new ByteData(new byte[] { 0x02, 0x00, 0xAA, 0xBB, 0xCC });
        var inner = outer.GetByteArray();
        // Two length bytes and two of content; 0xCC stays unread in the outer body.
        Assert.Equal(4, outer.DataIndex);
        Assert.Equal(0, inner.DataIndex);
        Assert.Equal(new byte[] { 0xAA, 0xBB }, inner.data);
    }

    [Fact]
    public void Length_prefixed_copy()
    {
        // Only the first three of the four bytes are copied, behind a four-byte length.
        Assert.Equal(new byte[] { 3, 0, 0, 0, 7, 8, 9 }, ByteData.ArrayCopyLenthAdd([7, 8, 9, 10], 3));
    }

    /// <summary>
    /// The limit counts UTF-8 bytes. In "a😀b" the emoji takes four, so a limit of 4 leaves only "a"
    /// and 5 lets it in whole.
    /// </summary>
    [Theory]
    [InlineData("hello", 10, "hello")]
    [InlineData("hello", 3, "hel")]
    [InlineData("héllo", 2, "h")]
    [InlineData("a😀b", 4, "a")]
    [InlineData("a😀b", 5, "a😀")]
    [InlineData("abc", 0, "")]
    public void An_over_long_text_is_cut_between_characters(string text, int maxBytes, string expected) =>
        Assert.Equal(expected, ByteData.FitText(text, maxBytes));
}
