using System.Numerics;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// How big a photo of the game screen is: as big as the canvas is drawn in the window, but never
/// smaller than the canvas itself (720 × 1280), so a photo from a small window is as sharp as one
/// from a large window. The size keeps the canvas's 9 : 16 exactly, so the canvas fills the photo
/// to its last pixel row with no bar.
/// </summary>
public static class PhotoSize
{
    const int AspectWidth = 9, AspectHeight = 16;
    const int SmallestUnit = (int)Canvas.Width / AspectWidth;

    /// <summary>The photo's letterbox: its pixel size as the "window", the canvas filling all of it.</summary>
    public static Letterbox For(Letterbox window)
    {
        var unit = Math.Max(SmallestUnit, (int)MathF.Round(window.Area.Width / AspectWidth));
        // Built straight rather than fitted: fitting would round the two scales apart and may shift the canvas a pixel off the edge.
        return new Letterbox(unit * AspectWidth, unit * AspectHeight, (float)unit / SmallestUnit, Vector2.Zero);
    }
}
