namespace Wrenlow.AssetForge.Birds;

/// <summary>Repeatable scatter for speckles and sparkles: a hash of the item and the index, never the clock.</summary>
public static class Noise
{
    /// <summary>A number in [0, 1) fixed by its three keys.</summary>
    public static float At(int item, int index, int salt = 0)
    {
        unchecked
        {
            var h = (uint)item * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u ^ (uint)salt * 0xC2B2AE3Du;
            h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
            return (h >> 8) / 16777216f;
        }
    }

    public static float Between(float low, float high, int item, int index, int salt = 0)
        => low + (high - low) * At(item, index, salt);
}
