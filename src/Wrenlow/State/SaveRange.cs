using System.Globalization;

namespace Wrenlow.State;

/// <summary>
/// What one save key may hold. A value read from the save is trusted only inside its range: a save edited by hand,
/// written by a faulty build or damaged on the disk must not crash the game or show nonsense. Numbers run from
/// <see cref="Min"/> to <see cref="Max"/>, whole for the whole-number types; a NaN or an infinity is never inside.
/// </summary>
public sealed class SaveRange(double min, double max, SaveRange.Mending how)
{
    public double Min => min;
    public double Max => max;
    public Mending How => how;

    /// <summary>How a value outside its range is mended: a count or an amount is pulled to the nearest end
    /// (gold of −5 becomes 0), an index or a state that means nothing becomes the game's default.</summary>
    public enum Mending { Clamp, ToDefault }

    /// <summary>A stamp: 0 ("not set") or a moment .NET can turn back into a date.</summary>
    public static readonly SaveRange Stamp = new(0, 0, Mending.ToDefault);

    public static readonly SaveRange Money = new(0, double.MaxValue, Mending.Clamp);
    public static readonly SaveRange Count = new(0, int.MaxValue, Mending.Clamp);
    public static readonly SaveRange Flag = new(0, 1, Mending.ToDefault);
    public static readonly SaveRange Position = new(float.MinValue, float.MaxValue, Mending.ToDefault);

    public static SaveRange Index(int total) => new(0, total - 1, Mending.ToDefault);

    /// <summary>A garden page (0 or 1) or an index, or −1 for none.</summary>
    public static SaveRange IndexOrNone(int total) => new(-1, total - 1, Mending.ToDefault);

    public static SaveRange Seconds(int longest) => new(0, longest, Mending.Clamp);

    /// <summary>
    /// <paramref name="value"/> as read from the save, or what it becomes when it lies outside this range
    /// (<paramref name="fallback"/>, the game's default, or the nearest end). False when it was fine.
    /// </summary>
    public bool Mend<T>(T value, T fallback, out T mended)
    {
        mended = value;
        switch (value)
        {
            case long l when ReferenceEquals(this, Stamp):
                if (l == 0 || GameTime.IsStamp(l)) return false;
                mended = fallback;
                return true;
            case int i:
                return Mend(i, fallback, out mended, v => (T)(object)(int)v);
            case long l:
                return Mend(l, fallback, out mended, v => (T)(object)(long)v);
            case float f:
                return Mend(f, fallback, out mended, v => (T)(object)(float)v);
            case double d:
                return Mend(d, fallback, out mended, v => (T)(object)v);
            default:
                return false;
        }
    }

    bool Mend<T>(double value, T fallback, out T mended, Func<double, T> back)
    {
        if (double.IsFinite(value) && value >= Min && value <= Max)
        {
            mended = back(value);
            return false;
        }
        mended = double.IsFinite(value) && How == Mending.Clamp ? back(Math.Clamp(value, Min, Max)) : fallback;
        return true;
    }

    /// <summary>Whether a value of any of the save's types lies outside this range.</summary>
    public bool Excludes(object value) => value switch
    {
        int i => Mend(i, i, out _),
        long l => Mend(l, l, out _),
        float f => Mend(f, f, out _),
        double d => Mend(d, d, out _),
        _ => false,
    };

    /// <summary>A value as the log shows it.</summary>
    public static string Shown<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
