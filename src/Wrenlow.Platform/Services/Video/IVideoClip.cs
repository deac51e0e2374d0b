using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Timing;

namespace Wrenlow.Platform.Services;

/// <summary>
/// What the built-in network plays: the network knows how videos load, show and close, and the game
/// that carries it draws the video itself, with its own art.
/// </summary>
public interface IVideoClip
{
    /// <summary>
    /// Puts one showing of the video on <paramref name="overlay"/>, a canvas over the whole window
    /// that takes every key; it ends by showing <paramref name="promise"/> (none: it promises nothing).
    /// <paramref name="random"/> is the network's own chance, for whatever differs from one showing
    /// to the next; <paramref name="close"/> is what the clip's way out calls once it is watched.
    /// </summary>
    void Compose(Node overlay, GameRandom random, VideoPromise? promise, Action close);
}
