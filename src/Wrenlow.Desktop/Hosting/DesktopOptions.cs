using Wrenlow.State;

namespace Wrenlow.Desktop.Hosting;

/// <summary>How one run of the desktop app was asked to go, as read from its command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>Saves, the log, statistics and screenshots live here.</summary>
    public required string DataDir { get; init; }

    /// <summary>Photos of the birdhouse go here, as given (the game makes the folder when it first saves one).</summary>
    public required string PicturesDir { get; init; }

    /// <summary>Seconds of frames after which the app quits by itself; null runs until the window closes.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>A picture of the window is written here just before quitting.</summary>
    public string? CapturePath { get; init; }

    /// <summary>An input script played as the player's finger and keys.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>The window's start size in pixels; null picks one that fits the screen.</summary>
    public WindowSize? StartSize { get; init; }

    /// <summary>The scene opened first instead of the game's own first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Which rewarded videos the built-in network fills ("all", "none", "tier1-fails"); null for the environment's or all.</summary>
    public string? VideoFill { get; init; }

    /// <summary>What turns the AR view on a machine without a gyroscope.</summary>
    public GyroChoice Gyro { get; init; } = GyroChoice.Steered;

    /// <summary>The camera the AR view looks through.</summary>
    public CameraChoice Camera { get; init; } = CameraChoice.BuiltIn;

    /// <summary>The language of this run, ahead of the saved one; null keeps to the save.</summary>
    public GameState.Language? Language { get; init; }

    /// <summary>The machine's language, which a new game starts in.</summary>
    public GameState.Language SystemLanguage { get; init; } = GameState.Language.English;

    /// <summary>A save to write out or to take in instead of playing; null plays.</summary>
    public SaveTransferChoice? SaveTransfer { get; init; }
}

/// <summary>The save goes out to <paramref name="File"/>, or comes in from it when <paramref name="Import"/>.</summary>
public sealed record SaveTransferChoice(bool Import, string File);

public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The window never shrinks below a quarter of the reference canvas in area.</summary>
    public static readonly WindowSize Minimum = new(270, 480);

    public override string ToString() => $"{Width}x{Height}";
}
