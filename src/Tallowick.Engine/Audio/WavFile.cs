/*
 * Encode builds the whole file in memory: a fixed header, then the samples in the clip's own
 * interleaved order. Write saves that array. Every number is written little-endian whatever the
 * machine, as WAV requires.
 */
using System.Buffers.Binary;

namespace Tallowick.Engine.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, for listening to and checking the game's sounds outside it.</summary>
public static class WavFile
{
    const int HeaderBytes = 44;
    const int BitsPerSample = 16;

    /// <summary>The clip as the bytes of a WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        // Samples of both channels are already counted here, so the channel count plays no part.
        var dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        WriteHeader(span, clip.Channels, dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes first because a louder sample would not fit a short. Full scale is
            // 32767 both ways, so -1 becomes -32767.
            var value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], value);
        }
        return bytes;
    }

    /// <summary>Writes the clip to a file, replacing any file there.</summary>
    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));

    static void WriteHeader(Span<byte> span, int channels, int dataBytes)
    {
        // Bytes in one frame: stereo gives 2 * 16 / 8 = 4.
        var blockAlign = channels * BitsPerSample / 8;
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, so it is 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], AudioClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], AudioClip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
    }
}
