using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;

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

    public void CaptureFrame(string path, Action<bool> done) => done(Write(path, PngWriter.Plain(Width, Height, Colour)) == null);

    /// <summary>The photo is the same plain picture without alpha, written at once.</summary>
    public void CapturePhoto(string path, Action<string?> done) => done(Write(path, PngWriter.PlainRgb(Width, Height, Colour)));

    /// <summary>Null when written, else why not.</summary>
    static string? Write(string path, byte[] png)
    {
        try
        {
            OwnerOnlyFiles.WriteAllBytes(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"could not write the screen picture {path}: {e.Message}");
            return e.Message;
        }
    }
}
