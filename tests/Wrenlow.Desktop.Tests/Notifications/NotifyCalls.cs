using System.Text.RegularExpressions;

namespace Wrenlow.Desktop.Tests.Notifications;

/// <summary>The Notify calls that dbus-monitor saw on the bus, with the arguments a player's notification shows.</summary>
internal static partial class NotifyCalls
{
    public sealed record Call(string AppName, uint ReplacesId, string Icon, string Summary, string Body, IReadOnlyList<string> Actions, int? Urgency);

    [GeneratedRegex(@"\b(string|uint32|int32|byte) (.*)$")]
    private static partial Regex Value();

    /// <summary>Each Notify call of <paramref name="monitorOutput"/>, in order.</summary>
    public static List<Call> In(string monitorOutput)
    {
        var calls = new List<Call>();
        List<string>? values = null;
        foreach (var line in monitorOutput.Split('\n'))
        {
            if (line.StartsWith("method call") || line.StartsWith("signal") || line.StartsWith("method return") || line.StartsWith("error"))
            {
                if (values != null) calls.Add(Read(values));
                values = line.Contains("member=Notify") ? [] : null;
                continue;
            }
            if (values != null && Value().Match(line) is { Success: true } value)
                values.Add(value.Groups[2].Value is var text && text.StartsWith('"') ? text[1..^1] : text);
        }
        if (values != null) calls.Add(Read(values));
        return calls;
    }

    // app_name, replaces_id, app_icon, summary, body, the actions (pairs of key and label), the hints ("urgency"
    // then its byte, "desktop-entry" then its name), the time on screen.
    static Call Read(List<string> v)
    {
        var urgency = v.IndexOf("urgency");
        var hints = v.FindIndex(5, text => text is "urgency" or "desktop-entry");
        return new Call(v[0], uint.Parse(v[1]), v[2], v[3], v[4], v[5..(hints < 0 ? v.Count - 1 : hints)],
            urgency < 0 ? null : int.Parse(v[urgency + 1]));
    }
}
