using System.Buffers.Binary;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// Shapes right-to-left runs of one font with HarfBuzz: Arabic letters take their joined forms, Hebrew
/// points sit on their letters, brackets turn round. The glyphs come in drawing order, left to right,
/// with their places as multiples of the font size, and are kept per run text, so a text drawn every
/// frame (and again for its outline) is shaped once.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    /// <summary>Runs kept shaped; past that the oldest go, a typed text's earlier versions first.</summary>
    const int KeptRuns = 256;

    readonly Blob _blob;
    readonly Face _face;
    readonly Font _font;
    readonly Buffer _buffer = new();
    readonly float _perUnit;
    readonly Dictionary<string, ShapedRun> _shaped = new(StringComparer.Ordinal);
    readonly Queue<string> _age = new();

    /// <param name="fontFile">The font's bytes (HarfBuzz keeps a copy).</param>
    public unsafe TextShaper(byte[] fontFile)
    {
        fixed (byte* bytes = fontFile)
            _blob = new Blob((IntPtr)bytes, fontFile.Length, MemoryMode.Duplicate);
        _face = new Face(_blob, 0);
        _font = new Font(_face);
        _font.SetFunctionsOpenType();
        // Raylib's rasteriser takes a font size as the height from the highest ascender to the lowest
        // descender of "hhea"; HarfBuzz answers in font units at its default scale.
        using var hhea = _face.ReferenceTable(new Tag('h', 'h', 'e', 'a'));
        var table = hhea.AsSpan();
        if (table.Length < 8) throw new InvalidDataException("the font has no \"hhea\" table");
        var height = BinaryPrimitives.ReadInt16BigEndian(table[4..]) - BinaryPrimitives.ReadInt16BigEndian(table[6..]);
        _perUnit = height > 0 ? 1f / height : 1f / _face.UnitsPerEm;
    }

    /// <summary>The glyphs of <paramref name="run"/>, written right to left, in the order they are drawn.</summary>
    public ShapedRun ShapeRightToLeft(ReadOnlySpan<char> run)
    {
        var lookup = _shaped.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(run, out var shaped)) return shaped;

        _buffer.ClearContents();
        _buffer.AddUtf16(run);
        _buffer.Direction = Direction.RightToLeft;
        _buffer.GuessSegmentProperties();
        _font.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var places = _buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        var width = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new ShapedGlyph(GlyphAddressedFont.KeyOf(infos[i].Codepoint),
                width + places[i].XOffset * _perUnit, places[i].YOffset * _perUnit);
            width += places[i].XAdvance * _perUnit;
        }
        shaped = new ShapedRun(glyphs, width);

        var text = run.ToString();
        if (_age.Count == KeptRuns) _shaped.Remove(_age.Dequeue());
        _shaped.Add(text, shaped);
        _age.Enqueue(text);
        return shaped;
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}

/// <summary>A shaped glyph: its character in the glyph-addressed copy of the font, and where its pen stands, as multiples of the font size (y up).</summary>
internal readonly record struct ShapedGlyph(int Key, float X, float Y);

/// <summary>A shaped run: its glyphs left to right and its width, as multiples of the font size.</summary>
internal sealed record ShapedRun(ShapedGlyph[] Glyphs, float Width);
