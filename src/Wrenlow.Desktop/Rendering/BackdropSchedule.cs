namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// When the bars' backdrop is drawn again: once the scenery differs from the one last drawn (a live
/// camera picture always does), but at most <see cref="PerSecond"/> times a second. A change held back
/// is drawn at the next frame after the pause, even when the scene has come to rest meanwhile, so the
/// bars never keep showing a scene that is gone.
/// </summary>
public sealed class BackdropSchedule
{
    /// <summary>
    /// Drawing the scenery again costs about what its draw calls cost in the frame itself (a few
    /// milliseconds under a software renderer, however small the picture): at 15 a second, a quarter
    /// of that a frame at 60 frames a second. Blurred and dimmed at the window's edges, the scenery's
    /// movements hardly look any less smooth for it.
    /// </summary>
    public const int PerSecond = 15;

    /// <summary>A little under the rate's interval, so a window drawing at that very rate draws the backdrop every frame, uneven frames and all.</summary>
    const double Pause = 0.9 / PerSecond;

    int? _drawnScenery;
    double _drawnAt = double.NegativeInfinity;
    bool _drawn;

    /// <summary>Whether the scenery numbered <paramref name="scenery"/> (<see cref="Platform.Rendering.ScreenFingerprint.OfScenery"/>) is to be drawn at <paramref name="now"/> seconds.</summary>
    public bool Due(int? scenery, double now) =>
        (!_drawn || scenery == null || scenery != _drawnScenery) && now - _drawnAt >= Pause;

    public void Drawn(int? scenery, double now) => (_drawn, _drawnScenery, _drawnAt) = (true, scenery, now);
}
