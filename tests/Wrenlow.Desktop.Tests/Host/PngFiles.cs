using System.Buffers.Binary;
using Raylib_cs;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>What the window tests read from the pictures the game writes.</summary>
internal static class PngFiles
{
    public static (int Width, int Height) Size(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var file = File.OpenRead(path)) file.ReadExactly(head);
        Assert.True(head[1] == 'P' && head[2] == 'N' && head[3] == 'G', $"{path} is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>Every pixel of the picture, for tests that look for things in it.</summary>
    public static Pixels Read(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Pixels(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Decodes the picture (Raylib reads PNGs without a window): its number of colours, its top-left pixel and its centre.</summary>
    public static (int Colours, Color Corner, Color Centre) Inspect(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((c.R, c.G, c.B));
            }
            return (colours.Count, Raylib.GetImageColor(image, 0, 0), Raylib.GetImageColor(image, image.Width / 2, image.Height / 2));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

/// <summary>A decoded picture: <see cref="Width"/> × <see cref="Height"/> colours, top row first.</summary>
internal sealed record Pixels(int Width, int Height, Color[] Colours)
{
    public Color this[int x, int y] => Colours[y * Width + x];

    /// <summary>The mean colour of the square of <paramref name="radius"/> pixels around a point.</summary>
    public (float R, float G, float B) Mean(int x, int y, int radius)
    {
        float r = 0, g = 0, b = 0;
        var count = 0;
        for (var dy = -radius; dy <= radius; dy++)
        for (var dx = -radius; dx <= radius; dx++)
        {
            var c = this[Math.Clamp(x + dx, 0, Width - 1), Math.Clamp(y + dy, 0, Height - 1)];
            (r, g, b, count) = (r + c.R, g + c.G, b + c.B, count + 1);
        }
        return (r / count, g / count, b / count);
    }
}
