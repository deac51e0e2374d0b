using StbImageSharp;

namespace Wrenlow.Tests.Support;

/// <summary>
/// The RGBA pixels of an 8-bit truecolour PNG (with or without alpha), the kind the asset forge writes,
/// decoded by a managed PNG reader so the test project needs no drawing library.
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

    /// <summary>The pixels of <paramref name="file"/>, which must be an 8-bit truecolour picture (with or without alpha).</summary>
    public static PngPixels Read(string file)
    {
        using var stream = File.OpenRead(file);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Assert.True(image.SourceComp is ColorComponents.RedGreenBlue or ColorComponents.RedGreenBlueAlpha,
            $"{file}: colour type {image.SourceComp} is not truecolour");
        stream.Position = 0;
        Assert.True(ImageInfo.FromStream(stream) is { BitsPerChannel: 8 }, $"{file}: only 8-bit pictures are read");
        return new PngPixels(image.Width, image.Height, image.Data);
    }
}
