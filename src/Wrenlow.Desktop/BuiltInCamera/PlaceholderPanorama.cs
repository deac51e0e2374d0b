namespace Wrenlow.Desktop.BuiltInCamera;

/// <summary>The colours a drawn stand-in panorama is made of: above and below the horizon.</summary>
public readonly record struct PanoramaColours((byte R, byte G, byte B) Above, (byte R, byte G, byte B) Below);

/// <summary>
/// A stand-in 360° picture (equirectangular: longitude across, latitude down) for a panorama whose
/// file is not there: a plain upper and lower half meeting at a dark horizon, cut into twelve
/// panels of 30° of alternating shade, so turning the view visibly moves it.
/// </summary>
public static class PlaceholderPanorama
{
    public const int Width = 1024, Height = 512;

    /// <summary>RGBA, top row first.</summary>
    public static byte[] Pixels(PanoramaColours colours)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var latitude = 90f - (y + 0.5f) * 180f / Height;
            var (r, g, b) = latitude >= 0 ? colours.Above : colours.Below;
            // Lighter towards the horizon, as a room's lamp or the open sky has it.
            var light = MathF.Abs(latitude) < 0.7f ? 0.35f : 1f - 0.35f * MathF.Abs(latitude) / 90f;
            for (var x = 0; x < Width; x++)
            {
                var panel = x * 12 / Width;
                var shade = light * (panel % 2 == 0 ? 1f : 0.85f);
                var i = (y * Width + x) * 4;
                pixels[i] = (byte)(r * shade);
                pixels[i + 1] = (byte)(g * shade);
                pixels[i + 2] = (byte)(b * shade);
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }
}
