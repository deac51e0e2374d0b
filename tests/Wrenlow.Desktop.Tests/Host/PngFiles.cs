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
