/*
 * Decodes a PNG file into four bytes per pixel so that tests can look at single pixels. Read walks
 * the chunks, takes the size and format from IHDR and joins the IDAT bodies, then inflates them.
 * Unfilter turns the inflated rows back into plain samples, with Paeth as one of its predictors,
 * and Read finally widens them to RGBA. Pictures of another format fail an assertion that names
 * the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wrenlow.Tests.Support;

/// <summary>
/// The RGBA pixels of an 8-bit, non-interlaced truecolour PNG (with or without alpha), the kind the
/// asset forge writes; the test project reads pictures without a drawing library.
/// </summary>
public sealed partial class PngPixels
{
    /// <summary>
    /// Rows run from the top down without padding, so pixel (x, y) starts at (y * Width + x) * 4.
    /// </summary>
    readonly byte[] _rgba;

    public PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The caller keeps x below Width; a larger x would land in a later row.
    /// </summary>
    public byte Alpha(int x, int y) => _rgba[(y * Width + x) * 4 + 3];

    public static PngPixels Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int width = 0, height = 0, colourType = 0;
        using var compressed = new MemoryStream();
        // The first chunk follows the 8-byte PNG signature.
        for (var pos = 8; pos < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var body = bytes.AsSpan(pos + 8, length);
            if (kind == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.True(body[8] == 8 && body[12] == 0, $"{file}: only 8-bit non-interlaced pictures are read");
                colourType = body[9];
            }
            else if (kind == "IDAT")
                compressed.Write(body);
            // The length counts only the body; the other 12 bytes are the length, the type and the
            // checksum, four each. The checksum is not compared.
            pos += 12 + length;
        }
        Assert.True(colourType is 2 or 6, $"{file}: colour type {colourType} is not truecolour");
        var channels = colourType == 6 ? 4 : 3;
        // Writing left the position at the end. The IDAT bodies form one zlib stream, so they are
        // joined before inflating.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        var rows = Unfilter(raw.ToArray(), width, height, channels);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            for (var c = 0; c < 3; c++)
                rgba[i * 4 + c] = rows[i * channels + c];
            rgba[i * 4 + 3] = channels == 4 ? rows[i * channels + 3] : (byte)255;
        }
        return new PngPixels(width, height, rgba);
    }

    static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by its filter byte. With two RGB pixels the stride is 6, so row
            // 1 has its filter at byte 7 and its samples from byte 8.
            var filter = data[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from the samples already restored, one whole pixel back for the
                // same channel, and count as 0 outside the picture.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                var predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The sum wraps at 256, as the filter requires: 200 + 100 gives 44.
                pixels[row + x] = (byte)(data[src + x] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
