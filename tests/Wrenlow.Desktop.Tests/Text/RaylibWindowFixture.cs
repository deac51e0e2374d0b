using Raylib_cs;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>
/// Raylib keeps one window per process, so every test that needs a GL context joins this collection and
/// shares the one small hidden window it opens; the window closes when the collection is done.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RaylibWindowCollection : ICollectionFixture<RaylibWindowFixture>
{
    public const string Name = "Raylib window";
}

public sealed class RaylibWindowFixture : IDisposable
{
    readonly VirtualDisplay? _virtualDisplay;

    public RaylibWindowFixture()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            _virtualDisplay = VirtualDisplay.Start();
            display = _virtualDisplay?.Name;
        }
        if (string.IsNullOrEmpty(display))
        {
            WhyUnavailable = "no DISPLAY to open a Raylib window on, and no Xvfb to make one (apt-get install xvfb)";
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 240, "Wrenlow text tests");
        if (!Raylib.IsWindowReady())
        {
            WhyUnavailable = $"Raylib could not open a window on DISPLAY={display}";
            return;
        }
        IsOpen = true;
    }

    public bool IsOpen { get; }

    /// <summary>Why window tests skip, or null when the window is open.</summary>
    public string? WhyUnavailable { get; }

    public void Dispose()
    {
        if (IsOpen)
            Raylib.CloseWindow();
        _virtualDisplay?.Dispose();
    }
}
