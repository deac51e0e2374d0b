namespace Wrenlow.Platform.Animation;

/// <summary>How a key eases into the next one.</summary>
public enum KeyCurve
{
    Linear,

    /// <summary>Cubic ease in and out: the motion slows into each key, so a sway turns softly.</summary>
    Smooth,
}

/// <summary>
/// Keys of one animated value (an angle, an alpha, or an x/y pair) over time. Values are stored flat,
/// <see cref="Components"/> floats per key, so sampling walks plain arrays and never allocates.
/// </summary>
public sealed class KeyTrack
{
    readonly float[] _times;
    readonly float[] _values;
    readonly KeyCurve[] _curves;

    public KeyTrack(int components, float[] times, float[] values, KeyCurve[] curves)
    {
        if (components < 1)
            throw new ArgumentOutOfRangeException(nameof(components));
        if (times.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(times));
        if (values.Length != times.Length * components || curves.Length != times.Length)
            throw new ArgumentException("Every key needs its values and its curve.", nameof(values));
        for (var i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
                throw new ArgumentException($"Key {i} at {times[i]} s comes before the key at {times[i - 1]} s.", nameof(times));
        }
        Components = components;
        _times = times;
        _values = values;
        _curves = curves;
    }

    public int Components { get; }

    public int KeyCount => _times.Length;

    public float TimeOf(int key) => _times[key];

    public float ValueOf(int key, int component) => _values[key * Components + component];

    /// <summary>
    /// The value of one component at <paramref name="time"/>: before the first key it holds the first
    /// value, after the last key the last one, and between two keys it eases by the earlier key's curve.
    /// </summary>
    public float Sample(float time, int component)
    {
        var next = FirstKeyAfter(time);
        if (next == 0)
            return ValueOf(0, component);
        if (next == _times.Length)
            return ValueOf(_times.Length - 1, component);
        var previous = next - 1;
        var span = _times[next] - _times[previous];
        var progress = span > 0f ? (time - _times[previous]) / span : 1f;
        if (_curves[previous] == KeyCurve.Smooth)
            progress = progress * progress * (3f - 2f * progress);
        var from = ValueOf(previous, component);
        return from + (ValueOf(next, component) - from) * progress;
    }

    int FirstKeyAfter(float time)
    {
        var low = 0;
        var high = _times.Length;
        while (low < high)
        {
            var middle = (low + high) >> 1;
            if (_times[middle] <= time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
