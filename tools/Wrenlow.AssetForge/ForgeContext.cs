using SkiaSharp;

namespace Wrenlow.AssetForge;

/// <summary>Where a family writes, with helpers that keep every file byte-for-byte repeatable.</summary>
public sealed class ForgeContext
{
    public ForgeContext(string assetRoot, string sheetRoot)
    {
        AssetRoot = assetRoot;
        SheetRoot = sheetRoot;
    }

    /// <summary>The repository's assets/ folder.</summary>
    public string AssetRoot { get; }

    /// <summary>Folder for contact sheets and other pictures that are looked at, never shipped.</summary>
    public string SheetRoot { get; }

    /// <summary>Full file path of a resource path such as "unit/1" with its extension.</summary>
    public string PathOf(string resourcePath, string extension)
    {
        var full = Path.Combine(AssetRoot, resourcePath + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    /// <summary>Saves a picture as the PNG of a resource path ("unit/1" → assets/unit/1.png).</summary>
    public void SavePng(string resourcePath, SKBitmap bitmap) => WritePng(PathOf(resourcePath, ".png"), bitmap);

    public void SaveSheet(string fileName, SKBitmap bitmap)
    {
        Directory.CreateDirectory(SheetRoot);
        WritePng(Path.Combine(SheetRoot, fileName), bitmap);
    }

    public void SaveText(string resourcePath, string extension, string text)
        => File.WriteAllText(PathOf(resourcePath, extension), text.ReplaceLineEndings("\n"));

    public void SaveBytes(string resourcePath, string extension, byte[] bytes)
        => File.WriteAllBytes(PathOf(resourcePath, extension), bytes);

    static void WritePng(string path, SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
