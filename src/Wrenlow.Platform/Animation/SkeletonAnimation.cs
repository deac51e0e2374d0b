using System.Numerics;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.Animation;

/// <summary>
/// An animated house on a node: reads its skeleton from <see cref="DataPath"/>, shows a skin, plays a
/// named animation and hands its parts to the renderer as quads. In the world one unit is the
/// skeleton's pixels per unit; below a canvas one skeleton pixel is one canvas unit (size it with the
/// node's scale). Setting the data path only takes effect at <see cref="Initialize"/> or at start.
/// </summary>
public sealed class SkeletonAnimation : Component, IQuadSource, IAmbientMotion
{
    SkeletonPose? _pose;

    /// <summary>The skeleton file is missing or damaged: skins and animations asked for are let go, and nothing shows.</summary>
    bool _unreadable;
    AnimationData? _animation;
    Sprite?[] _sprites = [];
    int[] _visible = [];
    int _visibleCount;
    bool _underCanvas;

    /// <summary>Resource path of the skeleton file, e.g. "nest/spine/3/background_SkeletonData". Set on a component
    /// in a running scene that has not started yet, the file is read ahead on a worker.</summary>
    public string? DataPath
    {
        get => _dataPath;
        set
        {
            _dataPath = value;
            if (value != null && !Started && Node?.Engine is { } engine) SkeletonLibrary.ReadAhead(engine.Resources, value);
        }
    }

    string? _dataPath;

    /// <summary>The skin the skeleton shows when it is (re)initialised.</summary>
    public string InitialSkin { get; set; } = "default";

    /// <summary>Name of the animation playing; a new value set here is played from the next (re)initialisation.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Whether the animation wraps around at its end or stays on its last keys.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds into the current animation.</summary>
    public float Time { get; private set; }

    public int SortingOrder { get; set; }

    public SkeletonData? Data => _pose?.Data;

    public SkinData? Skin => _pose?.Skin;

    /// <summary>The parts as last posed, in drawing order (empty before the skeleton is loaded).</summary>
    public ReadOnlySpan<PartPose> Parts => _pose == null ? default : _pose.Parts;

    public int QuadCount => _visibleCount;

    /// <summary>An idle loop that is a scene's background motion (a house swaying), not an event: see
    /// <see cref="IAmbientMotion"/>. With reduced motion on it holds its pose.</summary>
    public bool Ambient { get; set; }

    public AmbientParts AmbientParts => Ambient && Enabled ? AmbientParts.Pictures : AmbientParts.None;

    public void AddSettings(ref HashCode hash)
    {
        hash.Add(AnimationName);
        hash.Add(Loop);
        hash.Add(_pose?.Skin);
    }

    /// <summary>
    /// Takes the skeleton of <see cref="DataPath"/> (read once for the run), discarding the previous one and its state,
    /// then shows <see cref="InitialSkin"/> and starts <see cref="AnimationName"/> from its beginning.
    /// </summary>
    public void Initialize()
    {
        _pose = null;
        _animation = null;
        _visibleCount = 0;
        Time = 0f;
        _unreadable = false;
        if (DataPath == null)
            return;
        if (Read(DataPath) is not { } data)
        {
            _unreadable = true;
            return;
        }
        _pose = new SkeletonPose(data);
        _sprites = new Sprite?[data.Parts.Count];
        _visible = new int[data.Parts.Count];
        SetSkin(InitialSkin);
        if (AnimationName != null)
            SetAnimation(AnimationName, Loop);
        Pose();
    }

    /// <summary>The skeleton of a resource path, or null (said once in the log) when it is missing or damaged:
    /// the node then shows nothing instead of stopping the game.</summary>
    SkeletonData? Read(string path)
    {
        var resources = Engine.Resources;
        if (SkeletonLibrary.Read(resources, path) is { } read) return read;
        try
        {
            if (resources.LoadText(path) is { } text)
            {
                var data = SkeletonData.Parse(text, path);
                SkeletonLibrary.Keep(resources, path, data);
                return data;
            }
            resources.Complain(path, $"no skeleton file under {resources.Root}; it is drawn as nothing");
        }
        // Only the file is read here, so an invalid operation is the JSON's shape (an array where an object belongs).
        catch (Exception e) when (e is SkeletonDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            resources.Complain(path, $"the skeleton is drawn as nothing: {e.Message}");
        }
        return null;
    }

    /// <summary>Shows the pictures of the named skin; an unknown name is an error naming the file.</summary>
    public void SetSkin(string name)
    {
        if (_unreadable)
            return;
        var pose = RequirePose();
        pose.Skin = pose.Data.FindSkin(name)
            ?? throw new InvalidOperationException($"{pose.Data.Source}: there is no skin \"{name}\"");
        for (var i = 0; i < _sprites.Length; i++)
            _sprites[i] = Engine.Resources.LoadSprite(pose.Skin.PictureOf(i));
        Pose();
    }

    /// <summary>Plays the named animation from its start; an unknown name is an error naming the file.</summary>
    public void SetAnimation(string name, bool loop)
    {
        if (_unreadable)
            return;
        var pose = RequirePose();
        _animation = pose.Data.FindAnimation(name)
            ?? throw new InvalidOperationException($"{pose.Data.Source}: there is no animation \"{name}\"");
        AnimationName = name;
        Loop = loop;
        Time = 0f;
        Pose();
    }

    public Quad GetQuad(int index)
    {
        var part = _visible[index];
        var pose = _pose!.Parts[part];
        var sprite = _sprites[part]!;
        // The renderer centres a sprite on its own pivot; move it so the part's pivot sits on the bone.
        var shift = (sprite.Pivot - pose.Pivot) * sprite.PixelSize;
        var transform = _underCanvas
            ? Matrix3x2.CreateTranslation(shift) * pose.Transform
            : Matrix3x2.CreateScale(sprite.PixelsPerUnit) * Matrix3x2.CreateTranslation(shift) * pose.Transform
                * Matrix3x2.CreateScale(1f / _pose.Data.PixelsPerUnit);
        var color = new Color(pose.Color.X, pose.Color.Y, pose.Color.Z, pose.Color.W);
        return new Quad(sprite, transform, color);
    }

    protected override void Start()
    {
        _underCanvas = IsUnderCanvas();
        if (_pose == null)
            Initialize();
    }

    protected override void Update()
    {
        if (_pose == null || (Ambient && Engine.ReducedMotion))
            return;
        Time += Engine.Clock.DeltaTime;
        if (Loop && _animation is { Duration: > 0f } looping)
            Time %= looping.Duration;
        Pose();
    }

    protected override void OnCloned()
    {
        _pose = null;
        _animation = null;
        _sprites = [];
        _visible = [];
        _visibleCount = 0;
        Time = 0f;
    }

    void Pose()
    {
        if (_pose == null)
            return;
        _pose.Evaluate(_animation, Time, Loop);
        _visibleCount = 0;
        var parts = _pose.Parts;
        for (var i = 0; i < parts.Length; i++)
        {
            if (_sprites[i] != null && parts[i].Color.W > 0f)
                _visible[_visibleCount++] = i;
        }
    }

    SkeletonPose RequirePose() => _pose ?? throw new InvalidOperationException(
        $"the skeleton on \"{Node.Name}\" is not loaded yet; set {nameof(DataPath)} and call {nameof(Initialize)} first");

    bool IsUnderCanvas()
    {
        for (var node = Node; node != null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() != null)
                return true;
        }
        return false;
    }
}
