/*
 * Paints the small pictures that hang in frames: hills, flowers and a sea with a boat. Each class
 * fills the given rectangle with a ground and then stacks its subject from back to front.
 * Positions and shapes are mostly fractions of the rectangle, so a picture follows the size of its
 * frame, while outlines keep widths based on ScenePen.OutlineWidth.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama.Room;

/// <summary>What a framed picture on the wall shows, painted to fill the frame's inner rectangle.</summary>
public interface IPainting
{
    /// <summary>
    /// The painters here run up to 4 units past the canvas and do not clip to it, so the caller
    /// needs a clip or a frame that covers the overlap.
    /// </summary>
    void Paint(ScenePen pen, SKRect canvas);
}

/// <summary>Green hills under a round sun.</summary>
public sealed class HillsPainting : IPainting
{
    public void Paint(ScenePen pen, SKRect c)
    {
        using var all = Shapes.RoundRect(c.Left - 2, c.Top - 2, c.Right + 2, c.Bottom + 2, 0);
        pen.FillVertical(all, c.Top, c.Bottom, [Tone.Hex(0xA9DDF4), Tone.Hex(0xF4F1DC)]);
        pen.FillCircle(c.Left + c.Width * 0.7f, c.Top + c.Height * 0.3f, c.Width * 0.12f, Tone.Hex(0xFFD95E));
        using var back = Shapes.RollingBand(c.Left - 4, c.Right + 4, c.Top + c.Height * 0.62f, c.Bottom + 4, [(c.Height * 0.08f, c.Width * 0.9f, 0.5f)]);
        pen.Body(back, Tone.Hex(0xB6E08E), 0.5f, ScenePen.OutlineWidth * 0.6f, highlight: false);
        // The nearer hill starts lower, at 78% of the height against 62%, and is painted second so
        // that it covers the foot of the far one.
        using var front = Shapes.RollingBand(c.Left - 4, c.Right + 4, c.Top + c.Height * 0.78f, c.Bottom + 4, [(c.Height * 0.07f, c.Width * 1.2f, 2.2f)]);
        pen.Body(front, Tone.Hex(0x8FCB6C), 0.5f, ScenePen.OutlineWidth * 0.6f, highlight: false);
    }
}

/// <summary>Three round flowers in a blue jug on a cream ground.</summary>
public sealed class FlowerPainting : IPainting
{
    public void Paint(ScenePen pen, SKRect c)
    {
        using var all = Shapes.RoundRect(c.Left - 2, c.Top - 2, c.Right + 2, c.Bottom + 2, 0);
        pen.Fill(all, Tone.Hex(0xFBEFD9));
        var (x, w, h) = (c.MidX, c.Width, c.Height);
        var jugTop = c.Top + h * 0.6f;
        foreach (var (dx, dy, colour) in new[] { (-0.2f, 0.3f, 0xF49CB4u), (0.05f, 0.2f, 0xFFD66Eu), (0.24f, 0.34f, 0xF7A07Au) })
        {
            // The stem runs to the centre of the bloom, which then hides its end; the jug, painted
            // after the loop, hides the lower ends.
            pen.Line(x, jugTop, x + dx * w, c.Top + dy * h, Tone.Hex(0x78B05A), w * 0.025f);
            // 1.2566 radians is a fifth of a full turn, so the five puffs spread evenly.
            using var bloom = Shapes.Puffs(Enumerable.Range(0, 5).Select(i => (x + dx * w + MathF.Cos(i * 1.2566f) * w * 0.06f, c.Top + dy * h + MathF.Sin(i * 1.2566f) * w * 0.06f, w * 0.055f)));
            pen.Body(bloom, Tone.Hex(colour), 0.4f, ScenePen.OutlineWidth * 0.5f, highlight: false);
            pen.FillCircle(x + dx * w, c.Top + dy * h, w * 0.03f, Tone.Hex(0xFFF2B0));
        }
        using var jug = Shapes.RoundRect(x - w * 0.14f, jugTop, x + w * 0.14f, c.Bottom - h * 0.1f, w * 0.08f);
        pen.Body(jug, Tone.Hex(0x8CC4EA), 0.4f, ScenePen.OutlineWidth * 0.6f);
    }
}

/// <summary>A calm sea with a little sailing boat.</summary>
public sealed class SeaPainting : IPainting
{
    public void Paint(ScenePen pen, SKRect c)
    {
        using var all = Shapes.RoundRect(c.Left - 2, c.Top - 2, c.Right + 2, c.Bottom + 2, 0);
        pen.FillVertical(all, c.Top, c.Bottom, [Tone.Hex(0xFCD9B8), Tone.Hex(0xFFF1DE)]);
        var sea = c.Top + c.Height * 0.6f;
        using var water = Shapes.RoundRect(c.Left - 2, sea, c.Right + 2, c.Bottom + 2, 0);
        pen.FillVertical(water, sea, c.Bottom, [Tone.Hex(0x7FC8DE), Tone.Hex(0x5AAFD0)]);
        // The sun's centre is just above the horizon, so its lower part hangs over the sea until
        // the water is filled again below.
        pen.FillCircle(c.Left + c.Width * 0.3f, sea - c.Height * 0.02f, c.Width * 0.14f, Tone.Alpha(Tone.Hex(0xFFB77A), 0.9f));
        // Save and Restore confine the clip to the water and its glint; without the Restore the
        // boat would be cut off at the horizon.
        pen.Canvas.Save();
        pen.Canvas.ClipPath(water, SKClipOperation.Intersect, true);
        pen.Fill(water, Tone.Hex(0x6CBCD8));
        pen.Line(c.Left + c.Width * 0.15f, sea + c.Height * 0.12f, c.Left + c.Width * 0.45f, sea + c.Height * 0.12f, Tone.Alpha(SKColors.White, 0.6f), c.Height * 0.02f);
        pen.Canvas.Restore();
        var bx = c.Left + c.Width * 0.68f;
        // The hull reaches from 5% of the height above the horizon to 3% below it, so the boat
        // seems to sit in the water.
        using var hull = Shapes.RoundRect(bx - c.Width * 0.12f, sea - c.Height * 0.05f, bx + c.Width * 0.12f, sea + c.Height * 0.03f, c.Height * 0.03f);
        pen.Body(hull, Tone.Hex(0xE07A5F), 0.4f, ScenePen.OutlineWidth * 0.5f, highlight: false);
        using var sailPath = new SKPathBuilder();
        sailPath.MoveTo(bx, sea - c.Height * 0.06f);
        sailPath.LineTo(bx, sea - c.Height * 0.36f);
        sailPath.LineTo(bx + c.Width * 0.12f, sea - c.Height * 0.08f);
        sailPath.Close();
        using var sail = sailPath.Detach();
        pen.Body(sail, Tone.Hex(0xFFFDF6), 0.4f, ScenePen.OutlineWidth * 0.5f, highlight: false);
    }
}
