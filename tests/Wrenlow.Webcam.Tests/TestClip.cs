using OpenCvSharp;

namespace Wrenlow.Webcam.Tests;

/// <summary>A short MJPEG clip of solid colours, written with OpenCV into a temp folder of its own that goes away with it.</summary>
sealed class TestClip : IDisposable
{
    public const int Width = 64;
    public const int Height = 48;
    public const int FrameBytes = Width * Height * 4;
    public const double Fps = 10;

    /// <summary>MJPEG blurs a solid colour a little.</summary>
    const int JpegTolerance = 12;

    /// <summary>The frames' colours in order, as RGB.</summary>
    public static readonly (byte R, byte G, byte B)[] Colours = [(220, 30, 30), (30, 200, 40), (40, 50, 230)];

    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-webcam-").FullName;

    /// <param name="name">Its file name: <c>.avi</c> for a clip in a container, <c>.mjpg</c> for a raw MJPEG stream.</param>
    public TestClip(string name = "clip.avi")
    {
        Path = System.IO.Path.Combine(_folder, name);
        using var writer = new VideoWriter(Path, FourCC.MJPG, Fps, new Size(Width, Height));
        Assert.True(writer.IsOpened(), $"OpenCV could not write {name}");
        foreach (var (r, g, b) in Colours)
        {
            using var frame = new Mat(Height, Width, MatType.CV_8UC3, new Scalar(b, g, r));
            writer.Write(frame);
        }
    }

    public string Path { get; }

    /// <summary>A file of this folder that is no video at all.</summary>
    public string WriteGarbage(string name)
    {
        var path = System.IO.Path.Combine(_folder, name);
        File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        return path;
    }

    /// <summary>Which of the clip's colours every pixel of an RGBA frame is, failing when they are not all one of them.</summary>
    public static int ColourOf(byte[] rgba)
    {
        Assert.Equal(FrameBytes, rgba.Length);
        var (r, g, b) = (rgba[0], rgba[1], rgba[2]);
        var index = Array.FindIndex(Colours, c => Near(c.R, r) && Near(c.G, g) && Near(c.B, b));
        Assert.True(index >= 0, $"({r}, {g}, {b}) is none of the clip's colours");
        for (var i = 0; i < rgba.Length; i += 4)
        {
            Assert.True(Near(rgba[i], r) && Near(rgba[i + 1], g) && Near(rgba[i + 2], b), $"pixel {i / 4} is not ({r}, {g}, {b})");
            Assert.Equal(255, rgba[i + 3]);
        }
        return index;
    }

    static bool Near(byte a, byte b) => Math.Abs(a - b) <= JpegTolerance;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
