using Raylib_cs;

namespace Wrenlow.Packaging.Tests;

/// <summary>
/// Whether a capture of the window shows the game's title screen: a real picture (not a blank or a
/// single colour), with the deep green of the Japanese title's lettering (the runs checked are told to speak Japanese),
/// which nothing else on the first screens has (the garden behind it has none of it).
/// </summary>
internal static class TitleCapture
{
    static readonly (int R, int G, int B) LetteringGreen = (0x3F, 0x9A, 0x48);

    /// <summary>What is wrong with the capture as a title screen, or null when it is one.</summary>
    public static string? Problem(string path)
    {
        if (!File.Exists(path)) return $"no capture at {path}";
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0) return $"{path} is not a picture";
            var colours = new HashSet<(byte, byte, byte)>();
            var green = 0;
            for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((c.R, c.G, c.B));
                if (Math.Abs(c.R - LetteringGreen.R) <= 10 && Math.Abs(c.G - LetteringGreen.G) <= 10 && Math.Abs(c.B - LetteringGreen.B) <= 10) green++;
            }
            var share = green / (double)(image.Width * image.Height);
            if (colours.Count < 200) return $"{path} has only {colours.Count} colours: no game screen";
            return share < 0.002 ? $"{path} shows no title lettering ({share:P2} of its pixels are of its green)" : null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
