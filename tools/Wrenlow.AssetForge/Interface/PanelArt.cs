/*
 * Supplies the list of backdrops the forge saves under ui/panel and ui/bar, each entry tying a
 * path, size and purpose to a drawing method and, except for dim, nine-slice margins. Nothing is
 * drawn while the list is built: the forge renders the entries later and in parallel, so the
 * drawing methods only read the shared tones. Apart from Dim, they build paths with Shapes and
 * colour them through Painter from back to front, so the order of calls decides what covers what.
 * Coordinates are pixels of the entry's own size, so that size, its margins and the method's
 * rectangles must change together.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// Panels, frames, cards, bars and bubbles. Each is drawn at a small native size with its
/// rounded corners, outline and shading inside the nine-slice border, so the screens can stretch
/// the middle to any size while the corners stay crisp.
/// </summary>
public static class PanelArt
{
    /// <summary>
    /// Strokes are centred on the path, so 2.5 of these pixels fall outside the shape. Shapes
    /// therefore stay clear of the picture's edge; the card's top at y 5 leaves 2.5 pixels spare.
    /// </summary>
    const float Outline = 5f;

    static readonly Tone Paper = Tone.Of(Ink.Paper);
    static readonly Tone CardWhite = Tone.Of(0xFFFDF7);
    static readonly Tone Recess = Tone.Of(0xF5E2C2);
    static readonly Tone Ribbon = Tone.Of(0xF07A5A);
    static readonly Tone LockedGrey = Tone.Of(0xD3CCC3);
    static readonly Tone LockedGold = Tone.Of(0xFFE39A);
    static readonly Tone TrackBrown = Tone.Of(0x9A7355);
    static readonly SKColor Trim = new(0xE8B23A);

    /// <summary>
    /// Margins read left, bottom, right, top. A rounded corner must end before its margin does: the
    /// popup sheet starts at x 14 with radius 40, so its curve ends at 54, inside the left margin
    /// of 64. The order of entries sets their numbers in the README and on the contact sheet.
    /// </summary>
    public static IReadOnlyList<UiPiece> Pieces() =>
    [
        new("ui/panel/popup", 192, 200, "Popup and dialog panel: cream paper with a stitched inner line and a soft shadow.", DialogPanel)
            { Border = new Border(64, 72, 64, 64) },
        new("ui/panel/ribbon", 320, 112, "Header ribbon across the top of a popup; the title text sits on its middle band.", HeaderRibbon)
            { Border = new Border(104, 40, 104, 40) },
        new("ui/panel/frame", 128, 128, "Inner frame set into a panel: a recessed area behind lists and pictures.", InnerFrame)
            { Border = Border.All(36) },
        new("ui/panel/card", 160, 168, "List slot card: one entry of a scrolling list or grid (bird, house, background).", SlotCard)
            { Border = new Border(44, 52, 44, 44) },
        new("ui/panel/card_locked", 160, 168, "Backdrop of a slot that is not unlocked yet.", c => LockedCard(c, special: false))
            { Border = new Border(44, 52, 44, 44) },
        new("ui/panel/card_special", 160, 168, "Backdrop of a special or rare slot: golden trim with sparkles in the corners.", c => LockedCard(c, special: true))
            { Border = new Border(44, 52, 44, 44) },
        new("ui/panel/dim", 8, 8, "Dim overlay behind a modal popup; stretch over the whole screen.", Dim),
        new("ui/panel/bubble", 144, 144, "Speech and hunger bubble with its tail at the lower left; the seed picture goes inside.", Bubble)
            { Border = new Border(64, 52, 44, 44) },
        new("ui/bar/track", 128, 56, "Progress bar track (experience, loading).", BarTrack)
            { Border = new Border(28, 24, 28, 24) },
        new("ui/bar/fill", 128, 56, "Progress bar fill; lay it over the track with the same rectangle and shorten its width.", BarFill)
            { Border = new Border(28, 24, 28, 24) },
        new("ui/panel/notice", 256, 88, "Notice and tooltip strip for short messages (white text).", Notice)
            { Border = new Border(44, 40, 44, 40) },
    ];

    /// <summary>
    /// The sheet leaves 22 pixels free below but only 10 above, because the shadow is dropped 8
    /// pixels and blurred.
    /// </summary>
    static void DialogPanel(SKCanvas canvas)
    {
        using var sheet = Shapes.RoundRect(new SKRect(14, 10, 178, 178), 40);
        Painter.DropShadow(canvas, sheet, 8, 5, 0.3f);
        // A shade of 9 shifts the lit copy about 5 pixels left and 9 up, which leaves a dark band
        // that wide on the right and bottom.
        Painter.Fill(canvas, sheet, Paper, 9, 5);
        using var stitch = Shapes.RoundRect(new SKRect(28, 24, 164, 164), 28);
        Painter.Stroke(canvas, stitch, new SKColor(0xE6, 0xCC, 0xA4), 3);
        Painter.Stroke(canvas, sheet, Ink.PaperEdge, Outline);
    }

    /// <summary>
    /// The two tails go down first, then the band, which hides their inner ends between x 50 and
    /// 76.
    /// </summary>
    static void HeaderRibbon(SKCanvas canvas)
    {
        var tail = Ribbon.Darker(0.12f);
        foreach (var mirrored in new[] { false, true })
        {
            canvas.Save();
            if (mirrored)
            {
                // Maps x to 320 - x, so the tail edge at 6 lands on 314. The 320 must match the
                // piece's width, and the translation must come before the flip or the tail leaves
                // the canvas.
                canvas.Translate(320, 0);
                canvas.Scale(-1, 1);
            }
            // The point at (26, 69) lies inside the left edge and cuts the swallowtail notch.
            using var end = Shapes.Rounded([new(6, 38), new(76, 38), new(76, 100), new(6, 100), new(26, 69)], 4);
            Painter.DropShadow(canvas, end, 5, 3, 0.25f);
            Painter.Blob(canvas, end, tail, Outline, 7, 0);
            // This darker triangle joins the band's lower edge to the tail's bottom at y 100, so
            // the ribbon seems to fold behind itself. With shade and rim both 0 it is one flat
            // colour.
            using var fold = Shapes.Rounded([new(58, 80), new(76, 100), new(76, 80)], 2);
            Painter.Blob(canvas, fold, Ribbon.Darker(0.45f), Outline * 0.8f, 0, 0);
            canvas.Restore();
        }
        using var band = Shapes.RoundRect(new SKRect(50, 12, 270, 82), 12);
        Painter.DropShadow(canvas, band, 5, 3, 0.25f);
        Painter.Fill(canvas, band, Ribbon, 9, 5);
        // Two separate horizontal lines, each 10 pixels inside the band's edge; being straight,
        // they survive sideways stretching.
        using var stitch = Shapes.Build(b =>
        {
            b.MoveTo(56, 22);
            b.LineTo(264, 22);
            b.MoveTo(56, 72);
            b.LineTo(264, 72);
        });
        Painter.Stroke(canvas, stitch, Ink.Alpha(SKColors.White, 0.45f), 3);
        Painter.Stroke(canvas, band, Ink.Outline, Outline);
    }

    static void InnerFrame(SKCanvas canvas)
    {
        using var well = Shapes.RoundRect(new SKRect(6, 6, 122, 122), 24);
        // A recess takes its shadow on the upper left, under the lip of the panel around it.
        canvas.Save();
        // Without the clip the shifted floor would spill past the right and bottom edges. It is
        // lifted before the stroke, which needs its outer half.
        canvas.ClipPath(well, SKClipOperation.Intersect, true);
        Painter.Solid(canvas, well, Recess.Shade);
        // Moving the floor 4 right and 7 down uncovers a shade strip of that width along the left
        // and top, the reverse of Painter.Fill.
        using var floor = Painter.Shifted(well, 4, 7);
        Painter.Solid(canvas, floor, Recess.Base);
        canvas.Restore();
        Painter.Stroke(canvas, well, new SKColor(0xC4, 0x9C, 0x74), 4);
    }

    static void SlotCard(SKCanvas canvas) => Card(canvas, CardWhite, Ink.Outline);

    /// <summary>
    /// Both variants start from the same card; the ordinary one gets a faint dark inset and returns
    /// before the sparkles.
    /// </summary>
    static void LockedCard(SKCanvas canvas, bool special)
    {
        Card(canvas, special ? LockedGold : LockedGrey, special ? new SKColor(0x8A, 0x5A, 0x1E) : Ink.Outline);
        if (!special)
        {
            using var well = Shapes.RoundRect(new SKRect(20, 18, 140, 138), 18);
            Painter.Solid(canvas, well, Ink.Alpha(Ink.WarmDark, 0.1f));
            return;
        }
        using var trim = Shapes.RoundRect(new SKRect(16, 14, 144, 142), 20);
        Painter.Stroke(canvas, trim, Trim, 5);
        Painter.Stroke(canvas, trim, Ink.Alpha(SKColors.White, 0.55f), 1.5f);
        // The centres all lie in the corner slices (x below 44 or above 116, and likewise for y),
        // so stretching the middle keeps them in the corners.
        foreach (var (x, y, r) in new[] { (30f, 28f, 15f), (130f, 128f, 13f), (132f, 26f, 8f), (26f, 128f, 7f) })
            Sparkle(canvas, x, y, r);
    }

    /// <summary>
    /// Shared by the three slot pieces, which therefore need the same 160 × 168 size. The 16 pixels
    /// under the card hold its shadow, hence a bottom margin of 52 against 44 elsewhere.
    /// </summary>
    static void Card(SKCanvas canvas, Tone tone, SKColor outline)
    {
        using var card = Shapes.RoundRect(new SKRect(6, 5, 154, 152), 30);
        Painter.DropShadow(canvas, card, 6, 3, 0.28f);
        Painter.Fill(canvas, card, tone, 9, 5);
        Painter.Stroke(canvas, card, outline, Outline);
    }

    /// <summary>
    /// Every pixel is the same 60% opaque brown (0x99 is 153 of 255), so this piece needs no
    /// margins and can be scaled plainly.
    /// </summary>
    static void Dim(SKCanvas canvas) => canvas.Clear(new SKColor(0x1E, 0x14, 0x0E, 0x99));

    static void Bubble(SKCanvas canvas)
    {
        using var body = Shapes.RoundRect(new SKRect(8, 7, 136, 110), 36);
        using var tail = Shapes.Rounded([new(30, 96), new(62, 104), new(20, 137)], 5);
        // Joining the tail to the body before painting gives one continuous outline and shadow,
        // with no seam between them. The tail spans x 20 to 62 and starts at y 96, so the left
        // margin of 64 and the bottom slice from y 92 keep it from being stretched.
        using var bubble = Shapes.Union(body, tail);
        Painter.DropShadow(canvas, bubble, 4, 3, 0.22f);
        Painter.Blob(canvas, bubble, CardWhite, Outline, 8, 5);
    }

    static void BarTrack(SKCanvas canvas)
    {
        using var pill = Shapes.RoundRect(new SKRect(6, 6, 122, 50), 22);
        canvas.Save();
        canvas.ClipPath(pill, SKClipOperation.Intersect, true);
        Painter.Solid(canvas, pill, TrackBrown.Shade);
        // Shifted only downwards, so the shadow lies under the top edge and both round ends match.
        using var floor = Painter.Shifted(pill, 0, 6);
        Painter.Solid(canvas, floor, TrackBrown.Base);
        canvas.Restore();
        Painter.Stroke(canvas, pill, Ink.Outline, Outline);
    }

    static void BarFill(SKCanvas canvas)
    {
        // Inset 5 pixels from the track on each side, with the radius cut from 22 to 17. Both
        // curves then end at x 28, the shared margin, and the track stays visible around the fill
        // when both use one rectangle.
        using var pill = Shapes.RoundRect(new SKRect(11, 11, 117, 45), 17);
        Painter.Fill(canvas, pill, Ink.Green, 7, 0);
        using var shine = Shapes.RoundRect(new SKRect(20, 15, 108, 23), 4);
        Painter.Solid(canvas, shine, Ink.Alpha(SKColors.White, 0.55f));
        Painter.Stroke(canvas, pill, Ink.Alpha(Ink.Outline, 0.55f), 2.5f);
    }

    static void Notice(SKCanvas canvas)
    {
        using var strip = Shapes.RoundRect(new SKRect(6, 6, 250, 80), 34);
        Painter.DropShadow(canvas, strip, 4, 3, 0.25f);
        Painter.Solid(canvas, strip, new SKColor(0x4A, 0x34, 0x26, 0xE0));
        // Inset 7 pixels with the radius 7 smaller (34 to 27), which keeps the line parallel to
        // the edge around the corners.
        using var line = Shapes.RoundRect(new SKRect(13, 13, 243, 73), 27);
        Painter.Stroke(canvas, line, Ink.Alpha(Ink.Paper, 0.7f), 3);
    }

    /// <summary>A golden twinkle with a soft halo; also used on the special slot and by the badges.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float radius)
    {
        Painter.Glow(canvas, new SKPoint(x, y), radius * 1.1f, Ink.Alpha(new SKColor(0xFF, 0xF4, 0xB0), 0.7f));
        using var star = Shapes.Twinkle(x, y, radius);
        Painter.Solid(canvas, star, new SKColor(0xFF, 0xFB, 0xE6));
        // The floor of 1.5 keeps small stars outlined: radius 7 would give 0.98, while radius 15
        // gives 2.1.
        Painter.Stroke(canvas, star, new SKColor(0xD8, 0x98, 0x20), Math.Max(1.5f, radius * 0.14f));
    }
}
