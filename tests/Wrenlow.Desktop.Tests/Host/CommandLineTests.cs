/*
 * Checks how a command line and the user's environment turn into the options of a run, or into a
 * message with an exit code. The tests go through the local Parse helper, which cuts one string
 * into arguments and hands them to CommandLine.Parse with an invented Linux machine, so the
 * environment and folders it is given are not those of the computer running the tests. Two tests
 * take another way: the data folder test starts the program as a process, and the camera test
 * calls CameraChoice.Parse directly. Results are compared as whole values where possible, so an
 * option that leaks into another property fails too.
 */
using Wrenlow.Desktop.Hosting;
using Wrenlow.State;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class CommandLineTests
{
    /// <summary>
    /// Shared by the tests and holds no LANG or XDG_DATA_HOME; a test that needs more variables
    /// copies it rather than adding to it, or the other tests would see the change.
    /// </summary>
    static readonly Dictionary<string, string> Home = new() { ["HOME"] = "/home/ada" };

    /// <summary>Ada's Linux machine: her environment, and her data folder where .NET names it for that environment.</summary>
    static HostSystem AdasMachine(IReadOnlyDictionary<string, string> environment) =>
        new(IsWindows: false, name => environment.GetValueOrDefault(name),
            folder => folder == Environment.SpecialFolder.LocalApplicationData ? "/home/ada/.local/share" : "");

    /// <summary>
    /// Splits at spaces and drops empty pieces, so "" means no arguments at all, and a value that
    /// is empty or contains a space cannot be written in these lines. There is no quoting.
    /// </summary>
    static CommandLineResult Parse(string line, IReadOnlyDictionary<string, string>? environment = null) =>
        CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), AdasMachine(environment ?? Home));

    [Fact]
    public void No_options_run_the_game_with_the_users_data_folder_and_nothing_else()
    {
        var options = Parse("").Options!;

        // The whole object is compared, so each property not named here must keep its default. The
        // pictures folder is expected although AdasMachine answers "" for any special folder but
        // LocalApplicationData.
        Assert.Equal(new DesktopOptions { DataDir = "/home/ada/.local/share/wrenlow", PicturesDir = "/home/ada/Pictures/Wrenlow" }, options);
    }

    /// <summary>
    /// The flag tells the direction: false for export, true for import.
    /// </summary>
    [Theory]
    [InlineData("--export-save /tmp/out.db", false, "/tmp/out.db")]
    [InlineData("--import-save /tmp/in.db", true, "/tmp/in.db")]
    public void A_save_to_carry_out_or_in_is_taken_instead_of_playing(string line, bool import, string file) =>
        Assert.Equal(new SaveTransferChoice(import, file), Parse(line).Options!.SaveTransfer);

    [Fact]
    public void Every_option_lands_in_its_place()
    {
        // Values differ from the defaults on purpose where they could be confused with them: 2.5
        // needs a decimal point to be read, and the upper-case ending of shot.PNG must pass the
        // check for .png.
        var options = Parse("--data-dir /tmp/d --pictures-dir /tmp/p --quit-after 2.5 --capture shot.PNG --play s.txt --window 540x960 --scene main --video-fill tier1-fails --gyro none --camera none --language vi").Options!;

        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/d",
            PicturesDir = "/tmp/p",
            QuitAfterSeconds = 2.5,
            CapturePath = "shot.PNG",
            ScriptPath = "s.txt",
            StartSize = new WindowSize(540, 960),
            Scene = "main",
            VideoFill = "tier1-fails",
            Gyro = GyroChoice.None,
            Camera = CameraChoice.None,
            Language = GameState.Language.Vietnamese,
        }, options);
    }

    /// <summary>A value may follow its option after "=" or ":"; given twice, the last counts; "@…" is a file name, never a file of more options.</summary>
    [Theory]
    [InlineData("--data-dir=/tmp/d", "/tmp/d")]
    [InlineData("--data-dir:/tmp/d", "/tmp/d")]
    [InlineData("--data-dir /tmp/a --data-dir /tmp/d", "/tmp/d")]
    [InlineData("--data-dir @/tmp/d", "@/tmp/d")]
    public void A_value_is_read_in_each_form_the_library_knows(string line, string dataDir) =>
        Assert.Equal(dataDir, Parse(line).Options!.DataDir);

    /// <summary>
    /// In the first row the last value, 1, would be valid and would count, yet "soon" is still
    /// refused. In "--data-dir /tmp a" the option takes one value, so "a" is left over and reported
    /// as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--quit-after soon --quit-after 1", "--quit-after needs a number of seconds, not \"soon\"")]
    [InlineData("--fly --help", "unknown option \"--fly\" (see --help)")]
    [InlineData("[diagram] --help", "unknown option \"[diagram]\" (see --help)")]
    [InlineData("--data-dir /tmp a", "unknown option \"a\" (see --help)")]
    [InlineData("--export-save a.db --export-save b.db", "--export-save and --import-save go one at a time")]
    public void A_mistake_before_help_is_the_answer_and_every_value_given_is_checked(string line, string message)
    {
        var result = Parse(line);

        Assert.Equal(2, result.ExitCode);
        // Compared in full, unlike the wrong-option test below, so that a second mistake or the
        // help text tacked on to the message would fail.
        Assert.Equal("wrenlow: " + message, result.Message);
    }

    [Theory]
    [InlineData("en", GameState.Language.English)]
    [InlineData("ko", GameState.Language.Korean)]
    [InlineData("ja", GameState.Language.Japanese)]
    [InlineData("vi", GameState.Language.Vietnamese)]
    public void The_language_of_a_run_is_named_by_its_short_name(string name, GameState.Language language) =>
        Assert.Equal(language, Parse("--language " + name).Options!.Language);

    [Fact]
    public void A_new_game_takes_the_language_the_environment_gives()
    {
        // A copy, so that the shared Home stays without a LANG.
        var env = new Dictionary<string, string>(Home) { ["LANG"] = "ko_KR.UTF-8" };

        var options = Parse("", env).Options!;

        Assert.Equal(GameState.Language.Korean, options.SystemLanguage);
        // The environment's language is kept apart from a chosen one: Language stays null unless
        // --language is given.
        Assert.Null(options.Language);
    }

    /// <summary>The real program on a real environment: the folder it would export the save from names its data folder.</summary>
    [Theory]
    [InlineData("xdg", "xdg/wrenlow")]
    [InlineData("", "home/.local/share/wrenlow")]
    [InlineData("relative/xdg", "home/.local/share/wrenlow")]
    public void The_data_folder_follows_xdg_data_home_when_it_is_an_absolute_path(string xdg, string expected)
    {
        // A fresh folder has no save in it, so the export is bound to fail, and its error names
        // the data folder that was looked in.
        var folder = Directory.CreateTempSubdirectory("wrenlow-xdg-").FullName;
        try
        {
            // "xdg" is joined to the temporary folder and becomes absolute; the empty and the
            // relative value are passed as they stand and must be ignored, which leaves the folder
            // under HOME.
            var environment = new Dictionary<string, string>
            {
                ["HOME"] = Path.Combine(folder, "home"),
                ["XDG_DATA_HOME"] = xdg.StartsWith("relative", StringComparison.Ordinal) || xdg.Length == 0 ? xdg : Path.Combine(folder, xdg),
            };

            var run = DesktopProcess.RunHeadless(environment, "--export-save", Path.Combine(folder, "out.db"));

            // Exit code 1 is a failed export; a command line that cannot be read gives 2.
            Assert.Equal(1, run.ExitCode);
            Assert.Equal($"wrenlow: there is no readable save in {Path.Combine(folder, expected)} to export", run.StandardError.Trim());
        }
        finally
        {
            // Runs when an assertion fails as well, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--quit-after 1 --help")]
    public void Help_prints_the_usage_and_exits_zero(string line)
    {
        var result = Parse(line);

        Assert.False(result.ShouldRun);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--data-dir PATH", result.Message);
        Assert.Contains("--pictures-dir PATH", result.Message);
        Assert.Contains("capture FILE.png", result.Message);
        Assert.Contains("--language LANG", result.Message);
    }

    /// <summary>The version is the project's (Directory.Build.props), as the packages are named with it.</summary>
    [Fact]
    public void Version_prints_the_games_name_and_version_and_exits_zero()
    {
        var result = Parse("--window 540x960 --version");

        Assert.False(result.ShouldRun);
        Assert.Equal(0, result.ExitCode);
        Assert.Matches(@"^Wrenlow \d+\.\d+\.\d+$", result.Message);
        // The pattern above has made sure of the prefix, so cutting off its length leaves the bare
        // version.
        Assert.Equal(ProjectVersion(), result.Message["Wrenlow ".Length..]);
    }

    /// <summary>
    /// Climbs from the test's output folder to the one holding Wrenlow.slnx, so it works only
    /// inside the source tree. Single throws unless the props file has exactly one Version element.
    /// </summary>
    static string ProjectVersion()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx"))) dir = dir.Parent;
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(dir!.FullName, "Directory.Build.props"));
        return props.Descendants("Version").Single().Value;
    }

    [Theory]
    [InlineData("--fly", "unknown option \"--fly\"")]
    [InlineData("--language jp", "--language is one of en, ko, ja, vi, not \"jp\"")]
    [InlineData("--language", "--language needs a value")]
    [InlineData("main", "unknown option \"main\"")]
    [InlineData("--quit-after", "--quit-after needs a value")]
    [InlineData("--quit-after soon", "--quit-after needs a number of seconds, not \"soon\"")]
    [InlineData("--quit-after -1", "--quit-after needs a number of seconds, not \"-1\"")]
    [InlineData("--capture shot.jpg", "give a file name ending in .png, not \"shot.jpg\"")]
    [InlineData("--window 540", "--window needs WIDTHxHEIGHT in pixels, e.g. 540x960, not \"540\"")]
    [InlineData("--window 540x-960", "not \"540x-960\"")]
    [InlineData("--window 200x400", "--window 200x400 is smaller than the smallest window, 270x480")]
    [InlineData("--data-dir /tmp --scene", "--scene needs a value")]
    [InlineData("--data-dir /tmp --pictures-dir", "--pictures-dir needs a value")]
    [InlineData("--video-fill some", "--video-fill is one of all, none, tier1-fails, not \"some\"")]
    [InlineData("--gyro mouse", "--gyro is steered or none, not \"mouse\"")]
    [InlineData("--gyro \u001b]0;owned\u0007", "--gyro is steered or none, not \"\\u001B]0;owned\\u0007\"")]
    [InlineData("--camera", "--camera needs a value")]
    [InlineData("--camera 0", "this build has no webcam (build with -p:Webcam=true)")]
    [InlineData("--camera /tmp/birds.mp4", "this build has no webcam (build with -p:Webcam=true)")]
    [InlineData("--export-save a.db --import-save b.db", "--export-save and --import-save go one at a time")]
    public void A_wrong_option_gets_one_line_and_exit_code_two(string line, string message)
    {
        var result = Parse(line);

        Assert.False(result.ShouldRun);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Message);
        Assert.StartsWith("wrenlow: ", result.Message);
        // The messages quote what the user typed, and must still fit on one line.
        Assert.DoesNotContain('\n', result.Message);
    }

    /// <summary>
    /// A number from 0 up is a webcam's index, while "-1" falls through to a file name. Spaces
    /// around a name are dropped, and an empty name gives null.
    /// </summary>
    public static TheoryData<string, CameraChoice?> CameraNames() => new()
    {
        { "built-in", CameraChoice.BuiltIn },
        { "none", CameraChoice.None },
        { " none ", CameraChoice.None },
        { "0", new CameraChoice(CameraKind.WebcamIndex, 0) },
        { "2", new CameraChoice(CameraKind.WebcamIndex, 2) },
        { "-1", new CameraChoice(CameraKind.WebcamFile, File: "-1") },
        { "birds.mp4", new CameraChoice(CameraKind.WebcamFile, File: "birds.mp4") },
        { "", null },
    };

    /// <summary>
    /// Called without the command line, because Parse above cannot carry "" or " none ", and
    /// because --camera refuses webcams in a build that has none.
    /// </summary>
    [Theory]
    [MemberData(nameof(CameraNames))]
    public void A_camera_is_the_built_in_one_none_a_webcams_number_or_a_file(string name, CameraChoice? expected) =>
        Assert.Equal(expected, CameraChoice.Parse(name));
}
