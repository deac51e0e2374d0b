using System.Globalization;

namespace Wrenlow;

/// <summary>
/// The countdown labels of the garden ("09:59", "01 : 05 : 09"), each made once and then kept:
/// the nests and boosts tick every second for hours.
/// </summary>
public static class countdownlabels
{
    static readonly Dictionary<int, string> Short = new();
    static readonly Dictionary<int, string> Long = new();

    /// <summary>Minutes and seconds, as the boosts show them.</summary>
    public static string MinutesSeconds(int seconds) =>
        Cached(Short, seconds, s => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60));

    /// <summary>Hours, minutes and seconds, as the nests show them.</summary>
    public static string HoursMinutesSeconds(int seconds) =>
        Cached(Long, seconds, s => string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", s / 3600, s / 60 % 60, s % 60));

    static string Cached(Dictionary<int, string> made, int seconds, Func<int, string> format)
    {
        if (!made.TryGetValue(seconds, out var label)) made[seconds] = label = format(seconds);
        return label;
    }
}
