using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Wrenlow.Desktop.Rendering;
using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// The glyphs of one font at one pixel size, packed by our own shelf packer into one bilinear-filtered
/// texture, with a Raylib <see cref="Raylib_cs.Font"/> over it. Raylib's own packing gives up on glyphs with
/// tall stacked accents (Vietnamese has many); this atlas grows to the next power of two instead, so no
/// glyph is ever dropped.
/// <para>
/// The atlas starts with printable ASCII and learns new codepoints from the texts it is asked to draw
/// or measure: a text that brings nothing new costs one dictionary look-up per character and no rebuild.
/// New glyphs go into free room of the current texture when they fit; otherwise everything is repacked,
/// tallest first, into the smallest power-of-two square that holds it all. Text already drawn in the same
/// frame is flushed before the texture changes, so growing mid-frame spoils nothing. Needs an open Raylib
/// window (it uploads a texture); main thread only.
/// </para>
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Clear pixels kept around every glyph, so bilinear sampling never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    private const int SmallestSide = 64;
    private const int LargestSide = 16384;
    private const int FirstPrintable = 0x20;
    private const int LastAscii = 0x7E;

    private readonly byte[] _fontFile;
    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly Dictionary<int, int> _indexOf = [];
    private readonly HashSet<int> _newSeen = [];
    private readonly List<int> _newCodepoints = [];
    private ShelfPacker _packer = new(SmallestSide);
    private Texture2D _texture;
    private Rectangle* _recs;
    private GlyphInfo* _infos;
    private int _tableCapacity;
    private bool _disposed;

    /// <summary>Rasterises printable ASCII of <paramref name="fontFile"/> at <paramref name="pixelSize"/> and uploads it.</summary>
    /// <param name="fontFile">Bytes of a TrueType or OpenType font file (not a collection).</param>
    /// <param name="pixelSize">Height in pixels from the font's ascent to its descent, as Raylib measures font sizes.</param>
    public GlyphAtlas(byte[] fontFile, int pixelSize) : this(fontFile, pixelSize, firstGlyphs: null) { }

    /// <summary>
    /// Starts with <paramref name="firstGlyphs"/>, rasterised elsewhere (on a worker) at <paramref name="pixelSize"/>,
    /// instead of rasterising printable ASCII here; what the texts need beyond them comes when they are drawn.
    /// </summary>
    internal GlyphAtlas(byte[] fontFile, int pixelSize, IReadOnlyList<GlyphBitmap>? firstGlyphs)
    {
        ArgumentNullException.ThrowIfNull(fontFile);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        _fontFile = fontFile;
        PixelSize = pixelSize;
        if (firstGlyphs != null)
        {
            AddBitmaps(Fresh(firstGlyphs));
            return;
        }

        Span<int> ascii = stackalloc int[LastAscii - FirstPrintable + 1];
        for (int i = 0; i < ascii.Length; i++)
            ascii[i] = FirstPrintable + i;
        AddGlyphs(ascii);
    }

    /// <summary>The size the glyphs were rasterised at; drawing at this size maps atlas pixels one to one.</summary>
    public int PixelSize { get; }

    /// <summary>
    /// Goes up by one each time glyphs are added (and the texture and tables change); stays the same while
    /// the texts drawn bring no new codepoint.
    /// </summary>
    public int Revision { get; private set; }

    /// <summary>
    /// A Raylib font over this atlas, for <see cref="Raylib.DrawTextEx(Raylib_cs.Font, string, Vector2, float, float, Color)"/>
    /// and <see cref="Raylib.DrawTextCodepoint"/>. Take it afresh after <see cref="Require"/>: adding glyphs
    /// may move its tables and texture. It belongs to the atlas: never pass it to <see cref="Raylib.UnloadFont"/>.
    /// Raylib finds glyphs by a linear search, so for long texts prefer <see cref="DrawText"/>.
    /// </summary>
    public Font Font
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return new Font
            {
                BaseSize = PixelSize,
                GlyphCount = _glyphs.Count,
                GlyphPadding = Padding,
                Texture = _texture,
                Recs = _recs,
                Glyphs = _infos,
            };
        }
    }

    /// <summary>Whether <paramref name="codepoint"/> has its place in the atlas already.</summary>
    public bool Contains(int codepoint) => _indexOf.ContainsKey(codepoint);

    /// <summary>
    /// Makes sure every character of <paramref name="text"/> has its glyph in the atlas, rasterising and
    /// packing the missing ones. Line breaks, tabs and other control characters need no glyph.
    /// </summary>
    /// <returns>true when glyphs were added.</returns>
    public bool Require(ReadOnlySpan<char> text)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        foreach (Rune rune in text.EnumerateRunes())
        {
            int codepoint = rune.Value;
            if (NeedsNoGlyph(codepoint) || _indexOf.ContainsKey(codepoint) || !_newSeen.Add(codepoint))
                continue;
            _newCodepoints.Add(codepoint);
        }

        if (_newCodepoints.Count == 0)
            return false;
        try
        {
            AddGlyphs(CollectionsMarshal.AsSpan(_newCodepoints));
        }
        finally
        {
            _newSeen.Clear();
            _newCodepoints.Clear();
        }
        return true;
    }

    /// <summary>
    /// Adds glyphs rasterised elsewhere (on a worker, ahead of their texts) at this atlas's
    /// <see cref="PixelSize"/>; those the atlas learnt meanwhile are left out.
    /// </summary>
    /// <returns>true when glyphs were added.</returns>
    internal bool Adopt(IReadOnlyList<GlyphBitmap> glyphs)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        List<GlyphBitmap> fresh = Fresh(glyphs);
        if (fresh.Count == 0)
            return false;
        AddBitmaps(fresh);
        return true;
    }

    /// <summary>Those of <paramref name="glyphs"/> the atlas has no place for yet, each once.</summary>
    private List<GlyphBitmap> Fresh(IReadOnlyList<GlyphBitmap> glyphs)
    {
        var fresh = new List<GlyphBitmap>(glyphs.Count);
        foreach (GlyphBitmap glyph in glyphs)
            if (!NeedsNoGlyph(glyph.Codepoint) && !_indexOf.ContainsKey(glyph.Codepoint) && _newSeen.Add(glyph.Codepoint))
                fresh.Add(glyph);
        _newSeen.Clear();
        return fresh;
    }

    /// <summary>
    /// Size of <paramref name="text"/> drawn at <paramref name="fontSize"/> pixels with <paramref name="spacing"/>
    /// extra pixels between glyphs: the widest line's advance, and one <paramref name="fontSize"/> per line.
    /// Brings the text's glyphs into the atlas first.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize, float spacing = 0f)
    {
        Require(text);
        float scale = fontSize / PixelSize;
        float widest = 0f, advance = 0f;
        int glyphsOnLine = 0, lines = 1;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, LineWidth(advance, glyphsOnLine, spacing));
                advance = 0f;
                glyphsOnLine = 0;
                lines++;
            }
            else if (_indexOf.TryGetValue(rune.Value, out int index))
            {
                advance += Advance(_glyphs[index].Bitmap) * scale;
                glyphsOnLine++;
            }
        }
        widest = MathF.Max(widest, LineWidth(advance, glyphsOnLine, spacing));
        return new Vector2(widest, lines * fontSize);
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left corner at <paramref name="position"/>, laid out exactly
    /// as Raylib's <c>DrawTextEx</c> lays out one line; each '\n' starts a new line <paramref name="fontSize"/>
    /// lower. Brings the text's glyphs into the atlas first. Call between Raylib's begin and end drawing.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color tint)
    {
        Require(text);
        float scale = fontSize / PixelSize;
        Vector2 pen = position;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                pen = new Vector2(position.X, pen.Y + fontSize);
                continue;
            }
            if (!_indexOf.TryGetValue(rune.Value, out int index))
                continue;

            GlyphBitmap bitmap = _glyphs[index].Bitmap;
            DrawPlaced(_glyphs[index], pen, scale, tint);
            pen.X += Advance(bitmap) * scale + spacing;
        }
    }

    /// <summary>
    /// Draws the glyphs of a shaped run (this atlas being the glyph-addressed copy's) with the run's left end
    /// at <paramref name="pen"/>, the top of the line box; <paramref name="fontSize"/> in the same pixels.
    /// </summary>
    internal void DrawShaped(ShapedRun run, Vector2 pen, float fontSize, Color tint)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        foreach (ShapedGlyph glyph in run.Glyphs)
            if (!NeedsNoGlyph(glyph.Key) && !_indexOf.ContainsKey(glyph.Key) && _newSeen.Add(glyph.Key))
                _newCodepoints.Add(glyph.Key);
        if (_newCodepoints.Count > 0)
        {
            try
            {
                AddGlyphs(CollectionsMarshal.AsSpan(_newCodepoints));
            }
            finally
            {
                _newSeen.Clear();
                _newCodepoints.Clear();
            }
        }

        float scale = fontSize / PixelSize;
        foreach (ShapedGlyph glyph in run.Glyphs)
            if (_indexOf.TryGetValue(glyph.Key, out int index))
                DrawPlaced(_glyphs[index], new Vector2(pen.X + glyph.X * fontSize, pen.Y - glyph.Y * fontSize), scale, tint);
    }

    private void DrawPlaced(PlacedGlyph glyph, Vector2 pen, float scale, Color tint)
    {
        GlyphBitmap bitmap = glyph.Bitmap;
        if (!bitmap.HasInk)
            return;
        var source = new Rectangle(glyph.X - Padding, glyph.Y - Padding, bitmap.Width + 2 * Padding, bitmap.Height + 2 * Padding);
        var target = new Rectangle(
            pen.X + (bitmap.OffsetX - Padding) * scale,
            pen.Y + (bitmap.OffsetY - Padding) * scale,
            source.Width * scale,
            source.Height * scale);
        // A letter outside the scissor or the viewport (a list's row scrolled away) is not sent.
        if (!DrawBounds.Misses(new Vector2(target.X, target.Y), new Vector2(target.X + target.Width, target.Y + target.Height)))
            RaylibDraw.Glyph(_texture, source, target, tint);
    }

    /// <summary>Frees the texture and the font tables. The atlas cannot be used afterwards.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_texture.Id != 0)
            Raylib.UnloadTexture(_texture);
        _texture = default;
        NativeMemory.Free(_recs);
        NativeMemory.Free(_infos);
        _recs = null;
        _infos = null;
    }

    private static bool NeedsNoGlyph(int codepoint) => Platform.Ui.InvisibleCharacters.Contains(codepoint);

    // Raylib moves the pen by the glyph's width when a font gives it no advance; so do we, to lay out alike.
    private static int Advance(GlyphBitmap bitmap) => bitmap.AdvanceX != 0 ? bitmap.AdvanceX : bitmap.Width;

    private static float LineWidth(float advance, int glyphs, float spacing) => advance + spacing * Math.Max(0, glyphs - 1);

    private void AddGlyphs(ReadOnlySpan<int> codepoints) => AddBitmaps(GlyphRasterizer.Rasterize(_fontFile, PixelSize, codepoints));

    private void AddBitmaps(IReadOnlyList<GlyphBitmap> bitmaps)
    {
        int firstNew = _glyphs.Count;
        foreach (GlyphBitmap bitmap in bitmaps)
        {
            _indexOf.Add(bitmap.Codepoint, _glyphs.Count);
            _glyphs.Add(new PlacedGlyph(bitmap));
        }

        // Quads already queued this frame still point at the texture as it is: draw them before it changes.
        if (_texture.Id != 0)
            Rlgl.DrawRenderBatchActive();

        List<PlacedGlyph> added = _glyphs.GetRange(firstNew, _glyphs.Count - firstNew);
        if (_texture.Id != 0 && TryPlaceAll(added, _packer))
            UploadEach(added);
        else
            RepackEverything();

        WriteFontTables();
        Revision++;
    }

    private static bool TryPlaceAll(List<PlacedGlyph> glyphs, ShelfPacker packer)
    {
        // Tallest first keeps shelves full; ties broken by width so equal rows line up.
        glyphs.Sort(static (a, b) => b.Bitmap.Height != a.Bitmap.Height
            ? b.Bitmap.Height.CompareTo(a.Bitmap.Height)
            : b.Bitmap.Width.CompareTo(a.Bitmap.Width));
        foreach (PlacedGlyph glyph in glyphs)
        {
            if (!packer.TryPlace(glyph.Bitmap.Width + 2 * Padding, glyph.Bitmap.Height + 2 * Padding, out int x, out int y))
                return false;
            glyph.X = x + Padding;
            glyph.Y = y + Padding;
        }
        return true;
    }

    private void RepackEverything()
    {
        long area = 0;
        foreach (PlacedGlyph glyph in _glyphs)
            area += (long)(glyph.Bitmap.Width + 2 * Padding) * (glyph.Bitmap.Height + 2 * Padding);

        int side = Math.Max(SmallestSide, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area))));
        var inPackingOrder = new List<PlacedGlyph>(_glyphs);
        while (true)
        {
            var packer = new ShelfPacker(side);
            if (TryPlaceAll(inPackingOrder, packer))
            {
                _packer = packer;
                break;
            }
            side *= 2;
            if (side > LargestSide)
                throw new InvalidOperationException(
                    $"{_glyphs.Count} glyphs at {PixelSize} px need an atlas wider than {LargestSide} px; draw this text at a smaller size.");
        }
        UploadWholeAtlas();
    }

    private void UploadWholeAtlas()
    {
        int side = _packer.Side;
        byte[] pixels = ClearGrayAlpha(side, side);
        foreach (PlacedGlyph glyph in _glyphs)
            WriteCoverage(pixels, side, glyph.X, glyph.Y, glyph.Bitmap);

        fixed (byte* data = pixels)
        {
            if (_texture.Id != 0 && _texture.Width == side)
            {
                Raylib.UpdateTexture(_texture, data);
                return;
            }
            if (_texture.Id != 0)
                Raylib.UnloadTexture(_texture);
            var image = new Image { Data = data, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        if (_texture.Id == 0)
            throw new InvalidOperationException("Raylib could not create the glyph atlas texture; is a window open?");
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    private void UploadEach(List<PlacedGlyph> glyphs)
    {
        foreach (PlacedGlyph glyph in glyphs)
        {
            GlyphBitmap bitmap = glyph.Bitmap;
            if (!bitmap.HasInk)
                continue;
            byte[] pixels = ClearGrayAlpha(bitmap.Width, bitmap.Height);
            WriteCoverage(pixels, bitmap.Width, 0, 0, bitmap);
            fixed (byte* data = pixels)
                Raylib.UpdateTextureRec(_texture, new Rectangle(glyph.X, glyph.Y, bitmap.Width, bitmap.Height), data);
        }
    }

    // White everywhere with the coverage as alpha, so bilinear filtering at glyph edges fades to clear
    // white rather than to a dark fringe, and the tint colours the text.
    private static byte[] ClearGrayAlpha(int width, int height)
    {
        byte[] pixels = GC.AllocateUninitializedArray<byte>(width * height * 2);
        ushort whiteClear = BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00;
        MemoryMarshal.Cast<byte, ushort>(pixels.AsSpan()).Fill(whiteClear);
        return pixels;
    }

    private static void WriteCoverage(byte[] grayAlpha, int rowWidth, int x, int y, GlyphBitmap bitmap)
    {
        for (int row = 0; row < bitmap.Height; row++)
        {
            int source = row * bitmap.Width;
            int target = ((y + row) * rowWidth + x) * 2 + 1;
            for (int column = 0; column < bitmap.Width; column++)
                grayAlpha[target + column * 2] = bitmap.Coverage[source + column];
        }
    }

    private void WriteFontTables()
    {
        if (_glyphs.Count > _tableCapacity)
        {
            _tableCapacity = Math.Max(_glyphs.Count, _tableCapacity * 2);
            _recs = (Rectangle*)NativeMemory.Realloc(_recs, (nuint)(_tableCapacity * sizeof(Rectangle)));
            _infos = (GlyphInfo*)NativeMemory.Realloc(_infos, (nuint)(_tableCapacity * sizeof(GlyphInfo)));
        }
        for (int i = 0; i < _glyphs.Count; i++)
        {
            PlacedGlyph glyph = _glyphs[i];
            GlyphBitmap bitmap = glyph.Bitmap;
            _recs[i] = new Rectangle(glyph.X, glyph.Y, bitmap.Width, bitmap.Height);
            _infos[i] = new GlyphInfo
            {
                Value = bitmap.Codepoint,
                OffsetX = bitmap.OffsetX,
                OffsetY = bitmap.OffsetY,
                AdvanceX = bitmap.AdvanceX,
            };
        }
    }

    /// <summary>A glyph and the top-left corner of its ink in the atlas.</summary>
    private sealed class PlacedGlyph(GlyphBitmap bitmap)
    {
        public GlyphBitmap Bitmap { get; } = bitmap;
        public int X { get; set; }
        public int Y { get; set; }
    }
}
