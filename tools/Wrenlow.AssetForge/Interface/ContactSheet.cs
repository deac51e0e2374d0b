using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// Lays pieces out with their README numbers, once on mid-grey and once on cream, so the art can
/// be judged against both a dark and a paper backdrop. Nine-slice pieces also appear stretched
/// wide and tall, which shows at once whether their corners stay crisp.
/// </summary>
public static class ContactSheet
{
    const int SheetWidth = 2000;
    const int Gap = 28;
    const int LabelHeight = 30;
    const int TinyPiece = 16;
    static readonly SKColor[] Backdrops = [new(0x80, 0x80, 0x80), new(0xFF, 0xF1, 0xD6)];

    public static SKBitmap Draw(IEnumerable<UiPiece> pieces, IReadOnlyDictionary<UiPiece, (int Number, SKBitmap Art)> rendered)
    {
        var cells = Layout(pieces, out var blockHeight);
        var sheet = new SKBitmap(SheetWidth, blockHeight * Backdrops.Length);
        using var canvas = new SKCanvas(sheet);
        for (var b = 0; b < Backdrops.Length; b++)
        {
            canvas.Save();
            canvas.Translate(0, b * blockHeight);
            canvas.ClipRect(new SKRect(0, 0, SheetWidth, blockHeight));
            canvas.Clear(Backdrops[b]);
            foreach (var cell in cells)
                DrawCell(canvas, cell, rendered[cell.Piece]);
            canvas.Restore();
        }
        return sheet;
    }

    sealed record Cell(UiPiece Piece, SKPoint At, IReadOnlyList<SKRect> Copies);

    static List<Cell> Layout(IEnumerable<UiPiece> pieces, out int height)
    {
        var cells = new List<Cell>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var piece in pieces)
        {
            var copies = Copies(piece);
            var width = copies.Max(r => r.Right);
            if (x + width > SheetWidth - Gap && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            cells.Add(new Cell(piece, new SKPoint(x, y), copies));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, copies.Max(r => r.Bottom) + LabelHeight);
        }
        height = (int)Math.Ceiling(y + rowHeight + Gap);
        return cells;
    }

    // A plain piece is shown once (a pixel-sized one blown up so it can be seen); a nine-slice
    // piece at its own size, widened and heightened.
    static IReadOnlyList<SKRect> Copies(UiPiece piece)
    {
        var native = new SKRect(0, 0, piece.Width, piece.Height);
        if (piece.Border is null)
            return piece.Width < TinyPiece ? [new SKRect(0, 0, TinyPiece * 6, TinyPiece * 6)] : [native];
        var wide = SKRect.Create(native.Right + 12, 0, piece.Width * 1.9f, piece.Height);
        var tall = SKRect.Create(wide.Right + 12, 0, piece.Width * 1.2f, piece.Height * 1.7f);
        return [native, wide, tall];
    }

    static void DrawCell(SKCanvas canvas, Cell cell, (int Number, SKBitmap Art) rendered)
    {
        using var image = SKImage.FromBitmap(rendered.Art);
        foreach (var copy in cell.Copies)
        {
            var target = SKRect.Create(cell.At.X + copy.Left, cell.At.Y + copy.Top, copy.Width, copy.Height);
            if (cell.Piece.Border is { } border)
            {
                var centre = new SKRectI(border.Left, border.Top, image.Width - border.Right, image.Height - border.Bottom);
                canvas.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear, null);
            }
            else
            {
                canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear), null);
            }
        }
        Digits.Stamp(canvas, rendered.Number, cell.At.X, cell.At.Y + cell.Copies.Max(r => r.Bottom) + 6, 3);
    }
}
