using Wrenlow.Platform.Diagnostics;

namespace Wrenlow.Platform.Services;

/// <summary>
/// The capture of a host without a GPU: it cannot read what was drawn, so it writes a small picture
/// of one plain colour, a tenth of the canvas on each side, at once. Whatever asked for the picture
/// goes on exactly as it would with a real one.
/// </summary>
public sealed class PlainScreenCapture(Color? colour = null) : IScreenCapture
{
    public const int Width = 72;
    public const int Height = 128;

    /// <summary>The pale cream of the game's paper.</summary>
    public static readonly Color DefaultColour = Color.FromHex("#FFF6E3");

    public Color Colour { get; } = colour ?? DefaultColour;

    public void CaptureFrame(string path, Action<bool> done)
    {
        bool written;
        try
        {
            File.WriteAllBytes(path, PngWriter.Plain(Width, Height, Colour));
            written = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"could not write the screen picture {path}: {e.Message}");
            written = false;
        }
        done(written);
    }
}
