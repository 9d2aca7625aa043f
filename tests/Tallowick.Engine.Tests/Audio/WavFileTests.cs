/*
 * Encodes a small clip with WavFile and reads the header fields and samples back at their fixed
 * little-endian offsets in a canonical 44-byte WAV header.
 */
using System.Buffers.Binary;
using System.Text;
using Tallowick.Engine.Audio;

namespace Tallowick.Engine.Tests.Audio;

public sealed class WavFileTests
{
    [Fact]
    public void A_stereo_clip_becomes_a_16_bit_pcm_file_with_clamped_samples()
    {
        var clip = new AudioClip("two", 2, [0f, 1f, -1f, 0.5f, 2f, -3f]);
        var bytes = WavFile.Encode(clip);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 44100 frames of two channels at two bytes each.
        Assert.Equal(44100 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // The data size is six samples of two bytes; the RIFF size at offset 4 leaves out the
        // first eight bytes of the file.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        // Samples are clamped to -1..1 and scaled by 32767, so -3 gives -32767 rather than -32768,
        // and 0.5 gives 16383.5, rounded to 16384.
        short[] expected = [0, 32767, -32767, 16384, 32767, -32767];
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
    }
}
