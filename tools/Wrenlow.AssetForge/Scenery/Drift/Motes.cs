using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery.Drift;

/// <summary>A wisp of see-through cloud.</summary>
public sealed class CloudMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        using var cloud = Shapes.Cloud(x, y, size * 2.6f, 4);
        cloud.Transform(SKMatrix.CreateScale(1f, 0.7f, x, y));
        pen.Fill(cloud, Tone.Alpha(colour, colour.Alpha / 255f * 0.8f));
        pen.Canvas.Save();
        pen.Canvas.ClipPath(cloud, SKClipOperation.Intersect, true);
        using var lit = new SKPath(cloud);
        lit.Offset(-size * 0.1f, -size * 0.12f);
        pen.Fill(lit, colour);
        pen.Canvas.Restore();
    }
}

/// <summary>A pale band of mist: a wide, flat, fading glow.</summary>
public sealed class MistMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        pen.Canvas.Save();
        pen.Canvas.Translate(x, y);
        pen.Canvas.Scale(1f, 0.28f);
        pen.Glow(0, 0, size * 2.2f, colour, colour.Alpha / 255f);
        pen.Canvas.Restore();
    }
}

/// <summary>A tumbling petal with a soft outline.</summary>
public sealed class PetalMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        using var petal = Shapes.Leaf(x, y, size * 2.2f, size * 0.85f, angle, 0.3f);
        pen.Fill(petal, colour);
        using var notch = Shapes.Leaf(x - MathF.Cos(angle) * size * 0.25f, y - MathF.Sin(angle) * size * 0.25f, size * 1.1f, size * 0.3f, angle, 0.3f);
        pen.Fill(notch, Tone.Alpha(Tone.Light(colour, 0.45f), 0.8f));
        pen.Outline(petal, Tone.Alpha(Tone.OutlineFor(colour, 0.5f), 0.75f), 1.8f);
    }
}

/// <summary>A falling leaf with its middle vein.</summary>
public sealed class LeafMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        using var leaf = Shapes.Leaf(x, y, size * 2.6f, size * 0.9f, angle, 0.7f);
        pen.Fill(leaf, colour);
        var dx = MathF.Cos(angle) * size * 1.1f;
        var dy = MathF.Sin(angle) * size * 1.1f;
        pen.Line(x - dx, y - dy, x + dx, y + dy, Tone.Shade(colour, 0.35f), 1.8f);
        pen.Outline(leaf, Tone.OutlineFor(colour, 0.25f), 2.2f);
    }
}

/// <summary>A streak of rain, slanted the way the rain layer drifts (down and to the right).</summary>
public sealed class RainMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
        => pen.Line(x, y, x + size * 0.28f, y + size * 2.4f, colour, 3.2f);
}

/// <summary>A soft round snowflake with a faint halo.</summary>
public sealed class SnowMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        pen.Glow(x, y, size * 1.8f, colour, 0.35f);
        pen.FillCircle(x, y, size * 0.75f, colour);
    }
}

/// <summary>A firefly or a floating glow: a bright core inside a wide halo.</summary>
public sealed class GlowMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        pen.Glow(x, y, size * 3.2f, colour, 0.5f);
        pen.FillCircle(x, y, size * 0.55f, Tone.Light(colour, 0.7f));
    }
}

/// <summary>A four-pointed twinkle, for stars and magic sparkles.</summary>
public sealed class TwinkleMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        pen.Glow(x, y, size * 2.2f, colour, 0.3f);
        using var star = Shapes.Star(x, y, size * 1.3f, 4, 0.3f, angle * 0.2f);
        pen.Fill(star, colour);
        pen.FillCircle(x, y, size * 0.25f, SKColors.White);
    }
}

/// <summary>A rising bubble: a thin ring with a light inside tint and a shine.</summary>
public sealed class BubbleMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        using var bubble = Shapes.Circle(x, y, size);
        pen.Fill(bubble, Tone.Alpha(colour, 0.18f));
        pen.Outline(bubble, Tone.Alpha(colour, 0.8f), Math.Max(1.6f, size * 0.12f));
        using var shine = new SKPathBuilder();
        shine.AddArc(new SKRect(x - size * 0.65f, y - size * 0.65f, x + size * 0.65f, y + size * 0.65f), 195, 60);
        using var arc = shine.Detach();
        pen.Outline(arc, Tone.Alpha(SKColors.White, 0.9f), Math.Max(1.6f, size * 0.14f));
    }
}

/// <summary>Candy sprinkles: little rounded sticks in bright sugar colours.</summary>
public sealed class SprinkleMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        var dx = MathF.Cos(angle) * size;
        var dy = MathF.Sin(angle) * size;
        pen.Line(x - dx, y - dy, x + dx, y + dy, Tone.OutlineFor(colour, 0.4f), size * 0.8f + 2.4f);
        pen.Line(x - dx, y - dy, x + dx, y + dy, colour, size * 0.8f);
    }
}

/// <summary>A mote of warm dust blown over the sand.</summary>
public sealed class DustMote : IDriftMote
{
    public void Paint(ScenePen pen, float x, float y, float size, float angle, SKColor colour)
    {
        pen.Canvas.Save();
        pen.Canvas.Translate(x, y);
        pen.Canvas.Scale(2.2f, 1f);
        pen.Glow(0, 0, size * 1.4f, colour, colour.Alpha / 255f);
        pen.Canvas.Restore();
        pen.FillCircle(x, y, size * 0.3f, Tone.Alpha(colour, 0.8f));
    }
}
