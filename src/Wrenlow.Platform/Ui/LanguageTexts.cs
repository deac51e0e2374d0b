using System.Text;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// Every character the game can show in its current language: the game offers the text tables it loads
/// (interface words, messages, names, stories, guides), so a host can get these letters ready before the
/// dialog whose rows are filled only when it opens asks for them. Printable ASCII always belongs (numbers,
/// counters and what the player types mostly come from it).
/// </summary>
public sealed class LanguageTexts
{
    const int FirstPrintable = 0x20;
    const int LastAscii = 0x7E;

    /// <summary>The characters, each once, in the order first met; control characters left out.</summary>
    public string Characters { get; private set; } = Ascii();

    /// <summary>Goes up by one each time the game offers its texts again (a new language, a new start).</summary>
    public int Revision { get; private set; }

    /// <summary>Replaces what was offered before with the characters of <paramref name="texts"/> (and printable ASCII).</summary>
    public void Offer(IEnumerable<string> texts)
    {
        var seen = new HashSet<int>();
        var characters = new StringBuilder(Ascii());
        foreach (var character in characters.ToString().EnumerateRunes()) seen.Add(character.Value);
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsControl(rune) && seen.Add(rune.Value)) characters.Append(rune.ToString());
        Characters = characters.ToString();
        Revision++;
    }

    static string Ascii() => string.Concat(Enumerable.Range(FirstPrintable, LastAscii - FirstPrintable + 1).Select(codepoint => (char)codepoint));
}
