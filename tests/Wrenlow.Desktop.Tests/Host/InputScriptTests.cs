/*
 * Checks the text format of input scripts by handing whole scripts to InputScript.Parse and
 * comparing what comes back. A readable script gives a list of commands in script order, each
 * carrying the number of its line; an unreadable line gives a ScriptException instead of a list.
 * The commands are only compared as values and never played, so no window is needed.
 */
using System.Numerics;
using Wrenlow.Desktop.Scripting;
using Wrenlow.Platform.Input;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class InputScriptTests
{
    [Fact]
    public void Every_command_reads_with_its_line_number_and_points_turn_to_the_engines_bottom_left_units()
    {
        const string script = """
            # feed the first bird
            wait 1.5

            click eggbtn1   # the nest
            press 100 200
            drag 120.5 1280
            release 0 0
            key escape
            key Enter
            type Hello, wren # a comment after a space
            type Pip#1
            capture shots/after feeding.png
            """;

        var commands = InputScript.Parse(script, "feed.txt");

        // Script points measure y from the top, commands from the bottom: 200 becomes 1280 - 200 =
        // 1080, and 1280 becomes 0.
        Assert.Equal<ScriptCommand>(
        [
            new WaitCommand(2, 1.5),
            new ClickCommand(4, "eggbtn1"),
            new PointerCommand(5, PointerAction.Press, new Vector2(100, 1080)),
            new PointerCommand(6, PointerAction.Drag, new Vector2(120.5f, 0)),
            new PointerCommand(7, PointerAction.Release, new Vector2(0, 1280)),
            new KeyCommand(8, Key.Escape),
            new KeyCommand(9, Key.Enter),
            new TypeCommand(10, "Hello, wren"),
            new TypeCommand(11, "Pip#1"),
            new CaptureCommand(12, "shots/after feeding.png"),
        ], commands);
    }

    /// <summary>
    /// NaN and Infinity are spelled like numbers that .NET can parse, so they need refusing apart
    /// from plain words.
    /// </summary>
    [Theory]
    [InlineData("hop 3", "unknown command \"hop\"")]
    [InlineData("wait", "wait needs a number of seconds, not \"\"")]
    [InlineData("wait later", "wait needs a number of seconds, not \"later\"")]
    [InlineData("wait -2", "wait needs a number of seconds, not \"-2\"")]
    [InlineData("click", "click needs an object name, one word, not \"\"")]
    [InlineData("click two words", "click needs an object name, one word, not \"two words\"")]
    [InlineData("press 10", "press needs X Y in canvas units, not \"10\"")]
    [InlineData("drag ten 20", "drag needs X Y in canvas units, not \"ten 20\"")]
    [InlineData("press NaN NaN", "press needs X Y in canvas units, not \"NaN NaN\"")]
    [InlineData("drag Infinity 3", "drag needs X Y in canvas units, not \"Infinity 3\"")]
    [InlineData("release 5 -Infinity", "release needs X Y in canvas units, not \"5 -Infinity\"")]
    [InlineData("wait NaN", "wait needs a number of seconds, not \"NaN\"")]
    [InlineData("release 721 10", "release 721 10 is outside the 720 x 1280 canvas")]
    [InlineData("press 10 -1", "press 10 -1 is outside the 720 x 1280 canvas")]
    [InlineData("key backk", "key needs a key name (escape, enter, backspace")]
    [InlineData("type", "type needs the text to type")]
    [InlineData("capture shot.bmp", "capture needs a file name ending in .png, not \"shot.bmp\"")]
    public void A_line_it_cannot_read_names_the_script_and_the_line(string badLine, string problem)
    {
        var script = $"wait 1\n# fine so far\n\n{badLine}\nwait 1\n";

        var error = Assert.Throws<ScriptException>(() => InputScript.Parse(script, "script.txt"));

        Assert.Equal(4, error.Line);
        Assert.StartsWith("script.txt:4: ", error.Message);
        // Contains, because the row for an unknown key holds only the beginning of its message.
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Windows_line_ends_and_surrounding_spaces_do_not_matter()
    {
        // The \r must not end up in an argument, nor the final line end add a command.
        var commands = InputScript.Parse("  wait 2  \r\n\tkey   tab\r\n", "s.txt");

        Assert.Equal<ScriptCommand>([new WaitCommand(1, 2), new KeyCommand(2, Key.Tab)], commands);
    }
}
