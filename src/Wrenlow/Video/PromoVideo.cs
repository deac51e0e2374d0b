using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Timing;

namespace Wrenlow.Video;

/// <summary>The video of the network that comes with the game: every showing is a <see cref="PromoClip"/> of its own.</summary>
public sealed class PromoVideo(ResourceLoader resources) : IVideoClip
{
    public void Compose(Node overlay, GameRandom random, Platform.Services.VideoPromise? promise, Action close) =>
        new PromoClip(overlay, resources, random, promise).Compose(close);
}
