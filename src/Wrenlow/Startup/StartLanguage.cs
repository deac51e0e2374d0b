using Wrenlow.State;

namespace Wrenlow.Startup;

/// <summary>
/// Which language the intro opens in when the save holds none (the machine's own, as the host read it), and
/// the one a run was told to use whatever the save holds (the desktop's --language). A host that sets none
/// (tests, the simulator) starts a new game in English, whatever machine it runs on.
/// </summary>
public sealed class StartLanguage
{
    /// <summary>A new game's language: the machine's, as far as the game speaks it.</summary>
    public GameState.Language FirstStart { get; init; } = GameState.Language.English;

    /// <summary>This run's language, ahead of the saved one; null keeps to the save. A choice in the options ends it.</summary>
    public GameState.Language? ForRun { get; set; }

    /// <summary>The language a locale or language tag names ("ko_KR.UTF-8", "ja-JP", "vi"), or null for one the game does not speak.</summary>
    public static GameState.Language? Spoken(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var tag = locale.Trim();
        var end = tag.IndexOfAny(['_', '-', '.', '@']);
        return (end < 0 ? tag : tag[..end]).ToLowerInvariant() switch
        {
            "en" => GameState.Language.English,
            "ko" => GameState.Language.Korean,
            "ja" => GameState.Language.Japanese,
            "vi" => GameState.Language.Vietnamese,
            _ => null,
        };
    }

    /// <summary>The language of a locale: Korean, Japanese and Vietnamese are spoken as such, anything else in English.</summary>
    public static GameState.Language Of(string? locale) => Spoken(locale) ?? GameState.Language.English;

    /// <summary>The short names --language takes.</summary>
    public static readonly IReadOnlyDictionary<string, GameState.Language> Names = new Dictionary<string, GameState.Language>(StringComparer.Ordinal)
    {
        ["en"] = GameState.Language.English,
        ["ko"] = GameState.Language.Korean,
        ["ja"] = GameState.Language.Japanese,
        ["vi"] = GameState.Language.Vietnamese,
    };
}
