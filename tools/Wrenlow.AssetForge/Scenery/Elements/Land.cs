using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Elements;

/// <summary>
/// A band of rolling land (far hills, dunes, snow banks or the garden's own ground): a gradient from a
/// sunlit top to a deeper base, a pale rim along its crest and an outline that softens with distance.
/// </summary>
public sealed record Hills(float BaseY, (float Amplitude, float Wavelength, float Phase)[] Waves, SKColor Top, SKColor Bottom, float Depth) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        using var band = Shapes.RollingBand(-20, SceneFrame.Width + 20, BaseY, SceneFrame.Height + 20, Waves);
        var crest = BaseY - Waves.Sum(w => MathF.Abs(w.Amplitude));
        pen.Fill(band, Tone.Light(Top, 0.4f));
        pen.Canvas.Save();
        pen.Canvas.ClipPath(band, SKClipOperation.Intersect, true);
        using (var body = new SKPath(band))
        {
            body.Offset(0, 9);
            pen.FillVertical(body, crest, Math.Min(SceneFrame.Height, crest + 520), [Top, Bottom]);
        }
        pen.Canvas.Restore();
        pen.Outline(band, Tone.OutlineFor(Top, Depth), ScenePen.OutlineWidth * (1f - Depth * 0.4f));
    }
}

/// <summary>Mountains with softly rounded peaks and, if asked, snow caps.</summary>
public sealed record Mountains((float X, float PeakY, float HalfWidth)[] Peaks, float BaseY, SKColor Colour, bool Snow, float Depth) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        foreach (var (x, peakY, halfWidth) in Peaks)
        {
            using var mountain = Shapes.Mountain(x, peakY, BaseY, halfWidth, SceneFrame.Height);
            pen.FillVertical(mountain, peakY, BaseY, [Tone.Light(Colour, 0.15f), Colour]);
            pen.Canvas.Save();
            pen.Canvas.ClipPath(mountain, SKClipOperation.Intersect, true);
            using (var shadeSide = new SKPathBuilder())
            {
                // The right flank faces away from the light.
                shadeSide.MoveTo(x, peakY - 20);
                shadeSide.LineTo(x + halfWidth * 1.3f, BaseY + 40);
                shadeSide.LineTo(x + halfWidth * 0.1f, BaseY + 40);
                shadeSide.Close();
                using var side = shadeSide.Detach();
                pen.Fill(side, Tone.Alpha(Tone.Shade(Colour, 0.35f), 0.55f));
            }
            if (Snow)
            {
                var capY = peakY + (BaseY - peakY) * 0.32f;
                using var cap = Shapes.RollingBand(x - halfWidth, x + halfWidth, capY, peakY - 40, [(10f, halfWidth * 0.35f, x), (5f, halfWidth * 0.17f, 1f)]);
                pen.Fill(cap, Tone.Hex(0xFBFCFF));
            }
            pen.Canvas.Restore();
            pen.Outline(mountain, Tone.OutlineFor(Colour, Depth), ScenePen.OutlineWidth * (1f - Depth * 0.4f));
        }
    }
}

/// <summary>A lake or the sea: a calm gradient with gentle shine lines and an optional light reflection.</summary>
public sealed record Water(float Top, float Bottom, SKColor Near, SKColor Far, SKColor Shine, float? ReflectionX = null, int Salt = 3) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        using var body = Shapes.RoundRect(-20, Top, SceneFrame.Width + 20, Bottom, 0);
        pen.FillVertical(body, Top, Bottom, [Far, Near]);
        if (ReflectionX is { } rx)
            for (var i = 0; i < 9; i++)
            {
                var y = Top + 14 + i * (Bottom - Top - 20) / 9f;
                var half = 70f * (1f - i * 0.07f);
                pen.Line(rx - half, y, rx + half, y, Tone.Alpha(Shine, 0.6f - i * 0.04f), 7);
            }
        var random = pen.Random(Salt);
        for (var i = 0; i < 16; i++)
        {
            var t = random.Next();
            var y = Top + 10 + t * (Bottom - Top - 16);
            var x = random.Range(20, SceneFrame.Width - 20);
            var half = 14 + 30 * t;
            pen.Line(x - half, y, x + half, y, Tone.Alpha(Shine, 0.45f), 3 + 2 * t);
        }
        pen.Line(-20, Top, SceneFrame.Width + 20, Top, Tone.Alpha(Shine, 0.8f), 4);
    }
}

/// <summary>A pale worn patch of ground in the middle where the birds like to hop.</summary>
public sealed record Clearing(float X, float Y, float RadiusX, float RadiusY, SKColor Colour) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        using var patch = Shapes.Oval(X, Y, RadiusX, RadiusY);
        pen.Fill(patch, Tone.Alpha(Colour, 0.45f));
        using var inner = Shapes.Oval(X - RadiusX * 0.06f, Y - RadiusY * 0.08f, RadiusX * 0.78f, RadiusY * 0.7f);
        pen.Fill(inner, Tone.Alpha(Colour, 0.35f));
    }
}

/// <summary>
/// Little round flowers or pebbles dotted over a strip of land, kept to the sides so the middle where the
/// birds walk stays calm.
/// </summary>
public sealed record Dots(float Top, float Bottom, int Count, uint[] Colours, float Size, float CalmHalfWidth, int Salt) : ISceneElement
{
    public void Paint(ScenePen pen)
    {
        var random = pen.Random(Salt);
        for (var i = 0; i < Count; i++)
        {
            var y = random.Range(Top, Bottom);
            var x = random.Range(10, SceneFrame.Width - 10);
            var depth = (y - Top) / Math.Max(1, Bottom - Top);
            if (MathF.Abs(x - SceneFrame.Width / 2f) < CalmHalfWidth * (0.4f + depth))
                continue;
            var r = Size * (0.55f + 0.6f * depth);
            var colour = Tone.Hex(random.Pick(Colours));
            for (var petal = 0; petal < 5; petal++)
            {
                var a = petal * MathF.Tau / 5 + i;
                pen.FillCircle(x + MathF.Cos(a) * r * 0.75f, y + MathF.Sin(a) * r * 0.6f, r * 0.6f, colour);
            }
            pen.FillCircle(x, y, r * 0.45f, Tone.Hex(0xFFE27A));
        }
    }
}
