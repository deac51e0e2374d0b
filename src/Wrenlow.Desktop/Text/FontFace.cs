namespace Wrenlow.Desktop.Text;

/// <summary>
/// One font file with its glyph atlases, one per pixel-size bucket. The renderer asks for the atlas at a
/// text's on-screen pixel size, so text stays crisp however the 720 × 1280 canvas is scaled to the window,
/// while nearby sizes share an atlas: a bucket is never smaller than the size asked for (glyphs are only
/// ever scaled down, by at most one step) and there are eight buckets per doubling of size.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Smallest rasterised size; smaller texts are drawn from it scaled down.</summary>
    public const int SmallestPixelSize = 8;

    /// <summary>Largest rasterised size; larger texts are drawn from it scaled up.</summary>
    public const int LargestPixelSize = 256;

    private const int BucketsPerOctave = 8;

    private readonly byte[] _fontFile;
    private readonly bool _startWithAscii;
    private readonly Dictionary<int, GlyphAtlas> _atlases = [];
    private bool _disposed;

    /// <summary>Checks that <paramref name="fontFile"/> is a font Raylib can read, its structure before the native
    /// rasteriser sees a byte of it; opens no atlas yet.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a TrueType or OpenType font, or a damaged one.</exception>
    public FontFace(byte[] fontFile) : this(fontFile, startWithAscii: true) { }

    /// <param name="startWithAscii">Whether a new atlas starts with printable ASCII; not for a glyph-addressed copy, whose characters are glyph numbers.</param>
    internal FontFace(byte[] fontFile, bool startWithAscii)
    {
        ArgumentNullException.ThrowIfNull(fontFile);
        if (FontFileCheck.Problem(fontFile) is { } problem)
            throw new InvalidDataException($"not a usable font: {problem}");
        GlyphRasterizer.Rasterize(fontFile, SmallestPixelSize, ['A']);
        _fontFile = fontFile;
        _startWithAscii = startWithAscii;
    }

    /// <summary>
    /// The atlas to draw text of <paramref name="pixelSize"/> on-screen pixels with, made on first use.
    /// Draw with the on-screen size itself: the atlas scales its glyphs from its bucket size.
    /// </summary>
    public GlyphAtlas AtlasFor(float pixelSize)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        int bucket = PixelSizeBucket(pixelSize);
        if (!_atlases.TryGetValue(bucket, out GlyphAtlas? atlas))
        {
            atlas = _startWithAscii ? new GlyphAtlas(_fontFile, bucket) : new GlyphAtlas(_fontFile, bucket, firstGlyphs: []);
            _atlases.Add(bucket, atlas);
        }
        return atlas;
    }

    /// <summary>Whether the atlas of <paramref name="pixelSize"/> (a bucket) exists and holds <paramref name="codepoint"/>.</summary>
    internal bool Holds(int pixelSize, int codepoint) =>
        _atlases.TryGetValue(pixelSize, out GlyphAtlas? atlas) && atlas.Contains(codepoint);

    /// <summary>
    /// Adds glyphs rasterised ahead at <paramref name="pixelSize"/> (a bucket) to its atlas. A size new to the font
    /// starts its atlas with them alone: printable ASCII is not rasterised here, on the main thread, but comes
    /// with the glyphs asked for ahead or, for a text that needs it before, when that text is drawn.
    /// </summary>
    internal void Adopt(int pixelSize, IReadOnlyList<GlyphBitmap> glyphs)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_atlases.TryGetValue(pixelSize, out GlyphAtlas? atlas))
            atlas.Adopt(glyphs);
        else
            _atlases.Add(pixelSize, new GlyphAtlas(_fontFile, pixelSize, glyphs));
    }

    /// <summary>
    /// The size glyphs for a text of <paramref name="pixelSize"/> are rasterised at: rounded up to the next
    /// step of 1/8 of its power of two (1 px below 16, 2 px below 32, 4 px below 64, ...), within
    /// <see cref="SmallestPixelSize"/> and <see cref="LargestPixelSize"/>.
    /// </summary>
    public static int PixelSizeBucket(float pixelSize)
    {
        // Not-a-number and non-positive sizes fall to the smallest bucket rather than failing a frame.
        float size = pixelSize > SmallestPixelSize ? MathF.Min(pixelSize, LargestPixelSize) : SmallestPixelSize;
        int step = Math.Max(1, (1 << (int)MathF.Floor(MathF.Log2(size))) / BucketsPerOctave);
        // A hair of tolerance so 24.0001 from a scale factor's rounding stays in the 24 bucket.
        int bucket = (int)MathF.Ceiling(size / step - 1e-3f) * step;
        return Math.Min(bucket, LargestPixelSize);
    }

    /// <summary>Frees every atlas of this font.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (GlyphAtlas atlas in _atlases.Values)
            atlas.Dispose();
        _atlases.Clear();
    }
}
