using System.Globalization;

namespace Wrenlow;

/// <summary>
/// What each save key may hold, in one table. A value read from the save is trusted only inside its
/// range: a save edited by hand, written by a faulty build or damaged on the disk must not crash the
/// game or show nonsense. A key with an index ("unitlv7") shares the range of its prefix ("unitlv").
/// Bools, the room's text (which the text box cuts to its own length) and keys not listed hold
/// anything their type can.
/// </summary>
static class saveranges
{
    /// <summary>How a value outside its range is mended: a count or an amount is pulled to the nearest end
    /// (gold of −5 becomes 0), an index or a state that means nothing becomes the game's default.</summary>
    enum mend { clamp, todefault }

    /// <summary>Whole numbers from <see cref="min"/> to <see cref="max"/>; for money and positions the same as
    /// finite reals (a NaN or an infinity becomes the default, whatever the mending).</summary>
    sealed record range(double min, double max, mend how);

    /// <summary>A stamp: 0 ("not set") or a moment .NET can turn back into a date.</summary>
    static readonly range stamp = new(0, 0, mend.todefault);

    static readonly range money = new(0, double.MaxValue, mend.clamp);
    static readonly range count = new(0, int.MaxValue, mend.clamp);
    static readonly range flag = new(0, 1, mend.todefault);
    static readonly range position = new(float.MinValue, float.MaxValue, mend.todefault);

    static range index(int total) => new(0, total - 1, mend.todefault);

    /// <summary>A garden page (0 or 1) or an index, or −1 for none.</summary>
    static range indexornone(int total) => new(-1, total - 1, mend.todefault);

    static range seconds(int longest) => new(0, longest, mend.clamp);

    /// <summary>Birds a room may hold: far more than fit on its screen, so only damage reaches it, and small enough
    /// that the room's keys are read in a moment.</summary>
    public const int housebirdlimit = 10_000;

    static readonly Dictionary<string, range> ranges = new(StringComparer.Ordinal)
    {
        ["totalgold"] = money,
        ["totalcash"] = money,
        ["totallike"] = money,
        ["likestate"] = new(0, globalsingleton.likestagetotal, mend.clamp),
        ["ltype"] = index(Enum.GetValues<globalsingleton.LANGUAGETYPE>().Length),
        ["eggstate"] = flag,
        ["randeggnum"] = index(2 * globalsingleton.pagebirdtotal),
        ["addtime"] = seconds(mainmgr.longesthatchseconds),
        ["nowtime"] = stamp,
        ["areggstate"] = flag,
        ["arnowtime"] = stamp,
        ["araddtime"] = seconds(housemgr.ArCoolDownSeconds),
        ["adegg1nowtime"] = stamp,
        ["adegg2nowtime"] = stamp,
        ["adseed1nowtime"] = stamp,
        ["adseed2nowtime"] = stamp,
        ["adegg1addtime"] = seconds(mainmgr.boostseconds),
        ["adegg2addtime"] = seconds(mainmgr.boostseconds),
        ["adseed1addtime"] = seconds(mainmgr.boostseconds),
        ["adseed2addtime"] = seconds(mainmgr.boostseconds),
        ["nowgoldtime"] = stamp,
        ["seeds"] = count,
        // A level needs 2 × level + 2 eggs, which must still fit a whole number.
        ["unitlv"] = new(0, (int.MaxValue - 2) / 2, mend.clamp),
        ["unitexp"] = count,
        ["unithungry"] = indexornone(globalsingleton.seedtotal),
        ["houseequit"] = indexornone(2),
        ["househouseequit"] = indexornone(globalsingleton.housetotal),
        ["bgequit"] = indexornone(2),
        ["bghouseequit"] = indexornone(globalsingleton.bgtotal),
        ["housebirdcount"] = new(0, housebirdlimit, mend.clamp),
        ["housebird"] = index(globalsingleton.birdtotal),
        // The size buttons stop once past their limits, so a bird ends at most one step beyond them.
        ["housebirdscale"] = new(housemgr.SmallestScale - housemgr.ScaleStep, housemgr.LargestScale + housemgr.ScaleStep, mend.clamp),
        ["housebirdxpos"] = position,
        ["housebirdypos"] = position,
    };

    /// <summary>
    /// <paramref name="value"/> as read under <paramref name="key"/>, or what it becomes when it lies outside the key's
    /// range (<paramref name="fallback"/>, the game's default, or the nearest end). False when it was fine.
    /// </summary>
    public static bool Mend<T>(string key, T value, T fallback, out T mended)
    {
        mended = value;
        if (RangeOf(key) is not { } r) return false;
        switch (value)
        {
            case long l when ReferenceEquals(r, stamp):
                if (l == 0 || GameTime.IsStamp(l)) return false;
                mended = fallback;
                return true;
            case int i:
                return Mend(r, i, fallback, out mended, v => (T)(object)(int)v);
            case long l:
                return Mend(r, l, fallback, out mended, v => (T)(object)(long)v);
            case float f:
                return Mend(r, f, fallback, out mended, v => (T)(object)(float)v);
            case double d:
                return Mend(r, d, fallback, out mended, v => (T)(object)v);
            default:
                return false;
        }
    }

    static bool Mend<T>(range r, double value, T fallback, out T mended, Func<double, T> back)
    {
        if (double.IsFinite(value) && value >= r.min && value <= r.max)
        {
            mended = back(value);
            return false;
        }
        mended = double.IsFinite(value) && r.how == mend.clamp ? back(Math.Clamp(value, r.min, r.max)) : fallback;
        return true;
    }

    static readonly char[] digits = "0123456789".ToCharArray();

    static range? RangeOf(string key)
    {
        if (ranges.TryGetValue(key, out var r)) return r;
        var prefix = key.TrimEnd(digits);
        return prefix.Length < key.Length && ranges.TryGetValue(prefix, out r) ? r : null;
    }

    /// <summary>A value as the log shows it.</summary>
    public static string Shown<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
