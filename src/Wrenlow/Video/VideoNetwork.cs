using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.State;

namespace Wrenlow.Video;

/// <summary>
/// Sets up the ad network that comes with the game for a host. The player picks its fill with
/// the environment variable WRENLOW_VIDEO_FILL (or a command-line value the host passes on):
/// "all" (every slot loads), "none" (none does) or "tier1-fails" (the first tier of every chain
/// fails, so the chains fall back to their second tier).
/// </summary>
public static class VideoNetwork
{
    static readonly VideoObject.VideoSlot[] FirstTiers = [VideoObject.VideoSlot.egg_1, VideoObject.VideoSlot.gold_1, VideoObject.VideoSlot.seed_1];

    /// <summary>The network with the fill the player asked for; <paramref name="commandLineFill"/>, if given, wins over the environment.</summary>
    public static BuiltInVideoNetwork BuiltIn(Engine engine, string? commandLineFill = null) =>
        BuiltIn(engine, new BuiltInVideoSettings { Fill = BuiltInVideoSettings.FillFrom(commandLineFill, Environment.GetEnvironmentVariable) });

    /// <summary>The network with these settings; the first tiers' placements are named to it from the configuration.</summary>
    public static BuiltInVideoNetwork BuiltIn(Engine engine, BuiltInVideoSettings settings)
    {
        var placements = GameSession.Of(engine).Config.Videos;
        foreach (var tier in FirstTiers) settings.FirstTierSpotIds.Add(placements[tier.ToString()].SpotId);
        return new BuiltInVideoNetwork(engine, new PromoVideo(engine.Resources), settings);
    }
}
