/*
 * Turns raw pixels into a complete PNG file in memory. The plain-colour methods first fill a pixel
 * buffer, then join the callers that bring their own pixels in the private Encode. That method
 * checks the sizes and writes the signature, then the IHDR, IDAT and IEND chunks in that order.
 * WriteChunk frames each chunk with its length and a CRC, looked up in a table built once when the
 * class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Wrenlow.Platform.Services;

/// <summary>Encodes RGBA or RGB pixels (top row first) as a PNG file, with no drawing library.</summary>
public static class PngWriter
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A picture of one colour, with its alpha.</summary>
    public static byte[] Plain(int width, int height, Color colour) => Plain(width, height, colour, withAlpha: true);

    /// <summary>A picture of one colour without an alpha channel (24-bit RGB), as photos are.</summary>
    public static byte[] PlainRgb(int width, int height, Color colour) => Plain(width, height, colour, withAlpha: false);

    static byte[] Plain(int width, int height, Color colour, bool withAlpha)
    {
        byte[] pixel = withAlpha
            ? [Channel(colour.R), Channel(colour.G), Channel(colour.B), Channel(colour.A)]
            : [Channel(colour.R), Channel(colour.G), Channel(colour.B)];
        // The pixel's length, 4 or 3, is also the step of the fill loop: 72 × 128 with alpha takes
        // 36,864 bytes, without it 27,648.
        var pixels = new byte[width * height * pixel.Length];
        for (var i = 0; i < pixels.Length; i += pixel.Length) pixel.CopyTo(pixels, i);
        return withAlpha ? Encode(width, height, pixels) : EncodeRgb(width, height, pixels);
    }

    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba) => Encode(width, height, rgba, 4, ColourTypeRgba);

    /// <summary>Three bytes a pixel: red, green, blue.</summary>
    public static byte[] EncodeRgb(int width, int height, ReadOnlySpan<byte> rgb) => Encode(width, height, rgb, 3, ColourTypeRgb);

    const byte ColourTypeRgb = 2, ColourTypeRgba = 6;

    static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, int bytesPerPixel, byte colourType)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var stride = width * bytesPerPixel;
        var kind = bytesPerPixel == 4 ? "RGBA" : "RGB";
        // The length must match exactly, since the row loop slices by stride without checking
        // again: 2 × 3 RGB pixels take 6 × 3 = 18 bytes.
        if (pixels.Length != stride * height)
            throw new ArgumentException($"{width} × {height} {kind} pixels take {stride * height} bytes, not {pixels.Length}", nameof(pixels));

        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = colourType;
        // compression, filter and interlace methods stay 0
        WriteChunk(file, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // The inner using must end before compressed is read, because disposing the zlib
            // stream flushes its last block and checksum; leaveOpen keeps the memory stream usable
            // after that.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var row = 0; row < height; row++)
                {
                    // PNG expects a filter byte ahead of each row, so the data before compression
                    // is height × (stride + 1) bytes.
                    zlib.WriteByte(0); // no filter on this row
                    zlib.Write(pixels.Slice(row * stride, stride));
                }
            }
            WriteChunk(file, "IDAT", compressed.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Clamping comes before the cast, so out-of-range colours saturate instead of wrapping: 1.2
    /// gives 306, then 255, while 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);

    static void WriteChunk(Stream file, string kind, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var kindBytes = Encoding.ASCII.GetBytes(kind);
        file.Write(kindBytes);
        file.Write(data);
        // The CRC covers the kind and the data but not the length. The first call's result seeds
        // the second, so the two spans count as one run of bytes; the starting ones and the final
        // inversion belong here, not in Crc.
        var crc = Crc(Crc(0xFFFFFFFFu, kindBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight shifts work out the CRC-32 remainder of one byte value: 128 shifts down to 1
            // in seven steps, and the eighth yields 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
