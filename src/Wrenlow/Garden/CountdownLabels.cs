using System.Collections.Concurrent;
using System.Globalization;

namespace Wrenlow.Garden;

/// <summary>
/// The countdown labels of the garden ("09:59", "01 : 05 : 09"), each made once and then kept:
/// the nests and boosts tick every second for hours. The labels are the same for every game run, so
/// runs side by side (tests in parallel) share them.
/// </summary>
public static class CountdownLabels
{
    static readonly ConcurrentDictionary<int, string> Short = new();

    /// <summary>The nests' labels, an hour of them at a time, made the first time a label of that hour is asked for.</summary>
    static readonly ConcurrentDictionary<int, string[]> LongHours = new();

    /// <summary>Every label of the last hour, made at once the first time one is asked for: the AR hunt's hour
    /// and the boosts' ten minutes then tick without making a string a second.</summary>
    static string[]? _lastHour;

    /// <summary>Minutes and seconds, as the boosts and the AR countdown show them.</summary>
    public static string MinutesSeconds(int seconds)
    {
        _lastHour ??= Enumerable.Range(0, 3600).Select(FormatMinutesSeconds).ToArray();
        return seconds is >= 0 and < 3600 ? _lastHour[seconds] : Short.GetOrAdd(seconds, FormatMinutesSeconds);
    }

    static string FormatMinutesSeconds(int s) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);

    /// <summary>Hours, minutes and seconds, as the nests show them. An egg counts down for up to six hours, so the
    /// labels are made an hour at a time: a nest then ticks for an hour without making a string a second.</summary>
    public static string HoursMinutesSeconds(int seconds)
    {
        if (seconds < 0) return FormatHoursMinutesSeconds(seconds);
        var labels = LongHours.GetOrAdd(seconds / 3600, MakeHour);
        return labels[seconds % 3600];
    }

    static string[] MakeHour(int hour) => Enumerable.Range(hour * 3600, 3600).Select(FormatHoursMinutesSeconds).ToArray();

    static string FormatHoursMinutesSeconds(int s) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", s / 3600, s / 60 % 60, s % 60);
}
