namespace Wrenlow.Platform.Timing;

/// <summary>A stream of chance; a fixed seed replays the same draws.</summary>
public sealed class GameRandom
{
    /// <summary>Mixed into a seed for the stream of the looks, so it never deals what the rules' stream deals.</summary>
    const int LooksSalt = 0x5EED10;

    readonly int? _seed;
    Random _random;

    public GameRandom(int? seed = null)
    {
        _seed = seed;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>
    /// A second stream for what only shows (a bird turning round, a breath, a sparkle), as replayable
    /// as this one: seeded from this one's seed, or by the system when this one has none. Drawing from
    /// it never moves this stream, so how often the looks draw (which follows the frame rate) leaves
    /// the rules' draws as they are.
    /// </summary>
    public GameRandom ForLooks() => Fork(LooksSalt);

    /// <summary>Another stream as replayable as this one, kept apart by <paramref name="salt"/>: drawing from either never moves the other.</summary>
    public GameRandom Fork(int salt) => new(_seed is { } s ? s ^ salt : null);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A number between both ends, both included.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A number from 0 up to 1.</summary>
    public float Value => (float)_random.NextDouble();
}
