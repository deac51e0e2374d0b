using Wrenlow.Platform.Scene;

namespace Wrenlow.Effects;

/// <summary>Fixes the frame rate at 60 and keeps the screen awake while the game runs.</summary>
public sealed class FrameStatic : Component
{
    protected override void OnAttached()
    {
        if (Node.Engine is not { } engine) return;
        engine.TargetFrameRate = 60;
        engine.ScreenSleepTimeout = -1;
    }

    protected override void Start()
    {
        Engine.TargetFrameRate = 60;
        Engine.ScreenSleepTimeout = -1;
    }
}
