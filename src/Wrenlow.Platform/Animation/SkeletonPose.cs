using System.Numerics;

namespace Wrenlow.Platform.Animation;

/// <summary>
/// Where one part is drawn in a pose. <see cref="Transform"/> takes a point of the picture, in pixels
/// measured from its <see cref="Pivot"/> with y up, to skeleton space (pixels, y up, origin at the
/// house's ground centre).
/// </summary>
public struct PartPose
{
    public Matrix3x2 Transform;
    public string Picture;
    public Vector2 Pivot;
    public Vector4 Color;
}

/// <summary>
/// Poses one skeleton: evaluates an animation at a time into <see cref="Parts"/>, in drawing order.
/// The arrays are made once, so posing a house every frame allocates nothing.
/// </summary>
public sealed class SkeletonPose
{
    readonly SkeletonData _data;
    readonly BoneState[] _bones;
    readonly Matrix3x2[] _boneWorld;
    readonly float[] _alpha;
    readonly PartPose[] _parts;

    public SkeletonPose(SkeletonData data)
    {
        _data = data;
        _bones = new BoneState[data.Bones.Count];
        _boneWorld = new Matrix3x2[data.Bones.Count];
        _alpha = new float[data.Parts.Count];
        _parts = new PartPose[data.Parts.Count];
        Skin = data.FindSkin("default") ?? data.Skins.FirstOrDefault()
            ?? new SkinData("default", data.Parts.Select(p => p.Picture).ToArray());
        Evaluate(null, 0f, false);
    }

    public SkeletonData Data => _data;

    /// <summary>The pictures the parts show; a change shows from the next evaluation.</summary>
    public SkinData Skin { get; set; }

    /// <summary>The parts of the last evaluation, in drawing order.</summary>
    public ReadOnlySpan<PartPose> Parts => _parts;

    /// <summary>
    /// Poses the skeleton at <paramref name="time"/> seconds into <paramref name="animation"/>
    /// (the rest pose when null). A looping animation wraps its time; otherwise the time is held
    /// between 0 and the duration, so a finished animation stays on its last keys.
    /// </summary>
    public void Evaluate(AnimationData? animation, float time, bool loop)
    {
        SetRestPose();
        if (animation != null)
            Apply(animation, LocalTime(animation.Duration, time, loop));
        BuildWorld();
    }

    static float LocalTime(float duration, float time, bool loop)
    {
        if (duration <= 0f)
            return 0f;
        if (!loop)
            return Math.Clamp(time, 0f, duration);
        var wrapped = time % duration;
        return wrapped < 0f ? wrapped + duration : wrapped;
    }

    void SetRestPose()
    {
        var bones = _data.Bones;
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = bones[i];
            _bones[i] = new BoneState(bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);
        }
        var parts = _data.Parts;
        for (var i = 0; i < _alpha.Length; i++)
            _alpha[i] = parts[i].Color.W;
    }

    void Apply(AnimationData animation, float time)
    {
        var bones = animation.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var timeline = bones[i];
            ref var bone = ref _bones[timeline.Bone];
            if (timeline.Rotate is { } rotate)
                bone.Rotation += rotate.Sample(time, 0);
            if (timeline.Translate is { } translate)
            {
                bone.X += translate.Sample(time, 0);
                bone.Y += translate.Sample(time, 1);
            }
            if (timeline.Scale is { } scale)
            {
                bone.ScaleX *= scale.Sample(time, 0);
                bone.ScaleY *= scale.Sample(time, 1);
            }
        }
        var parts = animation.Parts;
        for (var i = 0; i < parts.Count; i++)
            _alpha[parts[i].Part] = parts[i].Alpha.Sample(time, 0);
    }

    void BuildWorld()
    {
        var bones = _data.Bones;
        for (var i = 0; i < _bones.Length; i++)
        {
            ref var bone = ref _bones[i];
            var local = Local(bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);
            var parent = bones[i].Parent;
            _boneWorld[i] = parent == BoneData.NoParent ? local : local * _boneWorld[parent];
        }
        var parts = _data.Parts;
        for (var i = 0; i < _parts.Length; i++)
        {
            var part = parts[i];
            ref var pose = ref _parts[i];
            pose.Transform = Local(part.X, part.Y, part.Rotation, part.ScaleX, part.ScaleY) * _boneWorld[part.Bone];
            pose.Picture = Skin.PictureOf(i);
            pose.Pivot = part.Pivot;
            pose.Color = part.Color with { W = Math.Clamp(_alpha[i], 0f, 1f) };
        }
    }

    /// <summary>Scale, then turn counter-clockwise, then move: the usual order of a 2D joint.</summary>
    static Matrix3x2 Local(float x, float y, float degrees, float scaleX, float scaleY)
        => Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(x, y);

    struct BoneState(float x, float y, float rotation, float scaleX, float scaleY)
    {
        public float X = x;
        public float Y = y;
        public float Rotation = rotation;
        public float ScaleX = scaleX;
        public float ScaleY = scaleY;
    }
}
