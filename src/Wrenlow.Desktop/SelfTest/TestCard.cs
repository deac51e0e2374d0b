using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.SelfTest;

/// <summary>
/// A picture that arrives as pixels, as a webcam's frames do: four coloured quarters (red, green
/// above; blue, yellow below), dim in its first frame and full from its second on, so a picture
/// shown upright, turned, mirrored or not written again when a new frame came shows it.
/// </summary>
public sealed class TestCard : IPixelPicture
{
    public const int CardWidth = 64, CardHeight = 32;

    public static readonly (byte R, byte G, byte B) Red = (230, 40, 40), Green = (40, 200, 60), Blue = (40, 80, 230), Yellow = (240, 210, 40);

    public int Width => CardWidth;

    public int Height => CardHeight;

    public long FrameNumber { get; private set; } = 1;

    /// <summary>The second, full frame arrives.</summary>
    public void Brighten() => FrameNumber = 2;

    public long CopyNewestFrame(Span<byte> destination)
    {
        if (destination.Length < CardWidth * CardHeight * 4) return 0;
        var frame = FrameNumber;
        var dim = frame == 1 ? 2 : 1;
        for (var y = 0; y < CardHeight; y++)
        for (var x = 0; x < CardWidth; x++)
        {
            var (r, g, b) = (x < CardWidth / 2, y < CardHeight / 2) switch
            {
                (true, true) => Red,
                (false, true) => Green,
                (true, false) => Blue,
                _ => Yellow,
            };
            var i = (y * CardWidth + x) * 4;
            (destination[i], destination[i + 1], destination[i + 2], destination[i + 3]) = ((byte)(r / dim), (byte)(g / dim), (byte)(b / dim), (byte)255);
        }
        return frame;
    }
}
