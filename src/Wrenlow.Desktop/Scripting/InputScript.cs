using System.Globalization;
using System.Numerics;
using System.Text;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Files;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Scripting;

/// <summary>A line of a script that cannot be read: "script.txt:LINE: what is wrong".</summary>
public sealed class ScriptException(string scriptName, int line, string problem)
    : Exception($"{scriptName}:{line}: {problem}")
{
    /// <summary>
    /// Counted from 1, the same number the message shows.
    /// </summary>
    public int Line { get; } = line;
}

/// <summary>
/// Reads an input script: one command a line, '#' at the start of a line or after a space starts
/// a comment, blank lines are skipped. Points are canvas units of the 720 × 1280 canvas with the
/// origin at the top left, as one reads a screenshot; they become the engine's bottom-left units here.
/// </summary>
public static class InputScript
{
    /// <summary>Every command a script can hold, each with what follows it: the list --help and the README give.</summary>
    public static readonly IReadOnlyList<string> Commands =
        ["wait SECONDS", "click NAME", "press X Y", "drag X Y", "release X Y", "drag-until NAME DX DY", "key NAME", "type TEXT", "capture FILE.png"];

    /// <summary>Far more than any script takes: a larger file is not one.</summary>
    public const int LargestScript = 8 * 1024 * 1024;

    /// <summary>The script in the file <paramref name="path"/>; a folder, a FIFO or a device there, or a file larger than
    /// <see cref="LargestScript"/>, is an <see cref="IOException"/> that says so, never a wait or a read without end.</summary>
    public static IReadOnlyList<ScriptCommand> Load(string path)
    {
        var bytes = RegularFile.ReadAllBytes(path, LargestScript);
        using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return Parse(text.ReadToEnd(), Path.GetFileName(path));
    }

    public static IReadOnlyList<ScriptCommand> Parse(string text, string scriptName)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // The comment goes first, so the spaces before it are trimmed too: "wait 2 # pause"
            // leaves "wait 2".
            var line = WithoutComment(lines[i].TrimEnd('\r')).Trim();
            if (line.Length == 0) continue;
            // The line is trimmed and not empty here, so a space is never at index 0 and the verb
            // has at least one character.
            var space = line.IndexOf(' ');
            var verb = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            try
            {
                // Blank and comment lines add no command but still count, so i + 1 matches what an
                // editor shows; ScriptPlayer reuses it in its own failure messages.
                commands.Add(ParseCommand(i + 1, verb, rest));
            }
            catch (FormatException problem)
            {
                throw new ScriptException(scriptName, i + 1, problem.Message);
            }
        }
        return commands;
    }

    static ScriptCommand ParseCommand(int line, string verb, string rest) => verb switch
    {
        "wait" => new WaitCommand(line, Seconds(rest)),
        "click" => new ClickCommand(line, OneWord(verb, rest, "an object name")),
        "press" => new PointerCommand(line, PointerAction.Press, Point(verb, rest)),
        "drag" => new PointerCommand(line, PointerAction.Drag, Point(verb, rest)),
        "release" => new PointerCommand(line, PointerAction.Release, Point(verb, rest)),
        "drag-until" => DragUntil(line, rest),
        "key" => new KeyCommand(line, KeyNamed(rest)),
        "type" => rest.Length > 0 ? new TypeCommand(line, rest) : throw new FormatException("type needs the text to type"),
        "capture" => new CaptureCommand(line, PngPath(rest)),
        _ => throw new FormatException($"unknown command {EchoQuote.Of(verb)} ({string.Join(", ", Commands.Select(c => c.Split(' ')[0]))})"),
    };

    static string WithoutComment(string line)
    {
        // A '#' inside a word stays, so "type a#b" types all three characters, while "type a #b"
        // types only "a".
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    static double Seconds(string rest)
    {
        if (!double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s < 0)
            throw new FormatException($"wait needs a number of seconds, not {EchoQuote.Of(rest)}");
        return s;
    }

    static string OneWord(string verb, string rest, string what)
    {
        if (rest.Length == 0 || rest.Contains(' '))
            throw new FormatException($"{verb} needs {what}, one word, not {EchoQuote.Of(rest)}");
        return rest;
    }

    static Vector2 Point(string verb, string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !FiniteNumber(parts[0], out var x) || !FiniteNumber(parts[1], out var y))
            throw new FormatException($"{verb} needs X Y in canvas units, not {EchoQuote.Of(rest)}");
        if (x < 0 || x > Canvas.Width || y < 0 || y > Canvas.Height)
            throw new FormatException($"{verb} {rest} is outside the {Canvas.Width:0} x {Canvas.Height:0} canvas");
        return new Vector2(x, Canvas.Height - y);
    }

    /// <summary>"drag-until NAME DX DY": the step is a direction, so it may be negative; y runs down as on a screenshot.</summary>
    static DragUntilCommand DragUntil(int line, string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || !FiniteNumber(parts[1], out var dx) || !FiniteNumber(parts[2], out var dy) ||
            (dx == 0 && dy == 0) || MathF.Abs(dx) > 100 || MathF.Abs(dy) > 100)
            throw new FormatException($"drag-until needs NAME DX DY (a step of at most 100 canvas units a frame), not {EchoQuote.Of(rest)}");
        return new DragUntilCommand(line, parts[0], new Vector2(dx, -dy));
    }

    /// <summary>A number a finger can be at: NaN and the infinities read as numbers, but are none.</summary>
    static bool FiniteNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    static Key KeyNamed(string rest)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (string.Equals(key.ToString(), rest, StringComparison.OrdinalIgnoreCase)) return key;
        var names = string.Join(", ", Enum.GetNames<Key>().Select(n => n.ToLowerInvariant()));
        throw new FormatException($"key needs a key name ({names}), not {EchoQuote.Of(rest)}");
    }

    static string PngPath(string rest)
    {
        if (!rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"capture needs a file name ending in .png, not {EchoQuote.Of(rest)}");
        return rest;
    }
}
