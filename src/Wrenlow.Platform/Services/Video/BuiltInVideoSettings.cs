namespace Wrenlow.Platform.Services;

/// <summary>Which placements of the built-in network have a video to give.</summary>
public enum VideoFill
{
    /// <summary>Every placement loads.</summary>
    All,
    /// <summary>No placement loads: every load fails with "no fill".</summary>
    None,
    /// <summary>The first-tier placements fail to load and the others load, so the fallback to the next tier shows.</summary>
    FirstTierFails,
}

/// <summary>
/// How the built-in network behaves. The host builds it from the player's choice (the environment
/// variable <see cref="EnvironmentVariable"/> or the host's command line); tests set it directly and
/// may change <see cref="Fill"/> between loads, since each load reads it when it starts.
/// </summary>
public sealed class BuiltInVideoSettings
{
    public const string EnvironmentVariable = "WRENLOW_VIDEO_FILL";

    /// <summary>The words a player writes for each fill, in the environment variable or on the command line.</summary>
    public static readonly IReadOnlyDictionary<string, VideoFill> FillNames = new Dictionary<string, VideoFill>(StringComparer.OrdinalIgnoreCase)
    {
        ["all"] = VideoFill.All,
        ["none"] = VideoFill.None,
        ["tier1-fails"] = VideoFill.FirstTierFails,
    };

    public VideoFill Fill { get; set; } = VideoFill.All;

    /// <summary>The placements that fail under <see cref="VideoFill.FirstTierFails"/>; the game names its first tiers here.</summary>
    public HashSet<string> FirstTierSpotIds { get; } = new(StringComparer.Ordinal);

    /// <summary>Shortest and longest time a load takes, in seconds of frame time.</summary>
    public float MinLoadSeconds { get; set; } = 0.5f;

    public float MaxLoadSeconds { get; set; } = 1.5f;

    /// <summary>Seed of the network's own chance (load times, which garden and birds a video shows); none for a new one each run.</summary>
    public int? Seed { get; set; }

    /// <summary>Whether a load of this placement, started now, finds a video.</summary>
    public bool Fills(string spotId) => Fill switch
    {
        VideoFill.None => false,
        VideoFill.FirstTierFails => !FirstTierSpotIds.Contains(spotId),
        _ => true,
    };

    /// <summary>The fill a player asked for: the command line's value if given, else the environment variable, else every placement loads.</summary>
    public static VideoFill FillFrom(string? commandLineValue, Func<string, string?> environment)
    {
        var text = commandLineValue ?? environment(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(text)) return VideoFill.All;
        return FillNames.TryGetValue(text.Trim(), out var fill)
            ? fill
            : throw new FormatException($"video fill \"{text}\" is not one of {string.Join(", ", FillNames.Keys)}");
    }
}
