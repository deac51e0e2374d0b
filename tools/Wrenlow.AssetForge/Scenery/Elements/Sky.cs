/*
 * Paints what hangs in or fills the sky, each element as an immutable record whose Paint draws
 * only through the ScenePen it is given. Within a Paint, later calls cover earlier ones, so halos
 * come first, then bodies, then surface detail and outlines. Where detail must stay inside a shape
 * or a shape is turned, the canvas state is saved and restored around it, so the clip or rotation
 * does not reach later drawing. StarField alone takes random numbers, from a generator it requests
 * with its Salt.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Elements;

/// <summary>The sky: a smooth vertical gradient over the whole picture (the land covers its lower part).</summary>
public sealed record Sky(SKColor[] Colours, float[]? Stops = null) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        using var all = Shapes.RoundRect(-10, -10, SceneFrame.Width + 10, SceneFrame.Height + 10, 0);
        // The gradient ends at GroundY, not at the bottom of the picture, so the full range of
        // Colours is spent above the ground line.
        pen.FillVertical(all, 0, SceneFrame.GroundY, Colours, Stops);
    }
}

/// <summary>A friendly round sun (or any glowing disc) with its halo.</summary>
public sealed record Sun(float X, float Y, float Radius, SKColor Colour, SKColor Halo, float HaloScale = 3.2f) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        pen.Glow(X, Y, Radius * HaloScale, Halo, 0.55f);
        using var body = Shapes.Circle(X, Y, Radius);
        pen.Fill(body, Colour);
        // The lighter disc needs no clip: its centre is shifted by about 0.17 of Radius and its
        // own radius is 0.72, so it reaches at most 0.89 of Radius.
        pen.FillCircle(X - Radius * 0.12f, Y - Radius * 0.12f, Radius * 0.72f, Tone.Light(Colour, 0.35f));
        pen.Outline(body, Tone.Mix(Colour, Tone.Hex(0xE8905A), 0.6f), ScenePen.OutlineWidth * 0.8f);
    }
}

/// <summary>A moon, full or as a crescent, with soft grey-blue craters.</summary>
public sealed record Moon(float X, float Y, float Radius, bool Crescent, SKColor Colour) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        pen.Glow(X, Y, Radius * 3.4f, Tone.Light(Colour, 0.3f), 0.4f);
        using var disc = Shapes.Circle(X, Y, Radius);
        using var bite = Shapes.Circle(X + Radius * 0.55f, Y - Radius * 0.3f, Radius * 0.9f);
        // The bite is cut from the upper right, leaving the crescent on the lower left. Op returns
        // null when the path operation fails, and the moon is then drawn full. The copies of disc
        // give shape its own path to dispose, separate from disc.
        using var shape = Crescent ? disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc) : new SKPath(disc);
        pen.Fill(shape, Colour);
        pen.Canvas.Save();
        // The clip trims craters to the visible moon. On a crescent the third crater lies wholly
        // within the bite and disappears, and the second is partly cut.
        pen.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var crater = Tone.Shade(Colour, 0.18f);
        pen.FillCircle(X - Radius * 0.35f, Y + Radius * 0.2f, Radius * 0.2f, crater);
        pen.FillCircle(X + Radius * 0.15f, Y + Radius * 0.5f, Radius * 0.12f, crater);
        pen.FillCircle(X - Radius * 0.05f, Y - Radius * 0.45f, Radius * 0.1f, crater);
        // The clip must be gone before the outline is drawn, or the outer half of the stroke would
        // be cut off.
        pen.Canvas.Restore();
        pen.Outline(shape, Tone.Mix(Colour, Tone.Hex(0x8C7AA8), 0.55f), ScenePen.OutlineWidth * 0.8f);
    }
}

/// <summary>Dots and a few four-pointed twinkles scattered over the sky, fewer near the horizon.</summary>
public sealed record StarField(int Count, float Bottom, SKColor Colour, int Salt = 1) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        // Each star draws x, y and size in that order, and plain dots draw an opacity as well.
        // Adding, removing or reordering a draw changes the stars that follow.
        var random = pen.Random(Salt);
        for (var i = 0; i < Count; i++)
        {
            var x = random.Range(0, SceneFrame.Width);
            // The power pulls values towards the top: a draw of 0.5 gives about 0.38 of Bottom.
            var y = Bottom * MathF.Pow(random.Next(), 1.4f);
            var size = random.Range(1.6f, 4.2f);
            // Indices 0, 7, 14 and so on become twinkles, so a Count of 20 gives three.
            if (i % 7 == 0)
            {
                pen.Glow(x, y, size * 5, Colour, 0.35f);
                using var twinkle = Shapes.Star(x, y, size * 3.2f, 4, 0.32f);
                pen.Fill(twinkle, Colour);
            }
            else
                pen.FillCircle(x, y, size, Tone.Alpha(Colour, random.Range(0.55f, 1f)));
        }
    }
}

/// <summary>Curtains of northern light: wavy ribbons that fade out upwards and downwards.</summary>
public sealed record Aurora(float Y, SKColor[] Colours) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        for (var i = 0; i < Colours.Length; i++)
        {
            var top = Y - 150 + i * 60;
            // Each ribbon gets its own wavelength and phases from its index, so neighbouring
            // ribbons do not run parallel.
            var waves = new[] { (60f, 520f + i * 90f, i * 1.7f), (25f, 210f, i * 2.3f + 1f) };
            using var builder = new SKPathBuilder();
            builder.MoveTo(-20, top + Shapes.Wave(-20, waves));
            for (var x = -20f; x <= SceneFrame.Width + 20; x += 8)
                builder.LineTo(x, top + Shapes.Wave(x, waves));
            // The lower edge runs back from right to left so the path closes into a band. Its wave
            // is shifted by 60 and flattened to 0.6, which makes the ribbon's thickness vary along
            // its length.
            for (var x = SceneFrame.Width + 20f; x >= -20; x -= 8)
                builder.LineTo(x, top + 170 + Shapes.Wave(x + 60, waves) * 0.6f);
            builder.Close();
            using var ribbon = builder.Detach();
            var c = Colours[i];
            // The gradient spans 320 units, so the brightest stop, 0.45, falls at top + 54, and
            // the ribbon is fully transparent from 0.9, at top + 198.
            pen.FillVertical(ribbon, top - 90, top + 230,
                [Tone.Alpha(c, 0), Tone.Alpha(c, 0.4f), Tone.Alpha(Tone.Light(c, 0.35f), 0.62f), Tone.Alpha(c, 0)],
                [0f, 0.3f, 0.45f, 0.9f]);
        }
    }
}

/// <summary>A soft pastel rainbow arc.</summary>
public sealed record Rainbow(float X, float Y, float Radius, float Band) : ISceneElement
{
    static readonly uint[] Bands = [0xF59A9A, 0xF7C08A, 0xF6E58D, 0xA8E0A0, 0x9CCBF0, 0xC4A8E8];

    public void Paint(ScenePen pen)
    {
        // Arcs are laid from the outside in. With Radius 400 and Band 20 their centre lines run
        // from 400 down to 300, so Radius must exceed five times Band to keep the innermost one
        // positive.
        for (var i = 0; i < Bands.Length; i++)
        {
            var r = Radius - i * Band;
            using var builder = new SKPathBuilder();
            // Angles start at the right and grow clockwise on screen, so 180 plus a sweep of 180
            // is the upper half.
            builder.AddArc(new SKRect(X - r, Y - r, X + r, Y + r), 180, 180);
            using var arc = builder.Detach();
            // The extra half unit of width makes neighbouring bands overlap slightly, which hides
            // seams between them.
            pen.Outline(arc, Tone.Alpha(Tone.Hex(Bands[i]), 0.78f), Band + 0.5f);
        }
    }
}

/// <summary>Fat friendly clouds resting in the sky.</summary>
public sealed record SkyClouds((float X, float Y, float Width)[] Clouds, SKColor Colour, float Depth = 0.55f) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        foreach (var (x, y, width) in Clouds)
        {
            using var cloud = Shapes.Cloud(x, y, width, width > 220 ? 5 : 4);
            pen.Body(cloud, Colour, Depth, ScenePen.OutlineWidth * 0.8f, highlight: false);
        }
    }
}

/// <summary>A planet hanging in space, with an optional tilted ring.</summary>
public sealed record Planet(float X, float Y, float Radius, SKColor Colour, bool Ring) : ISceneElement
{
    /// <summary>
    /// The far half of the ring goes under the body and the near half over it, which makes the ring
    /// appear to circle the planet.
    /// </summary>
    public void Paint(ScenePen pen)
    {
        pen.Glow(X, Y, Radius * 2.2f, Colour, 0.3f);
        var ringColour = Tone.Light(Colour, 0.45f);
        if (Ring)
            DrawRing(pen, ringColour, back: true);
        using var body = Shapes.Circle(X, Y, Radius);
        pen.Body(body, Colour, 0.2f);
        pen.Canvas.Save();
        // The stripe is 1.3 times as wide as the planet, so it is clipped to the disc. The clip is
        // lifted before the front ring, which has to reach outside it.
        pen.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var stripe = Shapes.Oval(X, Y + Radius * 0.25f, Radius * 1.3f, Radius * 0.16f);
        pen.Fill(stripe, Tone.Alpha(Tone.Light(Colour, 0.3f), 0.7f));
        pen.Canvas.Restore();
        if (Ring)
            DrawRing(pen, ringColour, back: false);
    }

    /// <summary>
    /// Strokes one half of a flat ellipse, the upper for back and the lower for front. Both halves
    /// use the same bounds and rotation, so their ends meet.
    /// </summary>
    void DrawRing(ScenePen pen, SKColor colour, bool back)
    {
        using var builder = new SKPathBuilder();
        builder.AddArc(new SKRect(X - Radius * 1.7f, Y - Radius * 0.42f, X + Radius * 1.7f, Y + Radius * 0.42f), back ? 180 : 0, 180);
        using var ring = builder.Detach();
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(-14, X, Y);
        // The darker stroke is 5 units wider and goes first, leaving a rim of 2.5 units on each
        // side of the ring colour.
        pen.Outline(ring, Tone.OutlineFor(colour, 0.3f), Radius * 0.2f + 5);
        pen.Outline(ring, colour, Radius * 0.2f);
        pen.Canvas.Restore();
    }
}

/// <summary>Soft coloured clouds of a nebula: overlapping faint glows.</summary>
public sealed record Nebula((float X, float Y, float Radius, uint Rgb)[] Glows) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        foreach (var (x, y, r, rgb) in Glows)
            pen.Glow(x, y, r, Tone.Hex(rgb), 0.42f);
    }
}
