/*
 * Builds the list of button pieces, pairing each name, size and description with a callback that
 * draws it on a canvas. Pieces loops over Colours for the push and round buttons, then adds the
 * single controls, whose left/right, on/off and chosen variants share one drawing method and
 * differ by a flag. The drawing methods keep no state and work back to front: shadow, dark base,
 * face, gloss, outline. Coordinates are fixed numbers, so a changed size means revisiting them.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// Push buttons in the skin's colours and sizes, plus the close, page arrow, check, toggle and
/// language controls. Push buttons stand on a darker lip, so they read as pressable; their gloss
/// sits inside the top border, so it does not smear when stretched.
/// </summary>
public static class ButtonArt
{
    const float Outline = 5f;

    /// <summary>
    /// The name becomes part of the piece's path and its description, and Pieces compares it with
    /// "grey" to word the disabled variant.
    /// </summary>
    static readonly (string Name, Tone Tone)[] Colours =
    [
        ("green", Ink.Green), ("orange", Ink.Orange), ("blue", Ink.Blue), ("pink", Ink.Pink), ("grey", Ink.Grey),
    ];

    public static IReadOnlyList<UiPiece> Pieces()
    {
        var pieces = new List<UiPiece>();
        foreach (var (name, tone) in Colours)
        {
            var use = name == "grey" ? "disabled or unaffordable" : name;
            // The size is given twice, once for the piece and once for Push, and both must agree.
            // A push button's corners end at 40 from the sides (inset 6 plus radius 34) and at 41
            // from the bottom, so borders of 44 or more keep them out of the stretched middle.
            pieces.Add(new UiPiece($"ui/button/wide_{name}", 320, 120, $"Wide push button, {use}: the main action of a popup.",
                c => Push(c, tone, 320, 120)) { Border = new Border(48, 54, 48, 44) });
            pieces.Add(new UiPiece($"ui/button/{name}", 200, 112, $"Push button, {use}: OK, cancel, buy.",
                c => Push(c, tone, 200, 112)) { Border = new Border(44, 52, 44, 44) });
            pieces.Add(new UiPiece($"ui/button/round_{name}", 112, 112, $"Small round button, {use}: put an icon on it.",
                c => Round(c, tone)));
        }
        // Drawings passed to Boxed use a box about 100 units across, not the piece's pixels: Check
        // reaches x 82 although its piece is 80 wide.
        pieces.Add(UiPiece.Boxed("ui/button/close", 96, 96, "Close (×) button of a popup.", Close));
        pieces.Add(UiPiece.Boxed("ui/button/arrow_left", 96, 112, "Previous page arrow.", c => Arrow(c, mirrored: false)));
        pieces.Add(UiPiece.Boxed("ui/button/arrow_right", 96, 112, "Next page arrow.", c => Arrow(c, mirrored: true)));
        pieces.Add(UiPiece.Boxed("ui/button/check", 80, 80, "Check mark: chosen, owned or done.", Check));
        pieces.Add(new UiPiece("ui/button/toggle_off", 160, 88, "Switch in its off state (music, sounds).", c => Toggle(c, on: false)));
        pieces.Add(new UiPiece("ui/button/toggle_on", 160, 88, "Switch in its on state.", c => Toggle(c, on: true)));
        pieces.Add(new UiPiece("ui/button/language", 256, 96, "Language choice frame; the language name goes inside.",
            c => Language(c, chosen: false)) { Border = Border.All(40) });
        pieces.Add(new UiPiece("ui/button/language_on", 256, 96, "Language choice frame of the language in use.",
            c => Language(c, chosen: true)) { Border = Border.All(40) });
        return pieces;
    }

    /// <summary>A rounded push button on its lip: the face, a darker base below it and a gloss band.</summary>
    static void Push(SKCanvas canvas, Tone tone, int width, int height)
    {
        // For a height of 112 the face spans y 5 to 95 and the lip 14 to 105, so 10 units of lip
        // show below the face.
        var face = new SKRect(6, 5, width - 6, height - 17);
        using var lip = Shapes.RoundRect(new SKRect(6, 14, width - 6, height - 7), 34);
        using var top = Shapes.RoundRect(face, 34);
        // Merging lip and face gives the shadow, dark base and outer outline a single silhouette.
        // The face is then painted over the base, which leaves the dark colour visible only as the
        // lip.
        using var whole = Shapes.Union(lip, top);
        Painter.DropShadow(canvas, whole, 4, 2.5f, 0.28f);
        Painter.Solid(canvas, whole, tone.Darker(0.3f).Base);
        Painter.Fill(canvas, top, tone, 6, 4);
        using var gloss = Shapes.RoundRect(new SKRect(24, 14, width - 24, 36), 11);
        Painter.Solid(canvas, gloss, Ink.Alpha(SKColors.White, 0.38f));
        Painter.Stroke(canvas, top, Ink.Alpha(Ink.Outline, 0.35f), 2);
        Painter.Stroke(canvas, whole, Ink.Outline, Outline);
    }

    static void Round(SKCanvas canvas, Tone tone)
    {
        // The two circles differ only by 7 units in height, which leaves a crescent of lip under
        // the face.
        using var lip = Shapes.Circle(56, 60, 48);
        using var face = Shapes.Circle(56, 53, 48);
        using var whole = Shapes.Union(lip, face);
        Painter.DropShadow(canvas, whole, 3, 2.5f, 0.28f);
        Painter.Solid(canvas, whole, tone.Darker(0.3f).Base);
        Painter.Fill(canvas, face, tone, 6, 4);
        Painter.Gloss(canvas, face, new SKRect(26, 13, 62, 33), 0.45f);
        Painter.Stroke(canvas, face, Ink.Alpha(Ink.Outline, 0.35f), 2);
        Painter.Stroke(canvas, whole, Ink.Outline, Outline);
    }

    static void Close(SKCanvas canvas)
    {
        using var lip = Shapes.Circle(50, 54, 42);
        using var face = Shapes.Circle(50, 48, 42);
        using var whole = Shapes.Union(lip, face);
        Painter.DropShadow(canvas, whole, 3, 2, 0.28f);
        Painter.Solid(canvas, whole, Ink.Red.Darker(0.3f).Base);
        Painter.Fill(canvas, face, Ink.Red, 5, 3.5f);
        // The bars are merged first so that Blob receives one cross-shaped silhouette, with no
        // edges meeting in the middle.
        using var cross = Shapes.Union(Shapes.Line(14, new(35, 33), new(65, 63)), Shapes.Line(14, new(65, 33), new(35, 63)));
        Painter.Blob(canvas, cross, Ink.White, 4, 2, 0);
        Painter.Stroke(canvas, whole, Ink.Outline, 4.5f);
    }

    static void Arrow(SKCanvas canvas, bool mirrored)
    {
        // The points below draw an arrow with its tip on the left at x 12. Mirroring maps x to 100
        // - x, moving the tip to 88. Translate must come before Scale, because the later call acts
        // on the points first; swapped, the arrow would land at negative x.
        if (mirrored)
        {
            canvas.Translate(100, 0);
            canvas.Scale(-1, 1);
        }
        using var arrow = Shapes.Rounded([new(12, 50), new(70, 8), new(70, 30), new(90, 30), new(90, 70), new(70, 70), new(70, 92)], 9);
        Painter.DropShadow(canvas, arrow, 3, 2, 0.28f);
        Painter.Blob(canvas, arrow, Ink.Gold, 5, 7, 4);
        Painter.Gloss(canvas, arrow, new SKRect(38, 30, 62, 40), 0.5f);
    }

    static void Check(SKCanvas canvas)
    {
        using var mark = Shapes.Line(20, new(18, 52), new(40, 74), new(82, 26));
        Painter.DropShadow(canvas, mark, 3, 2, 0.25f);
        Painter.Blob(canvas, mark, Ink.Green, 5.5f, 5, 3);
    }

    static void Toggle(SKCanvas canvas, bool on)
    {
        using var track = Shapes.RoundRect(new SKRect(8, 12, 152, 78), 33);
        var tone = on ? Ink.Green : Ink.Grey;
        // The floor is the track moved down by 6, so the clip trims what would stick out below and
        // a darker band stays along the top. The clip is lifted before the outline, which would
        // otherwise lose its outer half.
        canvas.Save();
        canvas.ClipPath(track, SKClipOperation.Intersect, true);
        Painter.Solid(canvas, track, tone.Shade);
        using var floor = Painter.Shifted(track, 0, 6);
        Painter.Solid(canvas, floor, tone.Base);
        canvas.Restore();
        Painter.Stroke(canvas, track, Ink.Outline, Outline);
        // The two centres lie evenly around the track's middle at 80, and a radius of 31 leaves 8
        // units to the track's end in either state. Gloss and notch are placed from x, so they
        // travel with the knob.
        var x = on ? 113f : 47f;
        using var knob = Shapes.Circle(x, 43, 31);
        Painter.DropShadow(canvas, knob, 3, 2, 0.3f);
        Painter.Blob(canvas, knob, Ink.White, Outline, 6, 0);
        Painter.Gloss(canvas, knob, new SKRect(x - 20, 18, x + 2, 32), 0.9f);
        // The mark changes shape as well as colour: a tick when on, a dot when off.
        using var notch = on ? Shapes.Line(7, new(x - 8, 44), new(x - 2, 51), new(x + 10, 36)) : Shapes.Circle(x, 43, 9);
        Painter.Solid(canvas, notch, on ? Ink.Green.Base : Ink.Grey.Base);
    }

    static void Language(SKCanvas canvas, bool chosen)
    {
        using var frame = Shapes.RoundRect(new SKRect(6, 5, 250, 86), 30);
        Painter.DropShadow(canvas, frame, 4, 2.5f, 0.26f);
        // The chosen state changes only the fill, the ring's colour and the ring's thickness. The
        // geometry stays the same, so swapping the two pictures does not shift the frame.
        Painter.Fill(canvas, frame, chosen ? Tone.Of(0xFFF2C2) : Tone.Of(0xFFFDF7), 7, 4);
        using var ring = Shapes.RoundRect(new SKRect(14, 13, 242, 78), 23);
        Painter.Stroke(canvas, ring, chosen ? Ink.Orange.Base : Ink.Blue.Lighter(0.35f).Base, chosen ? 5 : 3);
        Painter.Stroke(canvas, frame, Ink.Outline, Outline);
    }
}
