namespace Wrenlow.Desktop.Text;

/// <summary>
/// Places rectangles on horizontal shelves inside a square of a fixed side, the way glyphs are laid out
/// in a font atlas. Each shelf is as tall as the first rectangle put on it; a rectangle goes onto the
/// lowest-waste shelf that still has room, or opens a new shelf below the last one. Rectangles never
/// overlap and never leave the square; when one cannot be placed the packer says so instead of
/// squeezing it in, and the caller grows the square.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = [];
    private int _nextShelfTop;

    public ShelfPacker(int side)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
        Side = side;
    }

    public int Side { get; }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle and reserves it.</summary>
    /// <returns>false, with nothing reserved, when the square has no room left for it.</returns>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        x = y = 0;
        if (width > Side || height > Side)
            return false;

        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            Shelf shelf = _shelves[i];
            bool fits = shelf.Height >= height && Side - shelf.UsedWidth >= width;
            if (fits && (best < 0 || shelf.Height < _shelves[best].Height))
                best = i;
        }

        if (best < 0)
        {
            if (Side - _nextShelfTop < height)
                return false;
            _shelves.Add(new Shelf(_nextShelfTop, height, 0));
            _nextShelfTop += height;
            best = _shelves.Count - 1;
        }

        Shelf chosen = _shelves[best];
        x = chosen.UsedWidth;
        y = chosen.Top;
        _shelves[best] = chosen with { UsedWidth = chosen.UsedWidth + width };
        return true;
    }

    private readonly record struct Shelf(int Top, int Height, int UsedWidth);
}
