using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Desktop.Text;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Draws <see cref="Text"/> widgets: lays each out in canvas units (again only when it changed),
/// aligns the lines in the rectangle, and draws them from the font's atlas at the text's real
/// pixel size in the window, so letters stay crisp at every window size. A character the text's font
/// lacks is drawn from the fallback font the <see cref="FontLibrary"/> found for it. A line with Hebrew or
/// Arabic in it is drawn in its reading order (<see cref="BidiOrder"/>), its right-to-left runs shaped
/// by HarfBuzz (<see cref="TextShaper"/>), so Arabic letters join as they are written. An upright text
/// has its lines put on whole pixels; a rotated or scaled one (a dialog growing in) goes through the
/// node's transform. The caret of the focused text box blinks after the text.
/// </summary>
public sealed class TextPainter(FontLibrary fonts) : IDisposable
{
    static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    readonly ConditionalWeakTable<Platform.Ui.Text, TextLayout> _layouts = new();
    readonly Dictionary<GlyphAtlas, FallbackMeasure> _measures = new(ReferenceEqualityComparer.Instance);
    readonly MixedLine _mixed = new();

    public void Draw(Platform.Ui.Text text, Matrix3x2 nodeToWindow, float canvasScale, float alpha, InputField? focused)
    {
        var caretHere = focused != null && focused.TextComponent == text && focused.CaretVisible;
        if (text.Chars.IsEmpty && !caretHere) return;
        var font = fonts.Get(text.Font);
        if (font == null || text.FontSize * canvasScale < 1f) return;
        var (min, max) = text.Node.LocalRect;
        var size = max - min;
        var measure = MeasureFor(font, font.Face.AtlasFor(text.FontSize * canvasScale));
        var layout = _layouts.GetValue(text, static _ => new TextLayout());
        var larger = TextFitter.IsLarger(text.Node.Engine?.LargerText == true, canvasScale);
        if (!layout.IsCurrent(text, size.X, size.Y, measure, larger))
        {
            fonts.CheckCoverage(font, text.Chars);
            layout.LayOut(text, size.X, size.Y, measure, larger);
        }
        var atlas = font.Face.AtlasFor(layout.FontSize * canvasScale);

        // Layout space: x right and y down from the rectangle's top-left corner, in canvas units.
        var toWindow = new Matrix3x2(1, 0, 0, -1, min.X, max.Y) * nodeToWindow;
        var rightToLeft = BidiOrder.HasRightToLeft(text.Chars) && BidiOrder.IsRightToLeftParagraph(text.Chars);
        var drawer = new LineDrawer(font, atlas.PixelSize, toWindow, layout.FontSize, _mixed, rightToLeft);
        var top = VerticalShare(text.Alignment) * (size.Y - layout.BlockHeight);
        var colour = QuadDrawer.ToRaylib(text.Color, alpha);
        var outline = QuadDrawer.ToRaylib(text.OutlineColor, alpha);
        if (!drawer.Upright) BeginTransform(toWindow);
        // Letters reach beyond their line's box (accents, descenders, the outline): a line is left out
        // only when even that much more of it could not be seen.
        var reach = new Vector2(layout.FontSize + text.OutlineWidth);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var chars = text.Chars.Slice(line.Start, line.Length);
            var lineWidth = drawer.Width(chars, line.Width);
            var at = new Vector2(HorizontalShare(text.Alignment) * (size.X - lineWidth), top + i * layout.LineHeight);
            if (LineMisses(toWindow, at - reach, at + new Vector2(lineWidth, layout.LineHeight) + reach)) continue;
            if (text.OutlineWidth > 0)
                foreach (var direction in OutlineDirections)
                    drawer.Draw(chars, at + direction * text.OutlineWidth, outline);
            drawer.Draw(chars, at, colour);
        }
        if (caretHere) DrawCaret(focused!, layout, size, top, drawer, colour, rightToLeft);
        if (drawer.Upright) return;
        RaylibDraw.PopMatrix();
        DrawBounds.Under(null);
    }

    /// <summary>Whether a line's box in layout space lies wholly outside what can be seen.</summary>
    static bool LineMisses(Matrix3x2 toWindow, Vector2 min, Vector2 max) => DrawBounds.MissesOnWindow(
        Vector2.Transform(min, toWindow), Vector2.Transform(new Vector2(max.X, min.Y), toWindow),
        Vector2.Transform(max, toWindow), Vector2.Transform(new Vector2(min.X, max.Y), toWindow));

    /// <summary>After the text: at the right end of its last line, or its left end when the text reads right to left.</summary>
    static void DrawCaret(InputField field, TextLayout layout, Vector2 size, float top, LineDrawer drawer, Raylib_cs.Color colour, bool rightToLeft)
    {
        var align = field.TextComponent!.Alignment;
        var last = layout.Lines.Count > 0 && field.Value.Length > 0 ? layout.Lines[^1] : new TextLine(0, 0, 0);
        var row = field.Value.Length > 0 ? Math.Max(0, layout.Lines.Count - 1) : 0;
        var lineWidth = drawer.Width(field.TextComponent.Chars.Slice(last.Start, last.Length), last.Width);
        var lineStart = HorizontalShare(align) * (size.X - lineWidth);
        var width = MathF.Max(2f, layout.FontSize * 0.08f);
        var x = rightToLeft ? lineStart - width : lineStart + lineWidth;
        var y = field.Value.Length > 0 ? top + row * layout.LineHeight : VerticalShare(align) * (size.Y - layout.FontSize);
        // In layout space y runs down, so the caret's "min" corner is its top.
        var transform = drawer.Upright ? drawer.ToWindow : Matrix3x2.Identity;
        QuadDrawer.Fill(new Vector2(x, y), new Vector2(x + width, y + layout.FontSize), transform, colour);
    }

    static float HorizontalShare(TextAlign align) => (int)align % 3 * 0.5f;

    static float VerticalShare(TextAlign align) => (int)align / 3 * 0.5f;

    /// <summary>Letters and the caret drawn from here on are in layout space, under the node's own transform.</summary>
    static void BeginTransform(Matrix3x2 m)
    {
        DrawBounds.Under(m);
        RaylibDraw.Flush();
        RaylibDraw.PushMatrix();
        // Raylib multiplies column vectors; System.Numerics rows, hence the transpose.
        RaylibDraw.MultMatrix(Matrix4x4.Transpose(new Matrix4x4(
            m.M11, m.M12, 0, 0,
            m.M21, m.M22, 0, 0,
            0, 0, 1, 0,
            m.M31, m.M32, 0, 1)));
    }

    FallbackMeasure MeasureFor(LoadedFont font, GlyphAtlas atlas)
    {
        if (!_measures.TryGetValue(atlas, out var measure))
        {
            measure = new FallbackMeasure(font, atlas.PixelSize);
            _measures.Add(atlas, measure);
        }
        return measure;
    }

    public void Dispose() => _measures.Clear();

    /// <summary>
    /// Draws one line's text either straight in window pixels (upright) or in layout units under the
    /// node's transform, each run of it from the atlas of the font that draws it, at one pixel size.
    /// </summary>
    readonly struct LineDrawer(LoadedFont font, int pixelSize, Matrix3x2 toWindow, float fontSize, MixedLine mixed, bool rightToLeft)
    {
        public Matrix3x2 ToWindow { get; } = toWindow;

        public bool Upright { get; } = toWindow.M12 == 0 && toWindow.M21 == 0 && toWindow.M11 > 0 && MathF.Abs(toWindow.M11 - toWindow.M22) < 1e-4f;

        public void Draw(ReadOnlySpan<char> chars, Vector2 at, Raylib_cs.Color colour)
        {
            if (!Upright)
            {
                DrawRuns(chars, at, fontSize, colour);
                return;
            }
            var pixel = Vector2.Transform(at, ToWindow);
            DrawRuns(chars, new Vector2(MathF.Round(pixel.X), MathF.Round(pixel.Y)), fontSize * ToWindow.M11, colour);
        }

        /// <summary>
        /// How wide the line is drawn, in layout units: <paramref name="laidOut"/>, the sum of its letters, unless it
        /// holds right-to-left writing, whose joined letters are narrower than the letters alone.
        /// </summary>
        public float Width(ReadOnlySpan<char> chars, float laidOut) =>
            BidiOrder.HasRightToLeft(chars) ? mixed.Walk(font, pixelSize, chars, rightToLeft, Vector2.Zero, fontSize, draw: false, default) : laidOut;

        void DrawRuns(ReadOnlySpan<char> chars, Vector2 pen, float size, Raylib_cs.Color colour)
        {
            if (BidiOrder.HasRightToLeft(chars))
            {
                mixed.Walk(font, pixelSize, chars, rightToLeft, pen, size, draw: true, colour);
                return;
            }
            var runs = new FontRuns(chars, font);
            if (!runs.MoveNext()) return;
            while (true)
            {
                var atlas = runs.Drawer.Face.AtlasFor(pixelSize);
                var drawn = runs.Chars;
                atlas.DrawText(drawn, pen, size, 0f, colour);
                // Most lines are one run: only a run that follows needs the pen moved past this one.
                if (!runs.MoveNext()) return;
                pen.X += atlas.MeasureText(drawn, size).X;
            }
        }
    }

    /// <summary>
    /// Draws (or measures) a line that holds right-to-left writing: its runs in reading order, a left-to-right
    /// run as any text, a right-to-left one shaped, font by font from its end. Main thread only: it keeps its lists.
    /// </summary>
    sealed class MixedLine
    {
        readonly List<BidiRun> _runs = new();
        readonly List<(int Start, int Length, LoadedFont Drawer)> _pieces = new();

        public float Walk(LoadedFont font, int pixelSize, ReadOnlySpan<char> chars, bool rightToLeft, Vector2 pen, float size, bool draw, Raylib_cs.Color colour)
        {
            var left = pen.X;
            BidiOrder.VisualRuns(chars, rightToLeft, _runs);
            foreach (var run in _runs)
            {
                var text = chars.Slice(run.Start, run.Length);
                _pieces.Clear();
                for (var runs = new FontRuns(text, font); runs.MoveNext();)
                    _pieces.Add((runs.Start, runs.Chars.Length, runs.Drawer));
                for (var k = 0; k < _pieces.Count; k++)
                {
                    var (start, length, drawer) = _pieces[run.RightToLeft ? _pieces.Count - 1 - k : k];
                    var piece = text.Slice(start, length);
                    if (run.RightToLeft)
                    {
                        // Set at the text's own em and on its baseline, however tall the font's marks make its drawn size.
                        var shaped = drawer.Shaper.ShapeRightToLeft(piece);
                        var scale = drawer.Proportions.SizeBeside(font.Proportions, 1f);
                        var drawnSize = size * scale;
                        if (draw)
                        {
                            var top = pen.Y + size * font.Proportions.BaselinePerSize - drawnSize * drawer.Proportions.BaselinePerSize;
                            drawer.GlyphFace.AtlasFor(pixelSize * scale).DrawShaped(shaped, new Vector2(pen.X, MathF.Round(top)), drawnSize, colour);
                        }
                        pen.X += shaped.Width * drawnSize;
                    }
                    else
                    {
                        var atlas = drawer.Face.AtlasFor(pixelSize);
                        if (draw) atlas.DrawText(piece, pen, size, 0f, colour);
                        pen.X += atlas.MeasureText(piece, size).X;
                    }
                }
            }
            return pen.X - left;
        }
    }

    /// <summary>Widths as <see cref="LineDrawer"/> draws them: each run of characters by the font that draws it.</summary>
    /// <remarks>Right-to-left writing is drawn at its text's em (<see cref="MixedLine"/>), so it is measured so too: letter by
    /// letter in their forms alone, a little wider than joined, so a text that fits by these widths fits drawn.</remarks>
    sealed class FallbackMeasure(LoadedFont font, int pixelSize) : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize)
        {
            var width = 0f;
            for (var runs = new FontRuns(text, font); runs.MoveNext();)
            {
                var scale = BidiOrder.HasRightToLeft(runs.Chars) ? runs.Drawer.Proportions.SizeBeside(font.Proportions, 1f) : 1f;
                width += runs.Drawer.Face.AtlasFor(pixelSize * scale).MeasureText(runs.Chars, fontSize * scale).X;
            }
            return width;
        }
    }
}
