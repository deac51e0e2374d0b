using System.Globalization;

namespace Wrenlow;

/// <summary>
/// The garden clock as each language writes the time of day: English "2:44:14 PM", Korean "오후 2:44:14",
/// Japanese "午後2:44:14", Vietnamese on 24 hours "14:44:14". The morning and afternoon marks are words of
/// the language's texts.
/// </summary>
public static class ClockFace
{
    const int MorningWord = 40, AfternoonWord = 41;

    public static string Of(DateTime now, GameState.Language ltype, IReadOnlyList<string> words)
    {
        var mark = Word(words, now.Hour < 12 ? MorningWord : AfternoonWord);
        var twelve = now.ToString("h:mm:ss", CultureInfo.InvariantCulture);
        return ltype switch
        {
            GameState.Language.Korean => mark + " " + twelve,
            GameState.Language.Japanese => mark + twelve,
            GameState.Language.Vietnamese => now.ToString("HH:mm:ss", CultureInfo.InvariantCulture),
            _ => twelve + " " + mark,
        };
    }

    static string Word(IReadOnlyList<string> words, int index) => index < words.Count ? words[index] : "";
}
