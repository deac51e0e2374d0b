namespace Wrenlow.Platform.Services;

/// <summary>
/// A rewarded-video ad network: the game's ad account holds one placement per spot id and API key,
/// and each placement is reached through its own handle.
/// </summary>
public interface IRewardedVideoNetwork
{
    /// <summary>The handle of one placement. It loads nothing until <see cref="IRewardedVideoAd.Load"/> is called.</summary>
    IRewardedVideoAd CreateRewardedVideo(string spotId, string apiKey);
}
