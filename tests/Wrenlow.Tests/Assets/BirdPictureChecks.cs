namespace Wrenlow.Tests.Support;

/// <summary>What the bird tests measure on a picture.</summary>
public sealed partial class PngPixels
{
    /// <summary>Whether a warm, nearly opaque gold (the special birds' ring) lies within <paramref name="reach"/> pixels.</summary>
    public bool IsGoldenNear(int x, int y, int reach)
    {
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                var i = ((y + dy) * Width + x + dx) * 4;
                if (_rgba[i + 3] > 200 && _rgba[i] > 220 && _rgba[i + 1] is > 150 and <= 235 && _rgba[i + 2] < 130)
                    return true;
            }
        return false;
    }

    public (int Left, int Top, int Right, int Bottom) OpaqueBounds(byte threshold)
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (Alpha(x, y) >= threshold)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        return (left, top, right, bottom);
    }

    /// <summary>The x of every pixel at least this opaque in the rows from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public IEnumerable<int> OpaqueColumns(int top, int bottom, byte threshold)
    {
        for (var y = top; y <= bottom; y++)
            for (var x = 0; x < Width; x++)
                if (Alpha(x, y) >= threshold)
                    yield return x;
    }

    /// <summary>FNV-1a over the pixels: cheap, and enough to tell copies apart.</summary>
    public ulong Hash()
    {
        var hash = 14695981039346656037UL;
        foreach (var b in _rgba)
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    /// <summary>Premultiplied colour averaged over blocks, <paramref name="size"/> × <paramref name="size"/> of them.</summary>
    public double[] Thumbnail(int size)
    {
        var cells = new double[size * size * 3];
        int blockW = Width / size, blockH = Height / size;
        for (var y = 0; y < size * blockH; y++)
            for (var x = 0; x < size * blockW; x++)
            {
                var i = (y * Width + x) * 4;
                var cell = ((y / blockH) * size + x / blockW) * 3;
                for (var c = 0; c < 3; c++)
                    cells[cell + c] += _rgba[i + c] * _rgba[i + 3] / 255.0 / (blockW * blockH);
            }
        return cells;
    }

    public static double MeanDifference(double[] a, double[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
}
