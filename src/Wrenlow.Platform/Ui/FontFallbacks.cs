namespace Wrenlow.Platform.Ui;

/// <summary>Which font draws a text that names none, and where a character a text's own font lacks is looked for.</summary>
public static class FontFallbacks
{
    /// <summary>Texts without a font of their own use the game's round interface font.</summary>
    public const string DefaultFontPath = "font/COOKIERUN BOLD";

    /// <summary>
    /// Where a character a text's own font lacks is looked for, in this order. Each script finds its
    /// own language's font before a stranger's: the interface font has Latin, symbols, kana and the
    /// everyday Hangul; the Vietnamese font the stacked tone marks; the Japanese font the kanji. The
    /// full Korean font comes last, for the rare Hangul syllables only it draws.
    /// </summary>
    public static readonly IReadOnlyList<string> Paths =
        [DefaultFontPath, "font/FrancoisOne-Regular", "font/corp_round_v1", "font/NanumGothicExtraBold"];
}
