using SkiaSharp;

namespace Wrenlow.AssetForge.Houses;

/// <summary>
/// One house as the forge builds it: bones placed in house units (pixels at full size, y up, origin at
/// the ground centre), parts drawn in those same units in drawing order, and the idle motions.
/// Parts are drawn where they stand; the forge crops each to its own picture and pins it on its bone.
/// </summary>
public sealed class HouseDesign
{
    readonly List<BoneSpec> _bones = [new BoneSpec("root", null, 0f, 0f)];
    readonly List<PartSpec> _parts = [];
    readonly List<Track> _tracks = [];

    public HouseDesign(int number, string name, float idleSeconds)
    {
        Number = number;
        Name = name;
        IdleSeconds = idleSeconds;
        Part("shadow", "root", t => t.Flat(Draw.Oval(0, 0, 230, 26), Toon.Ink.WithAlpha(46)));
    }

    public int Number { get; }

    public string Name { get; }

    public float IdleSeconds { get; }

    public IReadOnlyList<BoneSpec> Bones => _bones;

    public IReadOnlyList<PartSpec> Parts => _parts;

    public IReadOnlyList<Track> Tracks => _tracks;

    public string PicturePath(string part) => $"nest/spine/{Number}/{part}";

    public HouseDesign Bone(string name, string parent, float x, float y)
    {
        if (_bones.All(b => b.Name != parent))
            throw new InvalidOperationException($"house {Number}: bone {name} hangs on unknown {parent}");
        _bones.Add(new BoneSpec(name, parent, x, y));
        return this;
    }

    public HouseDesign Part(string name, string bone, Action<Toon> draw)
    {
        if (_bones.All(b => b.Name != bone))
            throw new InvalidOperationException($"house {Number}: part {name} hangs on unknown bone {bone}");
        _parts.Add(new PartSpec(name, bone, draw));
        return this;
    }

    public BoneSpec BoneNamed(string name) => _bones.First(b => b.Name == name);

    /// <summary>Rocks a bone ±<paramref name="degrees"/>, <paramref name="cycles"/> times per loop.</summary>
    public HouseDesign Sway(string bone, float degrees, int cycles = 1, float phase = 0f)
        => Oscillate(TrackKind.Rotate, bone, [degrees], [-degrees], cycles, phase);

    /// <summary>Floats a bone by (dx, dy) and back.</summary>
    public HouseDesign Bob(string bone, float dx, float dy, int cycles = 1, float phase = 0f)
        => Oscillate(TrackKind.Translate, bone, [0f, 0f], [dx, dy], cycles, phase);

    /// <summary>Breathes a bone's scale out to (sx, sy) and back.</summary>
    public HouseDesign Pulse(string bone, float sx, float sy, int cycles = 1, float phase = 0f)
        => Oscillate(TrackKind.Scale, bone, [1f, 1f], [sx, sy], cycles, phase);

    /// <summary>Dims a part to <paramref name="low"/> and back: a window light, a twinkle.</summary>
    public HouseDesign Glow(string part, float low, int cycles = 1, float phase = 0f)
        => Oscillate(TrackKind.Alpha, part, [1f], [low], cycles, phase);

    /// <summary>
    /// A puff of smoke (or a bubble, a note) that appears at <paramref name="start"/> (0..1 of the loop),
    /// rises by <paramref name="rise"/>, swells and fades within <paramref name="length"/>, then waits unseen
    /// at its start so the loop has no seam.
    /// </summary>
    public HouseDesign Puff(string bone, string part, float start, float length, float dx, float rise)
    {
        var d = IdleSeconds;
        var t0 = start * d;
        var t1 = (start + length) * d;
        var peak = t0 + (t1 - t0) * 0.3f;
        AddTrack(new Track(TrackKind.Alpha, part, [
            Key.At(0, 0f), Key.At(t0, 0f), Key.Eased(peak, 0.95f), Key.At(t1, 0f), Key.At(d, 0f)]));
        AddTrack(new Track(TrackKind.Translate, bone, [
            Key.At(0, 0f, 0f), Key.At(t0, 0f, 0f), Key.Eased(t1, dx, rise), Key.At(d, 0f, 0f)]));
        AddTrack(new Track(TrackKind.Scale, bone, [
            Key.At(0, 0.5f, 0.5f), Key.At(t0, 0.5f, 0.5f), Key.Eased(t1, 1.35f, 1.35f), Key.At(d, 0.5f, 0.5f)]));
        return this;
    }

    // Eased keys alternating between `a` and `b` every half cycle, the grid shifted by `phase` (0..1 of
    // a cycle). A whole number of cycles fits the loop, so the value at its end equals the value at its
    // start and the last key repeats the first.
    HouseDesign Oscillate(TrackKind kind, string target, float[] a, float[] b, int cycles, float phase)
    {
        var d = IdleSeconds;
        var step = d / (cycles * 2f);
        var grid = new List<Key>();
        for (var i = -2; i <= cycles * 2 + 2; i++)
            grid.Add(Key.Eased((i + phase * 2f) * step, i % 2 == 0 ? a : b));
        var edge = Sample(grid, 0f);
        var keys = new List<Key> { Key.Eased(0f, edge) };
        keys.AddRange(grid.Where(k => k.Time > 1e-3f && k.Time < d - 1e-3f));
        keys.Add(Key.Eased(d, edge));
        AddTrack(new Track(kind, target, [.. keys]));
        return this;
    }

    void AddTrack(Track track)
    {
        if (_tracks.Any(t => t.Kind == track.Kind && t.Target == track.Target))
            throw new InvalidOperationException($"house {Number}: {track.Target} already has a {track.Kind} track");
        _tracks.Add(track);
    }

    static float[] Sample(List<Key> grid, float time)
    {
        var next = grid.FindIndex(k => k.Time > time);
        var (from, to) = (grid[next - 1], grid[next]);
        var p = (time - from.Time) / (to.Time - from.Time);
        p = p * p * (3 - 2 * p);
        return from.Value.Select((v, c) => v + (to.Value[c] - v) * p).ToArray();
    }
}

public sealed record BoneSpec(string Name, string? Parent, float X, float Y);

public sealed record PartSpec(string Name, string Bone, Action<Toon> Draw);

public enum TrackKind { Rotate, Translate, Scale, Alpha }

public sealed record Key(float Time, float[] Value, bool Smooth)
{
    public static Key At(float time, params float[] value) => new(time, value, false);

    public static Key Eased(float time, params float[] value) => new(time, value, true);
}

public sealed record Track(TrackKind Kind, string Target, Key[] Keys);
