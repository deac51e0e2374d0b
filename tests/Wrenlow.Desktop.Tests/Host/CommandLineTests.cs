using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class CommandLineTests
{
    static readonly Dictionary<string, string> Home = new() { ["HOME"] = "/home/ada" };

    static CommandLineResult Parse(string line, IReadOnlyDictionary<string, string>? environment = null)
    {
        var env = environment ?? Home;
        return CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => env.GetValueOrDefault(name));
    }

    [Fact]
    public void No_options_run_the_game_with_the_users_data_folder_and_nothing_else()
    {
        var options = Parse("").Options!;

        Assert.Equal(new DesktopOptions { DataDir = "/home/ada/.local/share/wrenlow", PicturesDir = "/home/ada/Pictures/Wrenlow" }, options);
    }

    [Fact]
    public void Every_option_lands_in_its_place()
    {
        var options = Parse("--data-dir /tmp/d --pictures-dir /tmp/p --quit-after 2.5 --capture shot.PNG --play s.txt --window 540x960 --scene main --video-fill tier1-fails").Options!;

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
        }, options);
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/wrenlow")]
    [InlineData("", "/home/ada/.local/share/wrenlow")]
    [InlineData("relative/xdg", "/home/ada/.local/share/wrenlow")]
    public void The_data_folder_follows_xdg_data_home_when_it_is_an_absolute_path(string xdg, string expected)
    {
        var env = new Dictionary<string, string>(Home) { ["XDG_DATA_HOME"] = xdg };

        Assert.Equal(expected, Parse("", env).Options!.DataDir);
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
    }

    [Theory]
    [InlineData("--fly", "unknown option \"--fly\"")]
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
    public void A_wrong_option_gets_one_line_and_exit_code_two(string line, string message)
    {
        var result = Parse(line);

        Assert.False(result.ShouldRun);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Message);
        Assert.StartsWith("wrenlow: ", result.Message);
        Assert.DoesNotContain('\n', result.Message);
    }
}
