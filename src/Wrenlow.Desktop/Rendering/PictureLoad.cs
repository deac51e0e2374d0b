namespace Wrenlow.Desktop.Rendering;

/// <summary>What asking a <see cref="IPictureLoader{TKey, TPicture}"/> for a picture gives: the picture, a wait, or never.</summary>
public readonly record struct PictureLoad<TPicture>(TPicture? Picture, long Bytes, bool Pending)
{
    public static PictureLoad<TPicture> Unavailable => default;

    /// <summary>On its way: asked for again next frame, drawn as nothing meanwhile.</summary>
    public static PictureLoad<TPicture> OnItsWay => new(default, 0, true);

    public static PictureLoad<TPicture> Of(TPicture picture, long bytes) => new(picture, bytes, false);

    public static PictureLoad<TPicture> From((TPicture Picture, long Bytes)? loaded) => loaded is { } l ? Of(l.Picture, l.Bytes) : Unavailable;

    public bool Loaded => Picture is not null;
}
