using System.Numerics;

namespace Wrenlow.Platform.Animation;

/// <summary>
/// A joint of the skeleton in its rest pose, relative to its parent. Units are pixels of the art with
/// y up; rotation is in degrees, counter-clockwise.
/// </summary>
public sealed record BoneData(
    string Name,
    int Parent,
    float X,
    float Y,
    float Rotation,
    float ScaleX,
    float ScaleY)
{
    public const int NoParent = -1;
}

/// <summary>
/// One picture hung on a bone. <see cref="Pivot"/> is the point of the picture (0..1, y up) that sits on
/// the part's local position; <see cref="Color"/> tints it, its W being the rest alpha.
/// </summary>
public sealed record PartData(
    string Name,
    int Bone,
    string Picture,
    float X,
    float Y,
    float Rotation,
    float ScaleX,
    float ScaleY,
    Vector2 Pivot,
    Vector4 Color);

/// <summary>A named set of pictures for the parts: entry i is the picture of part i.</summary>
public sealed class SkinData
{
    readonly string[] _pictures;

    public SkinData(string name, string[] pictures)
    {
        Name = name;
        _pictures = pictures;
    }

    public string Name { get; }

    public string PictureOf(int part) => _pictures[part];

    public IReadOnlyList<string> Pictures => _pictures;
}

/// <summary>Keys that move one bone; any of the three tracks may be missing.</summary>
public sealed record BoneTimeline(int Bone, KeyTrack? Rotate, KeyTrack? Translate, KeyTrack? Scale);

/// <summary>Keys that fade one part in and out.</summary>
public sealed record PartTimeline(int Part, KeyTrack Alpha);

/// <summary>
/// A named motion. A duration of 0 is a still pose. Translation keys add to the rest position,
/// scale keys multiply the rest scale, rotation keys add to the rest angle, alpha keys replace the
/// rest alpha.
/// </summary>
public sealed record AnimationData(
    string Name,
    float Duration,
    IReadOnlyList<BoneTimeline> Bones,
    IReadOnlyList<PartTimeline> Parts);
