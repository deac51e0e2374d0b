namespace Wrenlow.Platform.Ui;

/// <summary>Which font draws a text that names none, and where a character a text's own font lacks is looked for.</summary>
public static class FontFallbacks
{
    /// <summary>Texts without a font of their own use the game's round interface font.</summary>
    public const string DefaultFontPath = "font/COOKIERUN BOLD";

    /// <summary>
    /// Where a character a text's own font lacks is looked for, in this order. Each script finds its
    /// own language's font before a stranger's: the interface font has Latin, symbols, kana and the
    /// everyday Hangul; the Vietnamese font the stacked tone marks; the Japanese font the kanji; the
    /// full Korean font the rare Hangul syllables only it draws. Then come the scripts no language of
    /// the game is written in but a player may type into the birdhouse's text box: Arabic, Hebrew, and
    /// last the symbol font, for emoji (drawn in one colour, as the text is) and any other symbol.
    /// </summary>
    public static readonly IReadOnlyList<string> Paths =
    [
        DefaultFontPath, "font/FrancoisOne-Regular", "font/corp_round_v1", "font/NanumGothicExtraBold",
        "font/NotoSansArabic-Bold", "font/NotoSansHebrew-Bold", "font/Symbola",
    ];

    /// <summary>
    /// Whether <paramref name="codepoint"/> is drawn as nothing at all, in every font: controls, the joiners and
    /// direction marks, and the variation selectors that ask for an emoji's colour form (one colour is all
    /// a text has here). No font is asked for them and they take no room.
    /// </summary>
    public static bool IsInvisible(int codepoint) =>
        codepoint < 0x20 || codepoint is >= 0x7F and < 0xA0
        || codepoint is 0xAD or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F) or 0xFEFF
        || codepoint is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE01EF);
}
