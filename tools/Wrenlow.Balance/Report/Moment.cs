using System.Globalization;
using System.Text.RegularExpressions;

namespace Wrenlow.Balance.Report;

/// <summary>
/// How long after a player's first start something happened, written as a designer reads it:
/// "45 s", "8 min 24 s", "5 h 12 min", and from the first full day on the day it fell on ("day 6",
/// the first day being day 1). Read back, a day stands for the whole of that day.
/// </summary>
public static partial class Moment
{
    public static string Write(TimeSpan since) => since switch
    {
        { TotalMinutes: < 1 } => $"{(int)since.TotalSeconds} s",
        { TotalHours: < 1 } => $"{since.Minutes} min {since.Seconds} s",
        { TotalDays: < 1 } => $"{since.Hours} h {since.Minutes} min",
        _ => $"day {(int)since.TotalDays + 1}",
    };

    /// <summary>The earliest and latest time since the first start that <paramref name="text"/> (as <see cref="Write"/> puts it) stands for.</summary>
    public static (TimeSpan From, TimeSpan To) Read(string text)
    {
        if (Day().Match(text) is { Success: true } day)
        {
            var n = Number(day.Groups[1]);
            return (TimeSpan.FromDays(n - 1), TimeSpan.FromDays(n));
        }
        var clock = Clock().Match(text);
        if (!clock.Success || text.Length == 0) throw new FormatException($"\"{text}\" is no moment (such as \"45 s\", \"8 min 24 s\", \"5 h 12 min\" or \"day 6\")");
        var at = TimeSpan.FromHours(Number(clock.Groups[1])) + TimeSpan.FromMinutes(Number(clock.Groups[2])) + TimeSpan.FromSeconds(Number(clock.Groups[3]));
        // The smallest unit written is cut off, not rounded.
        var unit = clock.Groups[3].Success ? TimeSpan.FromSeconds(1) : TimeSpan.FromMinutes(1);
        return (at, at + unit);
    }

    static int Number(Group group) => group.Success ? int.Parse(group.Value, CultureInfo.InvariantCulture) : 0;

    [GeneratedRegex(@"^day (\d+)$")]
    private static partial Regex Day();

    [GeneratedRegex(@"^(?:(\d+) h)? ?(?:(\d+) min)? ?(?:(\d+) s)?$")]
    private static partial Regex Clock();
}
