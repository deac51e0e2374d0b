namespace Wrenlow.Tests.Support;

/// <summary>What the background tests measure on a picture, and a small picture to test the seam check on.</summary>
public sealed partial class PngPixels
{
    /// <summary>A disc of opaque white on a clear square, once or with its copies a tile away on each side.</summary>
    public static PngPixels Disc(int size, float cx, float cy, float radius, bool wrapped)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var inside = false;
                foreach (var dx in wrapped ? new[] { -size, 0, size } : [0])
                    inside |= (x + 0.5f - cx - dx) * (x + 0.5f - cx - dx) + (y + 0.5f - cy) * (y + 0.5f - cy) <= radius * radius;
                if (inside)
                    Array.Fill(rgba, (byte)255, (y * size + x) * 4, 4);
            }
        return new PngPixels(size, size, rgba);
    }

    public PngPixels Transposed()
    {
        var rgba = new byte[_rgba.Length];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Array.Copy(_rgba, (y * Width + x) * 4, rgba, (x * Height + y) * 4, 4);
        return new PngPixels(Height, Width, rgba);
    }

    /// <summary>Mean difference per row between two columns, comparing colour weighted by coverage and the coverage itself.</summary>
    public double ColumnDifference(int a, int b)
    {
        double sum = 0;
        for (var y = 0; y < Height; y++)
        {
            var p = (y * Width + a) * 4;
            var q = (y * Width + b) * 4;
            for (var c = 0; c < 3; c++)
                sum += Math.Abs(_rgba[p + c] * _rgba[p + 3] - _rgba[q + c] * _rgba[q + 3]) / 255.0;
            sum += Math.Abs(_rgba[p + 3] - _rgba[q + 3]);
        }
        return sum / Height;
    }

    public int MinimumAlpha()
    {
        var min = 255;
        for (var i = 3; i < _rgba.Length; i += 4)
            min = Math.Min(min, _rgba[i]);
        return min;
    }

    public double MeanAlpha()
    {
        long sum = 0;
        for (var i = 3; i < _rgba.Length; i += 4)
            sum += _rgba[i];
        return sum / (double)(Width * Height);
    }
}
