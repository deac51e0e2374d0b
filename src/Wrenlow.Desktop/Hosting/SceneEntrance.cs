using Wrenlow.Platform.Scene;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Keeps a newly loaded scene off the screen for its first two frames: the one at whose end it was built,
/// when nothing of it has started (its picture would be the builder's defaults, counters at 0), and the one
/// its components start in, which is already the longest of its life. The window shows the screen before a
/// frame or two longer instead, and the new scene's first drawing, with its texts laid out for the first
/// time, gets a frame of its own.
/// </summary>
public sealed class SceneEntrance
{
    IReadOnlyList<Node> _roots;
    int _framesRun;

    /// <summary>From the scene the engine has now, loaded before any frame ran: the window has nothing else to show, so its start is drawn.</summary>
    public SceneEntrance(Engine engine) => (_roots, _framesRun) = (engine.SceneRoots, 1);

    /// <summary>Called after each frame of the engine: whether that frame is to be drawn.</summary>
    public bool ShouldDraw(Engine engine)
    {
        var roots = engine.SceneRoots;
        if (ReferenceEquals(roots, _roots)) _framesRun++;
        else (_roots, _framesRun) = (roots, 0);
        return _framesRun >= 2;
    }
}
