using System.Buffers.Binary;
using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// The game's own icon: the wren on its branch in the round green badge of the intro logo, drawn
/// afresh at every size the systems ask for (the window, the menus, the desktop, the Windows
/// program and its installer), so each size is sharp rather than a scaled copy. Smaller sizes draw
/// thicker outlines and leave out what would blur: the legs, the branch and the sparkle.
/// Writes "icon/wrenlow-SIZE" PNGs and "icon/wrenlow.ico" with the sizes Windows uses.
/// </summary>
public sealed class AppIconFamily : IAssetFamily
{
    /// <summary>Every size drawn: the freedesktop icon theme's 16 to 512 and Windows' 24 and 64 among them.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes in the Windows icon file (Explorer, the taskbar, shortcuts; 256 for large views).</summary>
    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    const float Design = 512;

    static readonly Tone Ring = Tone.Of(0x9BD77A);
    static readonly Tone Branch = Tone.Of(0xA8744A);

    public string Name => "icon";

    public void Forge(ForgeContext context)
    {
        var pictures = Sizes.ToDictionary(size => size, Draw);
        var encoded = pictures.ToDictionary(p => p.Key, p => Png(p.Value));
        foreach (var (size, png) in encoded) context.SaveBytes($"icon/wrenlow-{size}", ".png", png);
        context.SaveBytes("icon/wrenlow", ".ico", Ico(WindowsSizes.Select(size => (size, pictures[size], encoded[size]))));
        using (var sheet = Sheet(pictures)) context.SaveSheet("icon.png", sheet);
        foreach (var picture in pictures.Values) picture.Dispose();
    }

    /// <summary>The icon at <paramref name="size"/> pixels square, on a transparent ground.</summary>
    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / Design);
        // An outline of at least about one pixel keeps the shapes apart at 16 px.
        var outline = MathF.Max(12, 0.95f * Design / size);
        var detailed = size >= 48;

        using var ring = Shapes.Circle(256, 250, 236);
        Painter.DropShadow(canvas, ring, 10, detailed ? 8 : 0, 0.3f);
        Painter.Blob(canvas, ring, Ring, outline, 16, 9);
        using var face = Shapes.Circle(256, 250, 196);
        // The face's own outline would only darken the ring at the small sizes.
        if (detailed) Painter.Blob(canvas, face, Ink.Cream, outline * 0.8f, 0, 0);
        else Painter.Solid(canvas, face, Ink.Cream.Base);
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        using (var light = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Gold.Light, 0.6f) })
            canvas.DrawCircle(210, 180, 150, light);
        if (detailed)
        {
            using var branch = Shapes.Line(22, new(40, 392), new(256, 380), new(480, 400));
            Painter.Blob(canvas, branch, Branch, outline * 0.7f, 6, 0);
        }
        canvas.Restore();
        // At the smallest sizes the bird fills more of the badge, so its face still reads.
        var (x, y, bird) = detailed ? (100f, 78f, 312f) : (70f, 62f, 372f);
        Wren.Draw(canvas, x, y, bird, outline, legs: detailed);
        if (size >= 128) PanelArt.Sparkle(canvas, 420, 96, 26);
        return bitmap;
    }

    static byte[] Png(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// A Windows icon file: the 256 px image as PNG, as Windows itself stores it, and the smaller ones as
    /// 32-bit bitmaps, which every reader of icons (resource compilers, installers, older shells) takes.
    /// </summary>
    static byte[] Ico(IEnumerable<(int Size, SKBitmap Picture, byte[] Png)> images)
    {
        var entries = images.Select(i => (i.Size, Data: i.Size >= 256 ? i.Png : Dib(i.Picture))).ToList();
        const int headerSize = 6, entrySize = 16;
        var file = new MemoryStream();
        Span<byte> header = stackalloc byte[headerSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)entries.Count);
        file.Write(header);
        var offset = headerSize + entrySize * entries.Count;
        Span<byte> entry = stackalloc byte[entrySize];
        foreach (var (size, data) in entries)
        {
            entry.Clear();
            entry[0] = entry[1] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)data.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            file.Write(entry);
            offset += data.Length;
        }
        foreach (var (_, data) in entries) file.Write(data);
        return file.ToArray();
    }

    /// <summary>An icon image as a bitmap: its header (of twice the height, for the mask), the pixels bottom row
    /// first in blue-green-red-alpha order, then the one-bit mask, set where the picture is fully clear.</summary>
    static byte[] Dib(SKBitmap picture)
    {
        var size = picture.Width;
        var maskStride = (size + 31) / 32 * 4;
        var bytes = new byte[40 + size * size * 4 + maskStride * size];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, 40);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), size);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), size * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(14), 32);
        var pixels = 40;
        var mask = 40 + size * size * 4;
        for (var row = 0; row < size; row++)
        {
            var y = size - 1 - row;
            for (var x = 0; x < size; x++)
            {
                var c = picture.GetPixel(x, y);
                var at = pixels + (row * size + x) * 4;
                (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (c.Blue, c.Green, c.Red, c.Alpha);
                if (c.Alpha == 0) bytes[mask + row * maskStride + x / 8] |= (byte)(0x80 >> (x % 8));
            }
        }
        return bytes;
    }

    /// <summary>Every size side by side on a light and on a dark ground, as a menu or a taskbar shows them.</summary>
    static SKBitmap Sheet(Dictionary<int, SKBitmap> pictures)
    {
        const int gap = 16;
        var width = pictures.Keys.Sum() + gap * (pictures.Count + 1);
        var height = pictures.Keys.Max() + gap * 2;
        var sheet = new SKBitmap(width, height * 2);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xF2, 0xF2, 0xF2));
        using (var dark = new SKPaint { Color = new SKColor(0x30, 0x30, 0x38) })
            canvas.DrawRect(0, height, width, height, dark);
        foreach (var ground in new[] { 0, height })
        {
            var x = gap;
            foreach (var (size, picture) in pictures)
            {
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImage(image, x, ground + height - gap - size, SKSamplingOptions.Default);
                x += size + gap;
            }
        }
        return sheet;
    }
}
