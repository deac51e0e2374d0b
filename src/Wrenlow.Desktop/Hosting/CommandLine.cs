using System.CommandLine.Parsing;
using System.CommandLine;
using System.Globalization;
using System.Text;
using Wrenlow.Desktop.Scripting;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Desktop.Hosting;

/// <summary>What the command line asked for: options to run with, or a text to print and an exit code.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, int ExitCode, string Message)
{
    /// <summary>
    /// The exit code cannot tell this: both --help and a command line that parsed carry 0, but only
    /// the latter has options.
    /// </summary>
    public bool ShouldRun => Options != null;
}

/// <summary>
/// Reads the desktop app's command line through System.CommandLine, which splits it into options and
/// their values ("--data-dir PATH", "--data-dir=PATH"), finds the words that belong to no option and the
/// options left without a value; each value is then read here. Every mistake gets one line saying what
/// is wrong, and exit code 2. An option given twice counts with its last value.
/// </summary>
public static class CommandLine
{
    public const int UsageError = 2;

    /// <summary>The column where --help starts what an option does, after the option and its value's name.</summary>
    const int DescriptionColumn = 25;

    static readonly ParserConfiguration Configuration = new()
    {
        // "@file" is a file name like any other here, not a file of more options.
        ResponseFileTokenReplacer = null,
        EnablePosixBundling = false,
    };

    /// <summary>What --help prints: every option in the order it is defined, with its value's name and what it does.</summary>
    public static readonly string Usage = UsageOf(new Options());

    /// <summary>Reads <paramref name="args"/> on this system; <paramref name="environment"/> answers environment variable look-ups.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, Func<string, string?> environment) =>
        Parse(args, HostSystem.Current.WithEnvironment(environment));

    /// <summary>Reads <paramref name="args"/> by the rules of <paramref name="system"/> (whose folders are the defaults).</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, HostSystem system)
    {
        var line = new Options();
        var parsed = line.Command.Parse(args, Configuration);
        if (FirstAnswer(parsed, line) is { } answer) return answer;
        if (parsed.Errors.Count > 0) return Error(parsed.Errors[0].Message);

        var dataDir = parsed.GetValue(line.DataDir);
        var export = parsed.GetValue(line.ExportSave);
        var import = parsed.GetValue(line.ImportSave);
        var options = new DesktopOptions
        {
            DataDir = dataDir ?? DataFolder.Default(system),
            // A run given its own data folder keeps its photos there too, away from the real home.
            PicturesDir = parsed.GetValue(line.PicturesDir) ?? (dataDir != null ? system.Join(dataDir, GameEntry.DefaultPicturesFolderName) : PicturesFolder.Default(system)),
            QuitAfterSeconds = parsed.GetValue(line.QuitAfter),
            CapturePath = parsed.GetValue(line.Capture),
            ScriptPath = parsed.GetValue(line.Play),
            StartSize = parsed.GetValue(line.Window),
            Scene = parsed.GetValue(line.Scene),
            VideoFill = parsed.GetValue(line.VideoFill),
            Gyro = parsed.GetValue(line.Gyro) ?? GyroChoice.Steered,
            Camera = parsed.GetValue(line.Camera) ?? CameraChoice.BuiltIn,
            SaveTransfer = import != null ? new SaveTransferChoice(true, import) : export != null ? new SaveTransferChoice(false, export) : null,
            Language = parsed.GetValue(line.Language),
            SystemLanguage = SystemLanguage.Of(system),
        };
        return new CommandLineResult(options, 0, "");
    }

    /// <summary>
    /// What the words say before the game could run, read from the first word on as a player reads them: --help
    /// or --version where it comes, unless a mistake comes before it: a word that is no option, an option
    /// without its value or with one it cannot take, a second save to carry out or in.
    /// </summary>
    static CommandLineResult? FirstAnswer(ParseResult parsed, Options line)
    {
        var values = new HashSet<Token>(ReferenceEqualityComparer.Instance);
        foreach (var option in line.Command.Options)
            if (parsed.GetResult(option) is { } result) values.UnionWith(result.Tokens);
        var transfers = 0;
        foreach (var token in parsed.Tokens)
        {
            if (token.Type != TokenType.Option)
            {
                if (!values.Contains(token)) return Error($"unknown option {EchoQuote.Of(token.Value)} (see --help)");
                continue;
            }
            var option = line.Command.Options.First(o => o.Name == token.Value || o.Aliases.Contains(token.Value));
            if (option == line.Help) return new CommandLineResult(null, 0, Usage);
            if (option == line.Version) return new CommandLineResult(null, 0, GameVersion.Title);
            if (parsed.GetResult(option) is { } given && given.Errors.FirstOrDefault() is { } wrong)
                return Error(given.Tokens.Count == 0 ? $"{option.Name} needs a value (see --help)" : wrong.Message);
            if ((option == line.ExportSave || option == line.ImportSave) && ++transfers > 1)
                return Error("--export-save and --import-save go one at a time");
        }
        return null;
    }

    /// <summary>The options of one reading of a command line, in the order --help lists them.</summary>
    sealed class Options
    {
        public readonly Option<string?> DataDir = Valued("--data-dir", "PATH", """
            saves, log, statistics and screenshots (default: $XDG_DATA_HOME/wrenlow,
            else ~/.local/share/wrenlow; on Windows %APPDATA%\Wrenlow)
            """, NotEmpty<string?>("--data-dir needs a folder path", text => text));

        public readonly Option<string?> PicturesDir = Valued("--pictures-dir", "PATH", """
            photos of the birdhouse go straight into PATH (default: pictures/ in the
            --data-dir folder when given, else Wrenlow/ in $XDG_PICTURES_DIR or ~/Pictures;
            on Windows Wrenlow in the Pictures folder)
            """, NotEmpty<string?>("--pictures-dir needs a folder path", text => text));

        public readonly Option<double?> QuitAfter = Valued<double?>("--quit-after", "SECONDS", "quit by itself after this many seconds of frames", text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0
                ? seconds
                : new Reading<double?>(null, $"--quit-after needs a number of seconds, not {EchoQuote.Of(text)}"));

        public readonly Option<string?> Capture = Valued<string?>("--capture", "FILE.png", "write a picture of the window just before quitting", text =>
            text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
                ? text
                : new Reading<string?>(null, $"--capture writes a PNG picture: give a file name ending in .png, not {EchoQuote.Of(text)}"));

        public readonly Option<string?> Play = Valued("--play", "FILE", $"""
            play an input script, one command a line:
            {ScriptCommandLines()}
            (X Y in canvas units of the 720 x 1280 canvas, origin top left;
            '#' starts a comment)
            """, NotEmpty<string?>("--play needs a script file", text => text));

        public readonly Option<WindowSize?> Window = Valued<WindowSize?>("--window", "WxH", "start size of the window in pixels, at least 270x480", text =>
            ParseWindowSize(text) switch
            {
                null => new Reading<WindowSize?>(null, $"--window needs WIDTHxHEIGHT in pixels, e.g. 540x960, not {EchoQuote.Of(text)}"),
                { } size when size.Width < WindowSize.Minimum.Width || size.Height < WindowSize.Minimum.Height =>
                    new Reading<WindowSize?>(null, $"--window {size} is smaller than the smallest window, {WindowSize.Minimum}"),
                { } size => size,
            });

        public readonly Option<string?> Scene = Valued("--scene", "NAME", "open this scene first instead of the game's own first scene",
            NotEmpty<string?>("--scene needs a scene name", text => text));

        public readonly Option<GameState.Language?> Language = Valued<GameState.Language?>("--language", "LANG", """
            play this run in en, ko, ja or vi, leaving the saved language as it is
            (default: the saved one; a new game takes the system's, else English)
            """, text => StartLanguage.Names.TryGetValue(text.Trim(), out var language)
                ? language
                : new Reading<GameState.Language?>(null, $"--language is one of {string.Join(", ", StartLanguage.Names.Keys)}, not \"{text}\""));

        public readonly Option<string?> VideoFill = Valued<string?>("--video-fill", "FILL", """
            which rewarded videos load: all (default), none, or tier1-fails
            (the first of each chain fails and the next one plays)
            """, text => BuiltInVideoSettings.FillNames.ContainsKey(text.Trim())
                ? text.Trim()
                : new Reading<string?>(null, $"--video-fill is one of {string.Join(", ", BuiltInVideoSettings.FillNames.Keys)}, not {EchoQuote.Of(text)}"));

        public readonly Option<GyroChoice?> Gyro = Valued<GyroChoice?>("--gyro", "GYRO", """
            what turns the AR view: steered (default: drag, arrows or WASD, a
            gamepad's right stick) or none (no gyroscope)
            """, text => ParseGyro(text) is { } gyro ? gyro : new Reading<GyroChoice?>(null, $"--gyro is steered or none, not {EchoQuote.Of(text)}"));

        public readonly Option<CameraChoice?> Camera = Valued<CameraChoice?>("--camera", "CAMERA", """
            what the AR view looks through: built-in (default: 360° pictures),
            none, or, in a build with a webcam, its number or a video FILE
            """, text => CameraChoice.Parse(text) switch
            {
                null => new Reading<CameraChoice?>(null, "--camera needs built-in, none, a webcam's number or a video file"),
                { IsWebcam: true } when !WebcamBuild.IsCompiledIn => new Reading<CameraChoice?>(null, WebcamBuild.Missing),
                { } camera => camera,
            });

        public readonly Option<string?> ExportSave = Valued("--export-save", "FILE", "write a copy of the save to FILE and quit",
            NotEmpty<string?>("--export-save needs a file", text => text));

        public readonly Option<string?> ImportSave = Valued("--import-save", "FILE", """
            check FILE and, when it is a sound save of the game, make it the save
            (the current one is kept in backups/ of the data folder) and quit
            """, NotEmpty<string?>("--import-save needs a file", text => text));

        public readonly Option<bool> Version = new("--version") { Description = "show which version of the game this is", Arity = ArgumentArity.Zero };

        public readonly Option<bool> Help = new("--help", "-h") { Description = "show this text", Arity = ArgumentArity.Zero };

        public readonly RootCommand Command = new();

        public Options()
        {
            // The library's own help, version and directives give way to the game's.
            Command.Options.Clear();
            Command.Directives.Clear();
            foreach (Option option in (Option[])[DataDir, PicturesDir, QuitAfter, Capture, Play, Window, Scene, Language, VideoFill, Gyro, Camera, ExportSave, ImportSave, Version, Help])
                Command.Options.Add(option);
        }
    }

    /// <summary>One value as an option reads it: the value, or the line that says why it will not do.</summary>
    readonly record struct Reading<T>(T Value, string? Problem = null)
    {
        public static implicit operator Reading<T>(T value) => new(value);
    }

    /// <summary>
    /// An option that takes a value, read by <paramref name="read"/>. Every value it is given is checked, in
    /// order, and the first that will not do is the mistake; the last one is the option's value.
    /// </summary>
    static Option<T> Valued<T>(string name, string valueName, string description, Func<string, Reading<T>> read)
    {
        var option = new Option<T>(name)
        {
            HelpName = valueName,
            Description = description,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
            CustomParser = result => read(result.Tokens[^1].Value).Value,
        };
        option.Validators.Add(result =>
        {
            foreach (var token in result.Tokens)
                if (read(token.Value).Problem is { } problem)
                {
                    result.AddError(problem);
                    return;
                }
        });
        return option;
    }

    static Func<string, Reading<T>> NotEmpty<T>(string problem, Func<string, T> value) =>
        text => text.Length == 0 ? new Reading<T>(default!, problem) : value(text);

    /// <summary>"Usage:", then each option with its value's name, and what it does from <see cref="DescriptionColumn"/> on.</summary>
    static string UsageOf(Options line)
    {
        var usage = new StringBuilder("Usage: wrenlow [options]\n\n");
        foreach (var option in line.Command.Options)
        {
            var head = "  " + (option.HelpName is { } value ? option.Name + " " + value : option.Name);
            var description = (option.Description ?? "").Split('\n');
            usage.Append(head.PadRight(DescriptionColumn - 1)).Append(' ').Append(description[0]).Append('\n');
            foreach (var more in description.Skip(1))
                usage.Append(more.StartsWith(' ') ? more : new string(' ', DescriptionColumn) + more).Append('\n');
        }
        return usage.ToString().TrimEnd('\n');
    }

    /// <summary>The script commands a few to a line, under the --play option's words.</summary>
    static string ScriptCommandLines()
    {
        const string indent = "                           ";
        const int width = 100;
        var lines = new List<string>();
        var line = "";
        foreach (var command in InputScript.Commands)
        {
            var grown = line.Length == 0 ? command : line + " | " + command;
            if (line.Length > 0 && indent.Length + grown.Length > width)
            {
                lines.Add(indent + line);
                grown = command;
            }
            line = grown;
        }
        lines.Add(indent + line);
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Adds the program's name, so callers pass the bare message.
    /// </summary>
    static CommandLineResult Error(string message) => new(null, UsageError, $"wrenlow: {message}");

    /// <summary>
    /// Surrounding spaces are ignored but case is not: "None" gives null.
    /// </summary>
    static GyroChoice? ParseGyro(string text) => text.Trim() switch
    {
        "steered" => GyroChoice.Steered,
        "none" => GyroChoice.None,
        _ => null,
    };

    static WindowSize? ParseWindowSize(string text)
    {
        // Splits at the first x. In 540x960x2 the rest, 960x2, then fails to parse as a height.
        var x = text.IndexOfAny(['x', 'X']);
        // Covers both no separator (-1) and no width before it (0).
        if (x <= 0) return null;
        // NumberStyles.None takes digits only, so signs and spaces fail, as does a number too
        // large for an int. 0x0 passes here and is left to the caller's minimum check.
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
               int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            ? new WindowSize(w, h)
            : null;
    }
}
