using System.Numerics;

namespace Wrenlow.Platform.Resources;

/// <summary>
/// A picture by its resource path. Its pixel size comes from the file header; the desktop host
/// uploads the texture the first time it draws it. Optional settings come from a sidecar file
/// "NAME.sprite.json": pivot (0..1, y up), nine-slice border in pixels (left, bottom, right, top)
/// and pixels per world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, string? filePath, int width, int height)
    {
        Path = path;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string Path { get; }

    /// <summary>The PNG on disk; null for pictures the game makes at run time (screenshots, the camera).</summary>
    public string? FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in pixels: left, bottom, right, top. Zero for none.</summary>
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Pixels of a picture made at run time, RGBA, top row first.</summary>
    public byte[]? Pixels { get; init; }

    /// <summary>Changes whenever <see cref="Pixels"/> are replaced, so the host re-uploads.</summary>
    public int Version { get; set; }

    public Vector2 PixelSize => new(Width, Height);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Path;
}

/// <summary>A font file by its resource path; the desktop host rasterises it at the sizes texts need.</summary>
public sealed record FontAsset(string Path, string FilePath)
{
    public override string ToString() => Path;
}

/// <summary>A sound file by its resource path.</summary>
public sealed record AudioClip(string Path, string FilePath)
{
    public override string ToString() => Path;
}
