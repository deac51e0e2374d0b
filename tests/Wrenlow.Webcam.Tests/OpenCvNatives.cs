using OpenCvSharp;

namespace Wrenlow.Webcam.Tests;

/// <summary>
/// Whether OpenCV's native library loads on this machine: it needs GTK 3 (`apt-get install libgtk-3-0`),
/// which CI installs. Where it does not load, the webcam tests are skipped with that reason, as the
/// window tests are where no display can be had.
/// </summary>
static class OpenCvNatives
{
    public static readonly string? WhyNot = Probe();

    static string? Probe()
    {
        try
        {
            using var probe = new Mat(1, 1, MatType.CV_8UC3);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            return "OpenCV's native library does not load here (it needs GTK 3: apt-get install libgtk-3-0): " + e.GetBaseException().Message;
        }
    }
}

/// <summary>A test of the webcam, skipped where OpenCV cannot load.</summary>
public sealed class WebcamFactAttribute : FactAttribute
{
    public WebcamFactAttribute()
    {
        if (OpenCvNatives.WhyNot is { } why) Skip = why;
    }
}

/// <summary>A table of webcam cases, skipped where OpenCV cannot load.</summary>
public sealed class WebcamTheoryAttribute : TheoryAttribute
{
    public WebcamTheoryAttribute()
    {
        if (OpenCvNatives.WhyNot is { } why) Skip = why;
    }
}
