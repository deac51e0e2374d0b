namespace Wrenlow.Ui;

/// <summary>Which font draws a text that names none, and where a character a text's own font lacks is looked for.</summary>
public static class GameFonts
{
    /// <summary>Texts without a font of their own use the game's round interface font.</summary>
    public const string Default = "font/COOKIERUN BOLD";

    /// <summary>
    /// Where a character a text's own font lacks is looked for, in this order. Each script finds its
    /// own language's font before a stranger's: the interface font has Latin, symbols, kana and the
    /// everyday Hangul; the Vietnamese font the stacked tone marks; the Japanese font the kanji; the
    /// full Korean font the rare Hangul syllables only it draws. Then come the scripts no language of
    /// the game is written in but a player may type into the birdhouse's text box: Arabic, Hebrew, and
    /// last the symbol font, for emoji (drawn in one colour, as the text is) and any other symbol.
    /// </summary>
    public static readonly IReadOnlyList<string> Fallbacks =
    [
        Default, "font/FrancoisOne-Regular", "font/corp_round_v1", "font/NanumGothicExtraBold",
        "font/NotoSansArabic-Bold", "font/NotoSansHebrew-Bold", "font/Symbola",
    ];
}
