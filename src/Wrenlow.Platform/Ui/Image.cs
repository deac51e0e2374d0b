using Wrenlow.Platform.Resources;

namespace Wrenlow.Platform.Ui;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and middle stretch.</summary>
    Sliced,
    /// <summary>Shown from the left up to <see cref="Image.FillAmount"/> of its width (bars).</summary>
    FilledHorizontal,
}

/// <summary>A picture on the canvas; without a sprite it is a plain rectangle of its colour.</summary>
public sealed class Image : Graphic
{
    Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (value != null && Type == ImageType.Simple && value.HasBorder) Type = ImageType.Sliced;
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>A picture drawn by the host instead of a sprite (a camera's); shown whole through <see cref="UvRect"/>.</summary>
    public Services.IExternalPicture? ExternalPicture { get; set; }

    /// <summary>The window of the external picture shown, in texture units (x, y, width, height); a negative width mirrors it.</summary>
    public TextureWindow UvRect { get; set; } = TextureWindow.Whole;

    /// <summary>0..1, for <see cref="ImageType.FilledHorizontal"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Canvas units per picture pixel for a nine-slice border: the skin is drawn at twice its canvas size.</summary>
    public float BorderScale { get; set; } = 0.5f;

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the node's size to the picture's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Node.Size = Sprite.PixelSize;
    }
}

/// <summary>A window into a texture in texture units: from (x, y), this wide and high; a negative size mirrors that way.</summary>
public readonly record struct TextureWindow(float X, float Y, float Width, float Height)
{
    public static readonly TextureWindow Whole = new(0, 0, 1, 1);
}
