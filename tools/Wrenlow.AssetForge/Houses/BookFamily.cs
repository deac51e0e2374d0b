/*
 * Paints eight picture-book pages and a contact sheet that shows them together. Forge renders the
 * pages in parallel through Paint, then saves and tiles them one after another in index order.
 * Paint gives each page method a fresh bitmap whose y axis points up, so scene coordinates start
 * at the bottom left. The scenes share small helpers for sky, hills, clouds, sun and trees, and
 * are built back to front: what is drawn later covers what came before. Positions are fixed or
 * computed from loop counters, with no random source.
 */
using SkiaSharp;
using static Wrenlow.AssetForge.Houses.HouseKit;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// The story book: "book/0" the locked page (a closed book with a padlock) and "book/1" … "book/7", the
/// garden birds' story from their arrival to coming home. 640 × 480, opaque.
/// </summary>
public sealed class BookFamily : IAssetFamily
{
    const int Width = 640, Height = 480;
    const float Outline = 4f;

    static readonly SKColor Blue = new(0x8C, 0xC4, 0xF0);
    static readonly SKColor Yellow = new(0xFF, 0xD2, 0x6A);
    static readonly SKColor Pink = new(0xF6, 0xA8, 0xBC);
    static readonly SKColor Green = new(0x9C, 0xD6, 0x86);
    static readonly SKColor Purple = new(0xC0, 0xA8, 0xEA);

    /// <summary>
    /// The index is the page number in the file name, so reordering entries renames pictures. Eight
    /// entries fill the 4 × 2 contact sheet exactly; a ninth would need another row in Forge.
    /// </summary>
    static readonly Action<Toon>[] Pages = [Locked, Arrival, FirstNest, Friends, RainyDay, Festival, Journey, Home];

    public string Name => "book";

    public void Forge(ForgeContext context)
    {
        var pictures = new SKBitmap[Pages.Length];
        // Each worker writes only its own slot, so the array needs no lock. Page methods run at
        // the same time and must therefore not change shared state.
        Parallel.For(0, Pages.Length, i => pictures[i] = Paint(Pages[i]));
        // Each cell is a page plus 20 pixels, giving 2640 × 1000 in all.
        using var sheet = new SKBitmap((Width + 20) * 4, (Height + 20) * 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0xE6, 0xE2, 0xDA));
            for (var i = 0; i < pictures.Length; i++)
            {
                context.SavePng($"book/{i}", pictures[i]);
                using var image = SKImage.FromBitmap(pictures[i]);
                // Column is i % 4 and row is i / 4, with half the gap as margin. Page 5 lands at x
                // = 10 + 1 * 660 = 670, y = 10 + 1 * 500 = 510.
                var x = 10 + i % 4 * (Width + 20);
                var y = 10 + i / 4 * (Height + 20);
                canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
                SheetDigits.Write(canvas, i, x + 8, y + 8, 24, SKColors.White);
                // Paint hands ownership of the bitmap to this method, so it is released here, once
                // it has been both saved and copied to the sheet.
                pictures[i].Dispose();
            }
        }
        context.SaveSheet("book.png", sheet);
    }

    /// <summary>
    /// Renders one page and returns a bitmap that the caller must dispose.
    /// </summary>
    static SKBitmap Paint(Action<Toon> page)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Cream);
        // Together these two calls map y to 480 - y, so a sun at y = 390 appears 90 pixels below
        // the top edge. The translation must come first; after the flip it would push the scene
        // out of the picture.
        canvas.Translate(0, Height);
        canvas.Scale(1, -1);
        page(new Toon(canvas, Outline));
        return bitmap;
    }

    /// <summary>
    /// Covers the whole page, so a scene has to call it before drawing anything else. The gradient
    /// starts at y = Height because that is the top once the axis is flipped.
    /// </summary>
    static void Sky(Toon t, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, Height), new SKPoint(0, 0), [top, bottom], SKShaderTileMode.Clamp),
        };
        t.Canvas.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>
    /// Two overlapping hills with flat ground in front; height moves all three together. At the
    /// default 130 the ground's top is at -20 + 90 = 70, level with the front hill's centre.
    /// </summary>
    static void Hills(Toon t, SKColor near, SKColor far, float height = 130)
    {
        using var back = Draw.Oval(470, height - 40, 300, 110);
        t.Shape(back, far);
        using var front = Draw.Oval(140, height - 60, 360, 120);
        t.Shape(front, near);
        // Drawn last and without an outline, in the near hill's colour, so it merges with that
        // hill and hides the lower outlines.
        using var ground = Draw.Box(320, -20, 700, height - 40, 0);
        t.Shape(ground, near, outlined: false);
    }

    static void Cloud(Toon t, float x, float y, float size) => Puff(t, x, y, size, SKColors.White);

    static void Sun(Toon t, float x, float y)
    {
        using var glow = Draw.Circle(x, y, 60);
        t.Flat(glow, SKColors.White.WithAlpha(90));
        using var sun = Draw.Circle(x, y, 40);
        t.Shape(sun, Yellow);
    }

    /// <summary>
    /// Here y is the foot of the trunk and all sizes scale with size. With y = 60 and size = 70 the
    /// trunk ends at 144 and the crown starts at 109, so the crown, drawn second, hides the trunk's
    /// top.
    /// </summary>
    static void Tree(Toon t, float x, float y, float size)
    {
        using var trunk = Draw.Box(x, y, size * 0.35f, size * 1.2f, size * 0.1f);
        t.Shape(trunk, DarkWood);
        using var crown = Draw.Oval(x, y + size * 1.5f, size, size * 0.8f);
        t.Shape(crown, Leaf);
    }

    static void Locked(Toon t)
    {
        Sky(t, new SKColor(0xFC, 0xE8, 0xDA), new SKColor(0xF4, 0xD8, 0xE4));
        foreach (var (x, y, s) in new[] { (90f, 380f, 16f), (560f, 400f, 20f), (520f, 110f, 14f), (110f, 120f, 12f) })
            t.Sparkle(x, y, s, SKColors.White);
        using var shadow = Draw.Oval(320, 70, 200, 24);
        t.Flat(shadow, Toon.Ink.WithAlpha(40));
        using var pages = Draw.Box(330, 80, 360, 290, 26);
        t.Shape(pages, Cream);
        for (var y = 100f; y < 360; y += 26)
            t.Line(0.35f, (160, y), (500, y));
        // The cover sits 14 units left of the page block and 12 above it, which leaves a strip of
        // pages showing along the right and bottom edges.
        using var cover = Draw.Box(316, 92, 360, 290, 26);
        t.Shape(cover, new SKColor(0xA8, 0xC8, 0xEE));
        using var spine = Draw.Box(152, 92, 40, 290, 18);
        t.Shape(spine, new SKColor(0x84, 0xA8, 0xDA));
        using var label = Draw.Box(330, 270, 200, 70, 20);
        t.Shape(label, Cream);
        StoryBird.Paint(t, 330, 300, 22, Yellow);
        using var heart = Heart(330, 180, 36);
        t.Shape(heart, Pink);
        using var strap = Draw.Box(490, 180, 60, 70, 14);
        t.Shape(strap, DarkWood);
        using var shackle = Draw.Arch(500, 150, 70, 80);
        using var shackleHole = Draw.Arch(500, 150, 42, 62);
        // Subtracting the smaller arch leaves a bar 14 units wide on each side, (70 - 42) / 2, and
        // 18 thick at the top.
        using var ring = shackle.Op(shackleHole, SKPathOp.Difference);
        t.Shape(ring, Stone);
        // The body reaches up to 190 while the shackle starts at 150, so drawing it afterwards
        // hides the shackle's open ends.
        using var lockBody = Draw.Box(500, 110, 96, 80, 18);
        t.Shape(lockBody, Gold);
        using var keyhole = Draw.Circle(500, 156, 11);
        t.Flat(keyhole, Toon.Ink);
        using var slot = Draw.Box(500, 128, 10, 26, 4);
        t.Flat(slot, Toon.Ink);
    }

    static void Arrival(Toon t)
    {
        Sky(t, new SKColor(0xA8, 0xDA, 0xF6), new SKColor(0xF2, 0xF8, 0xE8));
        Sun(t, 540, 390);
        Cloud(t, 150, 380, 40);
        Cloud(t, 400, 420, 30);
        Hills(t, Green, Toon.Mix(Green, Blue, 0.3f));
        Tree(t, 520, 60, 70);
        using var gate = Draw.Arch(160, 40, 110, 120);
        using var gateHole = Draw.Arch(160, 40, 76, 100);
        // The hole goes right through the gate, so the hills and sky already painted show inside
        // it.
        using var arch = gate.Op(gateHole, SKPathOp.Difference);
        t.Shape(arch, Wood);
        StoryBird.Paint(t, 300, 300, 34, Yellow, flying: true);
        StoryBird.Paint(t, 210, 250, 26, Pink, flying: true);
        StoryBird.Paint(t, 390, 240, 24, Blue, flying: true);
    }

    static void FirstNest(Toon t)
    {
        Sky(t, new SKColor(0xC8, 0xE8, 0xF8), new SKColor(0xFA, 0xF0, 0xDC));
        Cloud(t, 500, 400, 36);
        using var trunk = Draw.Box(90, -20, 110, 520, 30);
        t.Shape(trunk, DarkWood);
        using var branch = Draw.Poly(16f, (120, 200), (560, 170), (560, 200), (120, 250));
        t.Shape(branch, DarkWood);
        foreach (var (x, y) in new[] { (560f, 230f), (440f, 230f), (60f, 420f), (150f, 460f) })
        {
            using var leaves = Draw.Oval(x, y, 50, 32);
            t.Shape(leaves, Leaf);
        }
        using var nest = Draw.Oval(330, 210, 110, 46);
        t.Shape(nest, Wood);
        using var egg = Draw.Oval(320, 250, 34, 42);
        t.Shape(egg, new SKColor(0xE8, 0xF4, 0xFF));
        using var spot = Draw.Circle(308, 262, 7);
        t.Flat(spot, Blue);
        // Must follow the egg: it covers y from 190 to 230 and the egg starts at 208, so the egg
        // seems to sit in the nest.
        using var rim = Draw.Box(330, 190, 240, 40, 20);
        t.Shape(rim, Toon.Shade(Wood));
        for (var x = 230f; x <= 430; x += 40)
            t.Line(0.5f, (x, 198), (x + 24, 222));
        StoryBird.Paint(t, 470, 300, 36, Pink, facing: -1);
        using var heart = Heart(400, 360, 18);
        t.Shape(heart, Pink);
    }

    static void Friends(Toon t)
    {
        Sky(t, new SKColor(0xB4, 0xE0, 0xF8), new SKColor(0xFF, 0xF4, 0xE0));
        Sun(t, 90, 390);
        Cloud(t, 470, 400, 34);
        Hills(t, Green, Toon.Mix(Green, Yellow, 0.3f), 150);
        using var house = Draw.Box(500, 90, 130, 120, 14);
        t.Shape(house, Wood);
        using var roof = Draw.Poly(10f, (420, 200), (580, 200), (500, 270));
        t.Shape(roof, Coral);
        BirdHole(t, 500, 160, 22, Cream, perch: false);
        (float X, float Y, float S, SKColor C, int F)[] flock =
            [(120, 110, 30, Yellow, 1), (210, 96, 34, Blue, 1), (300, 110, 28, Pink, -1), (390, 100, 32, Purple, -1), (250, 200, 24, Green, 1)];
        // Height decides the pose: only the bird at y = 200 passes the test and flies, while the
        // four at 96 to 110 stand.
        foreach (var (x, y, s, c, f) in flock)
            StoryBird.Paint(t, x, y, s, c, facing: f, flying: y > 150);
        foreach (var (x, y) in new[] { (170f, 170f), (350f, 180f) })
        {
            using var note = Heart(x, y, 12);
            t.Shape(note, Pink);
        }
    }

    static void RainyDay(Toon t)
    {
        Sky(t, new SKColor(0x9C, 0xAE, 0xC8), new SKColor(0xD8, 0xE0, 0xEA));
        Cloud(t, 160, 420, 60);
        Cloud(t, 460, 430, 56);
        Hills(t, Toon.Mix(Green, Blue, 0.25f), Toon.Mix(Green, Blue, 0.45f));
        using var puddle = Draw.Oval(480, 60, 90, 18);
        t.Shape(puddle, Blue);
        using var stem = Draw.Box(320, 40, 40, 160, 14);
        t.Shape(stem, Cream);
        using var cap = Draw.Dome(320, 190, 200, 120);
        t.Shape(cap, Coral);
        foreach (var (x, y, r) in new[] { (250f, 240f, 20f), (340f, 280f, 16f), (410f, 220f, 14f) })
        {
            using var dot = Draw.Circle(x, y, r);
            t.Shape(dot, Cream, outlined: false);
        }
        StoryBird.Paint(t, 230, 100, 30, Yellow);
        StoryBird.Paint(t, 300, 92, 26, Blue);
        StoryBird.Paint(t, 400, 100, 30, Pink, facing: -1);
        for (var i = 0; i < 26; i++)
        {
            // Multiplying by a step and taking the remainder scatters the drops without a random
            // source, so the picture repeats exactly. Drop 1 is at x = 107, y = 193.
            var x = (i * 97 % 640) + 10;
            var y = 140 + i * 53 % 300;
            // Leaves out drops that would fall across the mushroom cap. Drop 2, at x = 204, y =
            // 246, is skipped; drop 1 stays because its x is not above 110.
            if (y > 170 && x > 110 && x < 530 && y < 320)
                continue;
            using var drop = Draw.Oval(x, y, 5, 10);
            t.Flat(drop, new SKColor(0xE8, 0xF4, 0xFF), outlined: false);
        }
    }

    static void Festival(Toon t)
    {
        Sky(t, new SKColor(0xFC, 0xD8, 0xB8), new SKColor(0xFF, 0xF0, 0xD8));
        Hills(t, Green, Toon.Mix(Green, Yellow, 0.35f));
        t.Line(0.6f, (0, 400), (160, 360), (320, 390), (480, 360), (640, 400));
        SKColor[] flags = [Pink, Yellow, Blue, Green, Purple];
        for (var i = 0; i < 12; i++)
        {
            // Twelve flags from x = 26 to 598. Each is 32 wide and they are 52 apart, which leaves
            // gaps of 20; the five colours repeat in turn.
            var x = 26 + i * 52f;
            var y = 392 - 30 * MathF.Abs(MathF.Sin((x - 0) / 160f * MathF.PI / 2f * 2f));
            using var flag = Draw.Poly(4f, (x - 16, y), (x + 16, y), (x, y - 34));
            t.Shape(flag, flags[i % flags.Length]);
        }
        using var cake = Draw.Box(320, 60, 120, 70, 14);
        t.Shape(cake, Cream);
        using var icing = Draw.Box(320, 118, 130, 20, 10);
        t.Shape(icing, Pink);
        using var candle = Draw.Box(320, 136, 12, 34, 4);
        t.Shape(candle, Blue);
        using var flame = Draw.Oval(320, 180, 8, 12);
        t.Shape(flame, Yellow);
        StoryBird.Paint(t, 170, 110, 34, Yellow, hat: Blue);
        StoryBird.Paint(t, 470, 110, 34, Blue, facing: -1, hat: Pink);
        StoryBird.Paint(t, 320, 270, 26, Pink, flying: true, hat: Yellow);
        for (var i = 0; i < 18; i++)
        {
            // Confetti uses the same remainder trick, bounded to x 40 to 599 and y 160 to 339.
            // Piece 5 lands at x = 165, y = 335.
            var x = 40 + i * 137 % 560;
            var y = 160 + i * 71 % 180;
            using var bit = Draw.Box(x, y, 10, 6, 3);
            t.Flat(bit, flags[i % flags.Length]);
        }
    }

    static void Journey(Toon t)
    {
        Sky(t, new SKColor(0x9C, 0xD0, 0xF4), new SKColor(0xE4, 0xF4, 0xFA));
        Cloud(t, 110, 300, 40);
        Cloud(t, 520, 380, 46);
        using var sea = Draw.Box(320, -10, 660, 110, 0);
        t.Shape(sea, Blue, outlined: false);
        for (var x = 40f; x < 640; x += 90)
            t.Line(0.5f, (x - 20, 60), (x, 70), (x + 20, 60));
        using var island = Draw.Dome(540, 90, 90, 50);
        t.Shape(island, Green);
        Tree(t, 560, 110, 30);
        using var envelope = Draw.Oval(300, 330, 80, 96);
        t.Shape(envelope, Coral);
        // Shares the balloon's centre and full height, so the stripe meets its outline at top and
        // bottom.
        using var stripe = Draw.Oval(300, 330, 30, 96);
        t.Shape(stripe, Yellow, outlined: false);
        // The ropes start just inside the balloon's lower edge and end at y = 190, below the
        // basket's top at 200. The basket is drawn next and covers their lower ends.
        t.Line(0.6f, (250, 250), (270, 190));
        t.Line(0.6f, (350, 250), (330, 190));
        using var basket = Draw.Box(300, 150, 80, 50, 10);
        t.Shape(basket, Wood);
        StoryBird.Paint(t, 300, 214, 18, Pink);
        StoryBird.Paint(t, 160, 200, 26, Yellow, flying: true);
        StoryBird.Paint(t, 440, 230, 24, Green, flying: true);
    }

    static void Home(Toon t)
    {
        Sky(t, new SKColor(0x6C, 0x74, 0xB8), new SKColor(0xE8, 0xB4, 0xC8));
        using var moon = Draw.Circle(540, 390, 36);
        t.Shape(moon, new SKColor(0xFF, 0xF0, 0xC0));
        foreach (var (x, y, s) in new[] { (80f, 420f, 10f), (200f, 380f, 8f), (330f, 430f, 12f), (440f, 350f, 7f), (600f, 300f, 9f) })
            t.Sparkle(x, y, s, new SKColor(0xFF, 0xF4, 0xD0));
        Hills(t, Toon.Mix(Green, Purple, 0.35f), Toon.Mix(Green, Purple, 0.55f));
        using var house = Draw.Poly(14f, (200, 60), (440, 60), (440, 220), (320, 310), (200, 220));
        t.Shape(house, Wood);
        // A bent band, not a filled triangle: three points run along the outer edge and three come
        // back along the inner one, so the wall and gable stay visible beneath.
        using var roof = Draw.Poly(12f, (170, 210), (320, 330), (470, 210), (450, 192), (320, 292), (190, 192));
        t.Shape(roof, Coral);
        using var window = Draw.Box(260, 110, 60, 60, 12);
        // Frame and light take the same path, and the light goes on second so that it lies over
        // the frame's drawing.
        WindowFrame(t, window, Cream);
        WindowLight(t, window);
        using var window2 = Draw.Box(380, 110, 60, 60, 12);
        WindowFrame(t, window2, Cream);
        WindowLight(t, window2);
        BirdHole(t, 320, 230, 26, Cream, perch: false);
        StoryBird.Paint(t, 300, 270, 20, Yellow, sleeping: true);
        StoryBird.Paint(t, 346, 266, 18, Pink, facing: -1, sleeping: true);
        StoryBird.Paint(t, 120, 90, 26, Blue, sleeping: true);
        StoryBird.Paint(t, 530, 86, 24, Purple, facing: -1, sleeping: true);
    }
}
