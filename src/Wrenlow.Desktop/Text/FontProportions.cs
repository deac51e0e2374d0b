using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// How a font's letters sit in the size Raylib draws it at (the height from its highest ascender to its
/// lowest descender, from "hhea"): its em as a share of that height, and where its baseline lies. Fonts made
/// for scripts with tall marks (Noto Sans Arabic's height is 2.1 em, the interface font's 1.1) would
/// otherwise come out half as big beside the text they are part of, their baseline elsewhere.
/// </summary>
internal readonly record struct FontProportions(float EmPerSize, float BaselinePerSize)
{
    /// <exception cref="InvalidDataException">The file is not a font, or a damaged one.</exception>
    public static FontProportions Of(byte[] font)
    {
        var tables = FontTables.Read(font);
        if (tables.UnitsPerEm == 0 || tables.Height <= 0) throw new InvalidDataException("the font's heights are damaged");
        return new FontProportions((float)tables.UnitsPerEm / tables.Height, (float)tables.Ascent / tables.Height);
    }

    /// <summary>The size to draw this font at so its em matches <paramref name="text"/>'s at <paramref name="size"/>.</summary>
    public float SizeBeside(FontProportions text, float size) => size * text.EmPerSize / EmPerSize;
}
