using System.Globalization;
using System.Text;

namespace Wrenlow.Platform.Diagnostics;

/// <summary>
/// Something the player gave (a piece of a script line, a widget name from a script, a command-line value) as an
/// error message quotes it: in double quotes, at most <see cref="Longest"/> of its characters, control characters
/// written as escapes. A binary file or an endless line given as a script still gives one short line that a
/// terminal shows as it is, with no escape sequence of its own.
/// </summary>
public static class EchoQuote
{
    public const int Longest = 80;

    public static string Of(string text)
    {
        var quoted = new StringBuilder("\"");
        for (var i = 0; i < text.Length && i < Longest; i++) quoted.Append(Escaped(text[i]));
        if (text.Length > Longest) quoted.Append('…');
        return quoted.Append('"').ToString();
    }

    static string Escaped(char c) => c switch
    {
        '\t' => "\\t",
        '\r' => "\\r",
        '\n' => "\\n",
        '"' => "\\\"",
        '\\' => "\\\\",
        _ when char.IsControl(c) || char.IsSurrogate(c) => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
        _ => c.ToString(),
    };
}
