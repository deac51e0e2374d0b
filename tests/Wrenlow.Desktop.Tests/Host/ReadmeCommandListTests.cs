using System.Text.RegularExpressions;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Scripting;
using Wrenlow.Desktop.Tests.Text;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The README lists what --help lists, the script commands and the options, and the other way round; and the reader reads every command listed.</summary>
public sealed partial class ReadmeCommandListTests
{
    static readonly string Readme = TextAssets.RepositoryText("README.md");

    /// <summary>The script commands of the README's list: the `…` forms that open each of its lines ("- `press X Y`, `drag X Y`: …").</summary>
    static List<string> ReadmeScriptCommands()
    {
        var start = Readme.IndexOf("An input script has one command a line", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README no longer says what an input script holds");
        var list = Readme[start..].Split('\n').Skip(1).SkipWhile(line => line.Trim().Length == 0).TakeWhile(line => line.Trim().Length > 0);
        return [.. list.Where(line => line.StartsWith("- `", StringComparison.Ordinal))
            .SelectMany(line => LeadingCommands().Match(line).Groups["forms"].Value.Split(", "))
            .Select(form => form.Trim('`'))];
    }

    /// <summary>The options of the README's command line block and of --help: each line that starts with "--".</summary>
    static SortedSet<string> Options(string text) => [.. OptionLine().Matches(text).Select(m => m.Groups["option"].Value)];

    static string ReadmeCommandLineBlock()
    {
        var start = Readme.IndexOf("### Command line", StringComparison.Ordinal);
        var open = Readme.IndexOf("```", start, StringComparison.Ordinal);
        var close = Readme.IndexOf("```", open + 3, StringComparison.Ordinal);
        return Readme[open..close];
    }

    [Fact]
    public void The_readme_lists_the_script_commands_of_help_and_no_other()
    {
        var readme = ReadmeScriptCommands();

        Assert.Equal(InputScript.Commands.Order(), readme.Order());
        foreach (var command in InputScript.Commands) Assert.Contains(command, CommandLine.Usage);
    }

    [Fact]
    public void The_readme_lists_the_options_of_help_and_no_other()
    {
        var help = Options(CommandLine.Usage);
        var readme = Options(ReadmeCommandLineBlock());

        Assert.True(help.SetEquals(readme),
            $"only in --help: {string.Join(" ", help.Except(readme))}; only in the README: {string.Join(" ", readme.Except(help))}");
        Assert.Contains("--play", help);
    }

    /// <summary>
    /// Each option of the README's block and of --help with the name of its value ("--data-dir" → "PATH"; "" for none),
    /// from the line that opens its entry (a later line of words may start with another option's name).
    /// </summary>
    static Dictionary<string, string> ValueNames(string text) =>
        OptionLine().Matches(text).DistinctBy(m => m.Groups["option"].Value).ToDictionary(m => m.Groups["option"].Value, m => m.Groups["value"].Value);

    [Fact]
    public void The_readme_names_each_options_value_as_help_does()
    {
        var help = ValueNames(CommandLine.Usage);
        var readme = ValueNames(ReadmeCommandLineBlock());

        foreach (var (option, value) in help)
            Assert.True(readme.GetValueOrDefault(option) == value, $"--help writes {option} {value}, the README {option} {readme.GetValueOrDefault(option)}");
        Assert.Equal("PATH", help["--data-dir"]);
        Assert.Equal("", help["--help"]);
    }

    [Fact]
    public void Every_listed_command_reads_with_arguments_of_its_form()
    {
        var script = string.Join("\n", InputScript.Commands.Select(Example));

        var commands = InputScript.Parse(script, "listed.txt");

        Assert.Equal(InputScript.Commands.Count, commands.Count);
    }

    /// <summary>A line of the command's form: its words in capitals stand for values.</summary>
    static string Example(string form) => form.Split(' ')[0] switch
    {
        "key" => "key escape",
        _ => string.Join(' ', form.Split(' ').Select(word => word switch
        {
            "SECONDS" => "1",
            "NAME" => "closebtn",
            "X" or "Y" or "DX" or "DY" => "10",
            "TEXT" => "hello",
            "FILE.png" => "shot.png",
            _ => word,
        })),
    };

    [GeneratedRegex(@"^- (?<forms>`[^`]+`(, `[^`]+`)*)")]
    private static partial Regex LeadingCommands();

    [GeneratedRegex(@"^\s+(?<option>--[a-z-]+)(?: (?<value>\S+))?", RegexOptions.Multiline)]
    private static partial Regex OptionLine();
}
