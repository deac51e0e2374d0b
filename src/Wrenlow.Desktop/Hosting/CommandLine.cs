using System.Globalization;
using Wrenlow.Desktop.Scripting;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services;

namespace Wrenlow.Desktop.Hosting;

/// <summary>What the command line asked for: options to run with, or a text to print and an exit code.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, int ExitCode, string Message)
{
    public bool ShouldRun => Options != null;
}

/// <summary>Reads the desktop app's command line. Every mistake gets one line saying what is wrong, and exit code 2.</summary>
public static class CommandLine
{
    public const int UsageError = 2;

    /// <summary>What --help prints; the script commands are the reader's own list.</summary>
    public static readonly string Usage =
        $$"""
        Usage: wrenlow [options]

          --data-dir PATH        saves, log, statistics and screenshots (default: $XDG_DATA_HOME/wrenlow,
                                 else ~/.local/share/wrenlow; on Windows %APPDATA%\Wrenlow)
          --pictures-dir PATH    photos of the birdhouse go straight into PATH (default: pictures/ in the
                                 --data-dir folder when given, else Wrenlow/ in $XDG_PICTURES_DIR or ~/Pictures;
                                 on Windows Wrenlow in the Pictures folder)
          --quit-after SECONDS   quit by itself after this many seconds of frames
          --capture FILE.png     write a picture of the window just before quitting
          --play FILE            play an input script, one command a line:
        {{ScriptCommandLines()}}
                                 (X Y in canvas units of the 720 x 1280 canvas, origin top left;
                                 '#' starts a comment)
          --window WxH           start size of the window in pixels, at least 270x480
          --scene NAME           open this scene first instead of the game's own first scene
          --language LANG        play this run in en, ko, ja or vi, leaving the saved language as it is
                                 (default: the saved one; a new game takes the system's, else English)
          --video-fill FILL      which rewarded videos load: all (default), none, or tier1-fails
                                 (the first of each chain fails and the next one plays)
          --gyro GYRO            what turns the AR view: steered (default: drag, arrows or WASD, a
                                 gamepad's right stick) or none (no gyroscope)
          --camera CAMERA        what the AR view looks through: built-in (default: 360° pictures),
                                 none, or, in a build with a webcam, its number or a video FILE
          --export-save FILE     write a copy of the save to FILE and quit
          --import-save FILE     check FILE and, when it is a sound save of the game, make it the save
                                 (the current one is kept in backups/ of the data folder) and quit
          --version              show which version of the game this is
          --help                 show this text
        """;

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

    /// <summary>Reads <paramref name="args"/> on this system; <paramref name="environment"/> answers environment variable look-ups.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, Func<string, string?> environment) =>
        Parse(args, HostSystem.Current.WithEnvironment(environment));

    /// <summary>Reads <paramref name="args"/> by the rules of <paramref name="system"/> (whose folders are the defaults).</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, HostSystem system)
    {
        string? dataDir = null, picturesDir = null, capture = null, script = null, scene = null, videoFill = null;
        SaveTransferChoice? transfer = null;
        GameState.Language? language = null;
        double? quitAfter = null;
        WindowSize? window = null;
        var gyro = GyroChoice.Steered;
        var camera = CameraChoice.BuiltIn;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            if (option is "--help" or "-h") return new CommandLineResult(null, 0, Usage);
            if (option == "--version") return new CommandLineResult(null, 0, GameVersion.Title);
            if (!option.StartsWith("--", StringComparison.Ordinal) || !KnownOptions.Contains(option))
                return Error($"unknown option {EchoQuote.Of(option)} (see --help)");
            if (i + 1 >= args.Count) return Error($"{option} needs a value (see --help)");
            var value = args[++i];
            switch (option)
            {
                case "--data-dir":
                    if (value.Length == 0) return Error("--data-dir needs a folder path");
                    dataDir = value;
                    break;
                case "--pictures-dir":
                    if (value.Length == 0) return Error("--pictures-dir needs a folder path");
                    picturesDir = value;
                    break;
                case "--quit-after":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                        return Error($"--quit-after needs a number of seconds, not {EchoQuote.Of(value)}");
                    quitAfter = seconds;
                    break;
                case "--capture":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Error($"--capture writes a PNG picture: give a file name ending in .png, not {EchoQuote.Of(value)}");
                    capture = value;
                    break;
                case "--play":
                    if (value.Length == 0) return Error("--play needs a script file");
                    script = value;
                    break;
                case "--window":
                    var size = ParseWindowSize(value);
                    if (size == null) return Error($"--window needs WIDTHxHEIGHT in pixels, e.g. 540x960, not {EchoQuote.Of(value)}");
                    if (size.Value.Width < WindowSize.Minimum.Width || size.Value.Height < WindowSize.Minimum.Height)
                        return Error($"--window {size.Value} is smaller than the smallest window, {WindowSize.Minimum}");
                    window = size;
                    break;
                case "--scene":
                    if (value.Length == 0) return Error("--scene needs a scene name");
                    scene = value;
                    break;
                case "--language":
                    if (!StartLanguage.Names.TryGetValue(value.Trim(), out var chosenLanguage))
                        return Error($"--language is one of {string.Join(", ", StartLanguage.Names.Keys)}, not \"{value}\"");
                    language = chosenLanguage;
                    break;
                case "--video-fill":
                    if (!BuiltInVideoSettings.FillNames.ContainsKey(value.Trim()))
                        return Error($"--video-fill is one of {string.Join(", ", BuiltInVideoSettings.FillNames.Keys)}, not {EchoQuote.Of(value)}");
                    videoFill = value.Trim();
                    break;
                case "--gyro":
                    if (ParseGyro(value) is not { } chosenGyro) return Error($"--gyro is steered or none, not {EchoQuote.Of(value)}");
                    gyro = chosenGyro;
                    break;
                case "--export-save" or "--import-save":
                    if (value.Length == 0) return Error($"{option} needs a file");
                    if (transfer != null) return Error("--export-save and --import-save go one at a time");
                    transfer = new SaveTransferChoice(option == "--import-save", value);
                    break;
                case "--camera":
                    if (CameraChoice.Parse(value) is not { } chosen) return Error("--camera needs built-in, none, a webcam's number or a video file");
                    if (chosen.IsWebcam && !WebcamBuild.IsCompiledIn) return Error(WebcamBuild.Missing);
                    camera = chosen;
                    break;
            }
        }
        var options = new DesktopOptions
        {
            DataDir = dataDir ?? DataFolder.Default(system),
            // A run given its own data folder keeps its photos there too, away from the real home.
            PicturesDir = picturesDir ?? (dataDir != null ? system.Join(dataDir, GameEntry.DefaultPicturesFolderName) : PicturesFolder.Default(system)),
            QuitAfterSeconds = quitAfter,
            CapturePath = capture,
            ScriptPath = script,
            StartSize = window,
            Scene = scene,
            VideoFill = videoFill,
            Gyro = gyro,
            Camera = camera,
            SaveTransfer = transfer,
            Language = language,
            SystemLanguage = SystemLanguage.Of(system),
        };
        return new CommandLineResult(options, 0, "");
    }

    static readonly HashSet<string> KnownOptions = ["--data-dir", "--pictures-dir", "--quit-after", "--capture", "--play", "--window", "--scene", "--language", "--video-fill", "--gyro", "--camera", "--export-save", "--import-save"];

    static CommandLineResult Error(string message) => new(null, UsageError, $"wrenlow: {message}");

    static GyroChoice? ParseGyro(string text) => text.Trim() switch
    {
        "steered" => GyroChoice.Steered,
        "none" => GyroChoice.None,
        _ => null,
    };

    static WindowSize? ParseWindowSize(string text)
    {
        var x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return null;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
               int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            ? new WindowSize(w, h)
            : null;
    }
}
