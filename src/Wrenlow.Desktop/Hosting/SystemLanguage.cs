using System.Globalization;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The language the player's machine speaks, for a new game. On Linux a desktop program reads it from the
/// environment as gettext does: the locale of messages is LC_ALL, else LC_MESSAGES, else LANG (the first that is
/// set and not empty), and unless that is the plain "C" or "POSIX" locale, LANGUAGE's list of preferences comes
/// first (its first language the game speaks). Elsewhere the system's own setting is the user interface culture.
/// </summary>
public static class SystemLanguage
{
    public static GameState.Language Of(HostSystem system) =>
        system.IsWindows || OperatingSystem.IsMacOS()
            ? StartLanguage.Of(CultureInfo.CurrentUICulture.Name)
            : FromEnvironment(system.Environment);

    public static GameState.Language FromEnvironment(Func<string, string?> environment)
    {
        var locale = FirstSet(environment, "LC_ALL", "LC_MESSAGES", "LANG");
        if (locale is null or "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal)) return GameState.Language.English;
        foreach (var preferred in (environment("LANGUAGE") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (StartLanguage.Spoken(preferred) is { } spoken) return spoken;
        return StartLanguage.Of(locale);
    }

    static string? FirstSet(Func<string, string?> environment, params string[] names)
    {
        foreach (var name in names)
            if (environment(name) is { Length: > 0 } value) return value;
        return null;
    }
}
