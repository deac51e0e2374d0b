namespace Wrenlow.Tests.Support;

/// <summary>What the panorama tests measure on a picture.</summary>
public sealed partial class PngPixels
{
    public (byte R, byte G, byte B) Colour(int x, int y)
    {
        var p = (y * Width + x) * 4;
        return (_rgba[p], _rgba[p + 1], _rgba[p + 2]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var p = 0; p < _rgba.Length; p += 4)
            seen.Add(_rgba[p] << 16 | _rgba[p + 1] << 8 | _rgba[p + 2]);
        return seen.Count;
    }

    /// <summary>The largest difference in any colour channel between two pixels of one row.</summary>
    public int RowSpread(int y)
    {
        var spread = 0;
        for (var c = 0; c < 3; c++)
        {
            int min = 255, max = 0;
            for (var x = 0; x < Width; x++)
            {
                var v = _rgba[(y * Width + x) * 4 + c];
                min = Math.Min(min, v);
                max = Math.Max(max, v);
            }
            spread = Math.Max(spread, max - min);
        }
        return spread;
    }
}
