using Raylib_cs;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>Draws into an off-screen picture and reads its pixels back, for the tests that look at ink.</summary>
internal static class Rendered
{
    /// <summary>Draws onto a white render texture and hands its picture, top row first, to <paramref name="use"/>.</summary>
    public static void Render(int width, int height, Action draw, Action<Image> use)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.White);
            draw();
            Raylib.EndTextureMode();

            Image image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFlipVertical(ref image);
                use(image);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The pixels of <paramref name="height"/> rows from <paramref name="top"/> down, row by row.</summary>
    public static Color[] Pixels(Image image, int top, int height)
    {
        var pixels = new Color[image.Width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < image.Width; x++)
            pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, top + y);
        return pixels;
    }

    /// <summary>Pixels clearly darker than the white background.</summary>
    public static bool IsInked(Color pixel) => pixel.R < 200 || pixel.G < 200 || pixel.B < 200;

    public static int CountInked(Color[] pixels) => pixels.Count(IsInked);
}
