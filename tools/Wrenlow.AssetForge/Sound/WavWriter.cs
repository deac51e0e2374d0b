using System.Buffers.Binary;

namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// Packs a mono mix into the plainest file every audio loader reads: a RIFF/WAVE with one "fmt "
/// chunk (PCM, 16-bit little-endian) and one "data" chunk.
/// </summary>
public static class WavWriter
{
    const int HeaderSize = 44;
    const short BitsPerSample = 16;
    const short Channels = 1;

    public static byte[] Encode(ReadOnlySpan<double> samples, int sampleRate)
    {
        var dataSize = samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteTag(span[0..], "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        WriteTag(span[8..], "WAVE");
        WriteTag(span[12..], "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        WriteTag(span[36..], "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], Quantise(samples[i]));
        return bytes;
    }

    /// <summary>Full scale is ±1; anything beyond is clamped rather than wrapped into a loud crack.</summary>
    public static short Quantise(double sample)
        => (short)Math.Clamp(Math.Round(sample * short.MaxValue, MidpointRounding.ToEven), short.MinValue + 1, short.MaxValue);

    static void WriteTag(Span<byte> target, string tag)
    {
        for (var i = 0; i < 4; i++)
            target[i] = (byte)tag[i];
    }
}
