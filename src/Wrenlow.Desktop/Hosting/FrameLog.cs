using System.Diagnostics;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// A maintainer's record of how the game's start and frames went, written only when the environment
/// variable <see cref="Variable"/> names a file (the benchmarks under bench/ read it): when the window
/// was up and when its first picture was shown, in seconds after the process started, then one line a
/// frame with its length and its parts (the game's frame, listing what to draw, drawing), the scene,
/// and the line of the input script being played, if any.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Variable = "WRENLOW_FRAME_LOG";

    readonly StreamWriter _file;
    readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    long _frames;

    FrameLog(string path) => _file = new StreamWriter(path, append: false);

    /// <summary>The log the environment asks for, or none.</summary>
    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new FrameLog(path) : null;

    double SinceStart => (DateTime.Now - _processStart).TotalSeconds;

    public void WindowUp() => _file.WriteLine($"window {SinceStart:0.000}");

    /// <summary>One frame, after it was shown; the first also says when the first picture came.</summary>
    public void Frame(double frameMs, double gameMs, double prepareMs, double drawMs, string scene, int? scriptLine)
    {
        if (_frames++ == 0) _file.WriteLine($"first-picture {SinceStart:0.000}");
        _file.WriteLine($"frame {_frames} {frameMs:0.0} game {gameMs:0.0} prepare {prepareMs:0.0} draw {drawMs:0.0} scene {scene} line {scriptLine?.ToString() ?? "-"}");
    }

    public void Dispose() => _file.Dispose();
}
