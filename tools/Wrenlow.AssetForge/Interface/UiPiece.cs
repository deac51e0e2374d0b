using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>Nine-slice margins in pixels, in the order the sprite sidecar stores them.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public static Border All(int pixels) => new(pixels, pixels, pixels, pixels);

    public override string ToString() => $"[{Left},{Bottom},{Right},{Top}]";
}

/// <summary>One picture of the interface skin: where it goes, how big it is, what it is for and how it is drawn.</summary>
public sealed record UiPiece(string Path, int Width, int Height, string Purpose, Action<SKCanvas> Draw)
{
    /// <summary>Set on panels and buttons that stretch by nine-slice.</summary>
    public Border? Border { get; init; }

    /// <summary>The piece drawn in a 100 × 100 design box and scaled to its pixel size, so icons
    /// and particles of different sizes share their proportions and outline weight.</summary>
    public static UiPiece Boxed(string path, int width, int height, string purpose, Action<SKCanvas> drawIn100)
        => new(path, width, height, purpose, canvas =>
        {
            canvas.Scale(width / 100f, height / 100f);
            drawIn100(canvas);
        });

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas);
        canvas.Flush();
        return bitmap;
    }
}

/// <summary>A named group of pieces, shown together on the contact sheet and in the README.</summary>
public sealed record UiSection(string Title, IReadOnlyList<UiPiece> Pieces);
