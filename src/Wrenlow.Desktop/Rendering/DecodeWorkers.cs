namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// A few background threads decoding what a <see cref="PictureStreamer{TKey, TDecoded, TPicture}"/>
/// is asked for, so that PNG decoding never holds up a frame. They sleep while nothing is asked
/// for and end when the streamer is disposed.
/// </summary>
public static class DecodeWorkers
{
    /// <summary>Enough to decode a screen's pictures while it opens, and to leave the drawing threads cores of their own.</summary>
    public static int Count => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    public static void Start<TKey, TDecoded, TPicture>(PictureStreamer<TKey, TDecoded, TPicture> streamer, string name, int? count = null)
        where TKey : notnull
        where TDecoded : class
    {
        for (var i = 0; i < (count ?? Count); i++)
        {
            var thread = new Thread(() =>
            {
                while (streamer.DecodeNext(wait: true))
                {
                }
            })
            {
                IsBackground = true,
                Name = $"{name} {i + 1}",
                Priority = ThreadPriority.BelowNormal,
            };
            thread.Start();
        }
    }
}
