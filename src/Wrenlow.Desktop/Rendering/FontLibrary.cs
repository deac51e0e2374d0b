using System.Text;
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The fonts the texts ask for, opened once each, and which font draws each character: a text's
/// own font when it has a glyph for it, otherwise the first of <see cref="FallbackFontPaths"/> that
/// has one. The first time a character no font can draw is laid out, the log says
/// "missing glyphs: FONT: CHARACTERS", so a text that would show a hole is found by reading the log
/// (and by the window test).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFontPath = GameFonts.Default;

    public static readonly IReadOnlyList<string> FallbackFontPaths = GameFonts.Fallbacks;

    readonly ResourceLoader _resources;
    readonly Dictionary<string, LoadedFont?> _fonts = new(StringComparer.Ordinal);
    readonly List<int> _lacking = new();
    readonly StringBuilder _missing = new();

    public FontLibrary(ResourceLoader resources) => _resources = resources;

    /// <summary>Every "missing glyphs" line written so far (the window test reads them from the log too).</summary>
    public List<string> MissingGlyphReports { get; } = new();

    public LoadedFont? Get(FontAsset? asset)
    {
        asset ??= _resources.LoadFont(DefaultFontPath);
        if (asset == null) return null;
        if (_fonts.TryGetValue(asset.FilePath, out var font)) return font;
        font = Open(asset);
        _fonts.Add(asset.FilePath, font);
        return font;
    }

    /// <summary>The font of <paramref name="asset"/>, or null when its file cannot be used: its texts are then left out,
    /// said once in the log, instead of the native rasteriser being handed a broken file.</summary>
    LoadedFont? Open(FontAsset asset)
    {
        try
        {
            return new LoadedFont(asset.Path, File.ReadAllBytes(asset.FilePath));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _resources.Complain(asset.Path, $"its texts are not drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Finds, for each character of <paramref name="text"/> new to <paramref name="font"/> that it has
    /// no glyph for, the fallback font that draws it, and logs those no font draws. Call before the text
    /// is measured: its widths depend on the fonts its characters come from.
    /// </summary>
    public void CheckCoverage(LoadedFont font, ReadOnlySpan<char> text)
    {
        _lacking.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || InvisibleCharacters.Contains(rune.Value) || !font.Checked.Add(rune.Value)) continue;
            _lacking.Add(rune.Value);
        }
        if (_lacking.Count == 0) return;
        font.LearnInk(_lacking);
        _lacking.RemoveAll(font.HasInk);
        // Fallback fonts are opened only once some character needs them.
        foreach (var path in FallbackFontPaths)
        {
            if (_lacking.Count == 0) return;
            if (_resources.LoadFont(path) is not { } asset || Get(asset) is not { } fallback || fallback == font) continue;
            fallback.LearnInk(_lacking);
            foreach (var codepoint in _lacking)
                if (fallback.HasInk(codepoint)) font.Substitutes.Add(codepoint, fallback);
            _lacking.RemoveAll(font.Substitutes.ContainsKey);
        }
        if (_lacking.Count > 0) Report(font);
    }

    void Report(LoadedFont font)
    {
        _missing.Clear();
        foreach (var codepoint in _lacking) _missing.Append(char.ConvertFromUtf32(codepoint));
        var report = $"missing glyphs: {font.Path}: {_missing}";
        MissingGlyphReports.Add(report);
        Log.Info(report);
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values) font?.Dispose();
        _fonts.Clear();
    }
}

/// <summary>
/// A font file with its atlases, what it is known to draw, and for the characters it lacks, the
/// fallback font each is drawn from.
/// </summary>
public sealed class LoadedFont(string path, byte[] fileBytes) : IGlyphShelf, IDisposable
{
    /// <summary>Whether a glyph has ink does not depend on its size, so it is learnt at a small one.</summary>
    const int InkCheckPixelSize = 16;

    readonly Dictionary<int, bool> _inked = new();
    readonly List<int> _unlearnt = new();
    TextShaper? _shaper;
    FontFace? _glyphFace;

    public string Path { get; } = path;

    public byte[] FileBytes { get; } = fileBytes;

    public FontFace Face { get; } = new(fileBytes);

    /// <summary>Its em and baseline within its drawn size, to set its shaped runs beside another font's text.</summary>
    internal FontProportions Proportions { get; } = FontProportions.Of(fileBytes);

    /// <summary>Shapes this font's right-to-left runs; made the first time one is drawn.</summary>
    internal TextShaper Shaper => _shaper ??= new TextShaper(FileBytes);

    /// <summary>The atlases of shaped glyphs, by glyph number (<see cref="GlyphAddressedFont"/>); made with the shaper.</summary>
    internal FontFace GlyphFace => _glyphFace ??= new FontFace(GlyphAddressedFont.From(FileBytes), startWithAscii: false);

    public void Dispose()
    {
        Face.Dispose();
        _glyphFace?.Dispose();
        _shaper?.Dispose();
    }

    /// <summary>
    /// The font that draws <paramref name="codepoint"/> in a text set in this font: this one, or the
    /// fallback found for it (only after <see cref="FontLibrary.CheckCoverage"/> saw it).
    /// </summary>
    public LoadedFont DrawerOf(int codepoint) =>
        Substitutes.Count > 0 && Substitutes.TryGetValue(codepoint, out var fallback) ? fallback : this;

    /// <summary>The characters of texts in this font whose drawer was already looked for.</summary>
    internal HashSet<int> Checked { get; } = new();

    /// <summary>Characters this font has no glyph for, with the fallback that draws each; empty for most fonts.</summary>
    internal Dictionary<int, LoadedFont> Substitutes { get; } = new();

    /// <summary>Rasterises those of <paramref name="codepoints"/> not asked about before, to know which have ink.</summary>
    internal void LearnInk(List<int> codepoints)
    {
        _unlearnt.Clear();
        foreach (var codepoint in codepoints)
            if (!_inked.ContainsKey(codepoint)) _unlearnt.Add(codepoint);
        if (_unlearnt.Count == 0) return;
        foreach (var glyph in GlyphRasterizer.Rasterize(FileBytes, InkCheckPixelSize, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_unlearnt)))
            _inked[glyph.Codepoint] = glyph.HasInk;
    }

    bool IGlyphShelf.Holds(int pixelSize, int codepoint) => Face.Holds(pixelSize, codepoint);

    /// <summary>Whether a glyph has ink is known from any of its sizes: the ones rasterised ahead spare <see cref="LearnInk"/> its work.</summary>
    void IGlyphShelf.Adopt(int pixelSize, IReadOnlyList<GlyphBitmap> glyphs)
    {
        Face.Adopt(pixelSize, glyphs);
        foreach (var glyph in glyphs) _inked.TryAdd(glyph.Codepoint, glyph.HasInk);
    }

    /// <summary>Whether this font draws <paramref name="codepoint"/>, as learnt by <see cref="LearnInk"/>.</summary>
    internal bool HasInk(int codepoint) => _inked.GetValueOrDefault(codepoint);
}
