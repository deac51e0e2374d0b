using System.Text;
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// The fonts the texts ask for, opened once each, and a watch on their coverage: the first time a
/// character the font cannot draw is laid out, the log says "missing glyphs: FONT: CHARACTERS",
/// so a text that would show a hole is found by reading the log (and by the window test).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Texts without a font of their own use the game's round interface font.</summary>
    public const string DefaultFontPath = "font/COOKIERUN BOLD";

    /// <summary>Coverage is checked at a small size: whether a glyph has ink does not depend on its size.</summary>
    const int CoverageCheckPixelSize = 16;

    readonly ResourceLoader _resources;
    readonly Dictionary<string, LoadedFont> _fonts = new(StringComparer.Ordinal);
    readonly List<int> _unchecked = new();
    readonly StringBuilder _missing = new();

    public FontLibrary(ResourceLoader resources) => _resources = resources;

    /// <summary>Every "missing glyphs" line written so far (the window test reads them from the log too).</summary>
    public List<string> MissingGlyphReports { get; } = new();

    public LoadedFont? Get(FontAsset? asset)
    {
        asset ??= _resources.LoadFont(DefaultFontPath);
        if (asset == null) return null;
        if (_fonts.TryGetValue(asset.FilePath, out var font)) return font;
        font = new LoadedFont(asset.Path, File.ReadAllBytes(asset.FilePath));
        _fonts.Add(asset.FilePath, font);
        return font;
    }

    /// <summary>Logs the characters of <paramref name="text"/> that <paramref name="font"/> has no glyph for, once each.</summary>
    public void CheckCoverage(LoadedFont font, string text)
    {
        _unchecked.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || !font.Checked.Add(rune.Value)) continue;
            _unchecked.Add(rune.Value);
        }
        if (_unchecked.Count == 0) return;
        _missing.Clear();
        foreach (var glyph in GlyphRasterizer.Rasterize(font.FileBytes, CoverageCheckPixelSize, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_unchecked)))
            if (!glyph.HasInk) _missing.Append(char.ConvertFromUtf32(glyph.Codepoint));
        if (_missing.Length == 0) return;
        var report = $"missing glyphs: {font.Path}: {_missing}";
        MissingGlyphReports.Add(report);
        Log.Info(report);
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values) font.Face.Dispose();
        _fonts.Clear();
    }
}

/// <summary>A font file with its atlases and the characters whose coverage was already checked.</summary>
public sealed class LoadedFont(string path, byte[] fileBytes)
{
    public string Path { get; } = path;

    public byte[] FileBytes { get; } = fileBytes;

    public FontFace Face { get; } = new(fileBytes);

    internal HashSet<int> Checked { get; } = new();
}
