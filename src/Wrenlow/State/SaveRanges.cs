using System.Globalization;

namespace Wrenlow;

/// <summary>
/// What each save key may hold, in one table. A value read from the save is trusted only inside its
/// range: a save edited by hand, written by a faulty build or damaged on the disk must not crash the
/// game or show nonsense. A key with an index ("unitlv7") shares the range of its prefix ("unitlv").
/// Bools, the room's text (which the text box cuts to its own length) and keys not listed hold
/// anything their type can.
/// </summary>
static class SaveRanges
{
    /// <summary>How a value outside its range is mended: a count or an amount is pulled to the nearest end
    /// (gold of −5 becomes 0), an index or a state that means nothing becomes the game's default.</summary>
    enum MendRule { Clamp, ToDefault }

    /// <summary>Whole numbers from <see cref="Min"/> to <see cref="Max"/>; for money and positions the same as
    /// finite reals (a NaN or an infinity becomes the default, whatever the mending).</summary>
    sealed record ValueRange(double Min, double Max, MendRule How);

    /// <summary>A stamp: 0 ("not set") or a moment .NET can turn back into a date.</summary>
    static readonly ValueRange Stamp = new(0, 0, MendRule.ToDefault);

    static readonly ValueRange Money = new(0, double.MaxValue, MendRule.Clamp);
    static readonly ValueRange Count = new(0, int.MaxValue, MendRule.Clamp);
    static readonly ValueRange Flag = new(0, 1, MendRule.ToDefault);
    static readonly ValueRange Position = new(float.MinValue, float.MaxValue, MendRule.ToDefault);

    static ValueRange Index(int total) => new(0, total - 1, MendRule.ToDefault);

    /// <summary>A garden page (0 or 1) or an index, or −1 for none.</summary>
    static ValueRange IndexOrNone(int total) => new(-1, total - 1, MendRule.ToDefault);

    static ValueRange Seconds(int longest) => new(0, longest, MendRule.Clamp);

    /// <summary>Birds a room may hold: far more than fit on its screen, so only damage reaches it, and small enough
    /// that the room's keys are read in a moment.</summary>
    public const int HouseBirdLimit = 10_000;

    static readonly Dictionary<string, ValueRange> Ranges = new(StringComparer.Ordinal)
    {
        ["totalgold"] = Money,
        ["totalcash"] = Money,
        ["totallike"] = Money,
        ["likestate"] = new(0, GameState.LikeStageTotal, MendRule.Clamp),
        ["ltype"] = Index(Enum.GetValues<GameState.Language>().Length),
        ["eggstate"] = Flag,
        ["randeggnum"] = Index(2 * GameState.PageBirdTotal),
        ["addtime"] = Seconds(GardenScreen.LongestHatchSeconds),
        ["nowtime"] = Stamp,
        ["areggstate"] = Flag,
        ["arnowtime"] = Stamp,
        ["araddtime"] = Seconds(BirdhouseScreen.ArCoolDownSeconds),
        ["adegg1nowtime"] = Stamp,
        ["adegg2nowtime"] = Stamp,
        ["adseed1nowtime"] = Stamp,
        ["adseed2nowtime"] = Stamp,
        ["adegg1addtime"] = Seconds(GardenScreen.BoostSeconds),
        ["adegg2addtime"] = Seconds(GardenScreen.BoostSeconds),
        ["adseed1addtime"] = Seconds(GardenScreen.BoostSeconds),
        ["adseed2addtime"] = Seconds(GardenScreen.BoostSeconds),
        ["nowgoldtime"] = Stamp,
        ["seeds"] = Count,
        // A level needs 2 × level + 2 eggs, which must still fit a whole number.
        ["unitlv"] = new(0, (int.MaxValue - 2) / 2, MendRule.Clamp),
        ["unitexp"] = Count,
        ["unithungry"] = IndexOrNone(GameState.SeedTotal),
        ["houseequit"] = IndexOrNone(2),
        ["househouseequit"] = IndexOrNone(GameState.HouseTotal),
        ["bgequit"] = IndexOrNone(2),
        ["bghouseequit"] = IndexOrNone(GameState.BackgroundTotal),
        ["housebirdcount"] = new(0, HouseBirdLimit, MendRule.Clamp),
        ["housebird"] = Index(GameState.BirdTotal),
        // The size buttons stop once past their limits, so a bird ends at most one step beyond them.
        ["housebirdscale"] = new(BirdhouseScreen.SmallestScale - BirdhouseScreen.ScaleStep, BirdhouseScreen.LargestScale + BirdhouseScreen.ScaleStep, MendRule.Clamp),
        ["housebirdxpos"] = Position,
        ["housebirdypos"] = Position,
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
            case long l when ReferenceEquals(r, Stamp):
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

    static bool Mend<T>(ValueRange r, double value, T fallback, out T mended, Func<double, T> back)
    {
        if (double.IsFinite(value) && value >= r.Min && value <= r.Max)
        {
            mended = back(value);
            return false;
        }
        mended = double.IsFinite(value) && r.How == MendRule.Clamp ? back(Math.Clamp(value, r.Min, r.Max)) : fallback;
        return true;
    }

    static readonly char[] Digits = "0123456789".ToCharArray();

    static ValueRange? RangeOf(string key)
    {
        if (Ranges.TryGetValue(key, out var r)) return r;
        var prefix = key.TrimEnd(Digits);
        return prefix.Length < key.Length && Ranges.TryGetValue(prefix, out r) ? r : null;
    }

    /// <summary>A value as the log shows it.</summary>
    public static string Shown<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
