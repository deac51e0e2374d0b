namespace Wrenlow.Platform.Animation;

/// <summary>
/// A house's skeleton as read from its data file: bones (parents before children), parts in drawing
/// order, skins and animations. Immutable once read, so one copy can drive any number of houses.
/// </summary>
public sealed class SkeletonData
{
    readonly Dictionary<string, SkinData> _skins;
    readonly Dictionary<string, AnimationData> _animations;

    public SkeletonData(
        string source,
        float pixelsPerUnit,
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<PartData> parts,
        IEnumerable<SkinData> skins,
        IEnumerable<AnimationData> animations)
    {
        Source = source;
        PixelsPerUnit = pixelsPerUnit;
        Bones = bones;
        Parts = parts;
        _skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    /// <summary>The file or resource path the data came from, for messages.</summary>
    public string Source { get; }

    /// <summary>Pixels of the art per world unit.</summary>
    public float PixelsPerUnit { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<PartData> Parts { get; }

    public IReadOnlyCollection<SkinData> Skins => _skins.Values;

    public IReadOnlyCollection<AnimationData> Animations => _animations.Values;

    public SkinData? FindSkin(string name) => _skins.GetValueOrDefault(name);

    public AnimationData? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>Reads skeleton JSON; <paramref name="source"/> names the file in every error.</summary>
    public static SkeletonData Parse(string json, string source) => SkeletonDataReader.Read(json, source);
}

/// <summary>A skeleton file that cannot be used, with the file and the place of the fault.</summary>
public sealed class SkeletonDataException : FormatException
{
    public SkeletonDataException(string source, string message, Exception? inner = null)
        : base($"{source}: {message}", inner)
    {
        Source = source;
    }

    /// <summary>The file or resource path that holds the fault.</summary>
    public new string Source { get; }
}
