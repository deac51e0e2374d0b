namespace Wrenlow.AssetForge.Scenery;

/// <summary>
/// A tiny seeded generator (SplitMix64) so that every scatter of flowers, stars and petals lands on
/// the same spot on every machine and every run.
/// </summary>
public sealed class SceneRandom
{
    ulong _state;

    public SceneRandom(int seed) => _state = 0x9E3779B97F4A7C15UL * (ulong)(seed + 1);

    ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Below(int count) => (int)(Next() * count);

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
