using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The two dialogs that outlive every scene of a run: the message dialog and the guide. The intro makes them once
/// per run, and each takes its place here as it starts, so any scene's screen can raise them.
/// </summary>
public sealed class LastingDialogs
{
    /// <summary>The lasting dialogs of this engine's run.</summary>
    public static LastingDialogs Of(Engine engine) => engine.Services.GetOrAdd(() => new LastingDialogs());

    /// <summary>The questions and notices over every scene; null before the intro has made it.</summary>
    public MessageDialog? Message { get; internal set; }

    /// <summary>The guide of the garden, the birdhouse and the AR hunt; null before the intro has made it.</summary>
    public GuideDialog? Guide { get; internal set; }
}
