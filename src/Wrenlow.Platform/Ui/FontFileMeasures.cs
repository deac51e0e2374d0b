using System.Text;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// Measures texts from the font files themselves, each character by the font that draws it (the text's
/// own or the first of the game's fallback fonts that has it), as the window draws them. Needs no
/// window, so a headless run can check that the game's texts fit their boxes.
/// </summary>
public sealed class FontFileMeasures(ResourceLoader resources, string defaultFont, IReadOnlyList<string> fallbackFonts)
{
    readonly Dictionary<string, FontMetrics> _metrics = new(StringComparer.Ordinal);
    readonly Dictionary<string, ITextMeasure> _measures = new(StringComparer.Ordinal);

    /// <summary>The measure of texts set in <paramref name="font"/> (the default font for none).</summary>
    public ITextMeasure For(FontAsset? font)
    {
        font ??= resources.LoadFont(defaultFont) ?? throw new InvalidOperationException("the default font is missing");
        if (_measures.TryGetValue(font.FilePath, out var measure)) return measure;
        var fallbacks = new List<FontMetrics>();
        foreach (var path in fallbackFonts)
            if (resources.LoadFont(path) is { } fallback) fallbacks.Add(Metrics(fallback));
        measure = new Measure(Metrics(font), fallbacks);
        _measures.Add(font.FilePath, measure);
        return measure;
    }

    FontMetrics Metrics(FontAsset font)
    {
        if (!_metrics.TryGetValue(font.FilePath, out var metrics))
        {
            metrics = FontMetrics.Read(File.ReadAllBytes(font.FilePath));
            _metrics.Add(font.FilePath, metrics);
        }
        return metrics;
    }

    sealed class Measure(FontMetrics own, List<FontMetrics> fallbacks) : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize)
        {
            var width = 0f;
            foreach (var rune in text.EnumerateRunes())
                if (!InvisibleCharacters.Contains(rune.Value)) width += DrawerOf(rune).Advance(rune.Value, fontSize);
            return width;
        }

        // Spaces and controls come from the text's own font, as the window draws them.
        FontMetrics DrawerOf(Rune rune)
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || own.Draws(rune.Value)) return own;
            foreach (var fallback in fallbacks)
                if (fallback.Draws(rune.Value)) return fallback;
            return own;
        }
    }
}
