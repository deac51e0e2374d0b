using System.Globalization;
using Wrenlow.Platform.Ui;
using Wrenlow.State;

namespace Wrenlow.Garden;

/// <summary>
/// The garden clock as each language writes the time of day: English "2:44:14 PM", Korean "오후 2:44:14",
/// Japanese "午後2:44:14", Vietnamese on 24 hours "14:44:14". The morning and afternoon marks are words of
/// the language's texts.
/// </summary>
public static class ClockFace
{
    const int MorningWord = 40, AfternoonWord = 41;

    /// <summary>Puts the time on the clock's label without a new string: the clock changes every second for as long as the garden is open.</summary>
    public static void Show(Text text, DateTime now, GameState.Language language, IReadOnlyList<string> words)
    {
        var mark = Word(words, now.Hour < 12 ? MorningWord : AfternoonWord).AsSpan();
        Span<char> time = stackalloc char[8];
        now.TryFormat(time, out var length, language == GameState.Language.Vietnamese ? "HH:mm:ss" : "h:mm:ss", CultureInfo.InvariantCulture);
        var twelve = time[..length];
        Span<char> face = stackalloc char[twelve.Length + mark.Length + 1];
        var written = language switch
        {
            GameState.Language.Korean => Join(face, mark, " ", twelve),
            GameState.Language.Japanese => Join(face, mark, "", twelve),
            GameState.Language.Vietnamese => Join(face, twelve, "", ""),
            _ => Join(face, twelve, " ", mark),
        };
        text.SetChars(face[..written]);
    }

    static int Join(Span<char> into, ReadOnlySpan<char> first, ReadOnlySpan<char> between, ReadOnlySpan<char> last)
    {
        first.CopyTo(into);
        between.CopyTo(into[first.Length..]);
        last.CopyTo(into[(first.Length + between.Length)..]);
        return first.Length + between.Length + last.Length;
    }

    static string Word(IReadOnlyList<string> words, int index) => index < words.Count ? words[index] : "";
}
