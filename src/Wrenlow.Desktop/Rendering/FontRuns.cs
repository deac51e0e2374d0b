using System.Text;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Splits a piece of text set in one font into the runs of neighbouring characters drawn by the same
/// font: the text's own, or the fallback a character it lacks comes from. Allocates nothing; a text
/// with no fallback character is one run.
/// </summary>
public ref struct FontRuns
{
    readonly ReadOnlySpan<char> _text;
    readonly LoadedFont _font;
    int _next;

    public FontRuns(ReadOnlySpan<char> text, LoadedFont font)
    {
        _text = text;
        _font = font;
        Drawer = font;
    }

    /// <summary>Where the current run begins in the text.</summary>
    public int Start { get; private set; }

    /// <summary>The characters of the current run.</summary>
    public ReadOnlySpan<char> Chars { get; private set; }

    /// <summary>The font that draws the current run.</summary>
    public LoadedFont Drawer { get; private set; }

    /// <summary>Moves to the next run; false when the text is done.</summary>
    public bool MoveNext()
    {
        if (_next >= _text.Length) return false;
        if (_font.Substitutes.Count == 0)
        {
            Start = 0;
            Chars = _text;
            _next = _text.Length;
            return true;
        }
        var start = _next;
        Drawer = DrawerAt(start, out var length);
        _next += length;
        while (_next < _text.Length && DrawerAt(_next, out length) == Drawer) _next += length;
        Start = start;
        Chars = _text[start.._next];
        return true;
    }

    readonly LoadedFont DrawerAt(int index, out int length)
    {
        Rune.DecodeFromUtf16(_text[index..], out var rune, out length);
        return _font.DrawerOf(rune.Value);
    }
}
