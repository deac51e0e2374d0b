using Wrenlow.Desktop.Hosting;
using SpecialFolder = System.Environment.SpecialFolder;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// Where a player's files go on Windows, checked on any system through a stand-in Windows: the
/// roaming application data for the save, the log, the backups and the window's place; the Pictures
/// folder for photos; a --data-dir written the Windows way taken as it is.
/// </summary>
public sealed class WindowsFoldersTests
{
    const string Profile = @"C:\Users\Mina";

    /// <summary>A Windows whose known folders are those given ("" for one it does not name) and whose environment is <paramref name="variables"/>.</summary>
    static HostSystem Windows(string appData = @"C:\Users\Mina\AppData\Roaming", string pictures = @"C:\Users\Mina\Pictures",
        params string[] variables)
    {
        var environment = variables.Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        return new HostSystem(IsWindows: true, name => environment.GetValueOrDefault(name), folder => folder switch
        {
            SpecialFolder.ApplicationData => appData,
            SpecialFolder.MyPictures => pictures,
            SpecialFolder.UserProfile => Profile,
            _ => "",
        });
    }

    static DesktopOptions Parse(HostSystem system, string line) =>
        CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), system).Options!;

    [Theory]
    [InlineData("", @"C:\Users\Mina\AppData\Roaming\Wrenlow", @"C:\Users\Mina\Pictures\Wrenlow")]
    [InlineData(@"--data-dir D:\Games\Wrenlow", @"D:\Games\Wrenlow", @"D:\Games\Wrenlow\pictures")]
    [InlineData(@"--data-dir D:\Games\Wrenlow\", @"D:\Games\Wrenlow\", @"D:\Games\Wrenlow\pictures")]
    [InlineData(@"--data-dir C:/Users/Mina/wren", "C:/Users/Mina/wren", @"C:/Users/Mina/wren\pictures")]
    [InlineData(@"--data-dir \\nas\saves\wrenlow --pictures-dir E:\Photos", @"\\nas\saves\wrenlow", @"E:\Photos")]
    [InlineData(@"--pictures-dir E:\Photos", @"C:\Users\Mina\AppData\Roaming\Wrenlow", @"E:\Photos")]
    public void The_command_line_on_windows_puts_the_files_in_windows_folders(string line, string dataDir, string picturesDir)
    {
        var options = Parse(Windows(), line);

        Assert.Equal(dataDir, options.DataDir);
        Assert.Equal(picturesDir, options.PicturesDir);
    }

    [Fact]
    public void The_folders_of_unix_mean_nothing_on_windows()
    {
        var system = Windows(variables: ["HOME=/home/mina", "XDG_DATA_HOME=/srv/data", "XDG_CONFIG_HOME=/srv/config"]);

        Assert.Equal(@"C:\Users\Mina\AppData\Roaming\Wrenlow", DataFolder.Default(system));
        Assert.Equal(@"C:\Users\Mina\Pictures\Wrenlow", PicturesFolder.Default(system));
    }

    /// <summary>A player who moved the Pictures folder finds the photos there; with no known folder, the profile's usual places.</summary>
    [Theory]
    [InlineData(@"C:\Users\Mina\AppData\Roaming", @"D:\Photos", @"C:\Users\Mina\AppData\Roaming\Wrenlow", @"D:\Photos\Wrenlow")]
    [InlineData("", "", @"C:\Users\Mina\AppData\Roaming\Wrenlow", @"C:\Users\Mina\Pictures\Wrenlow")]
    public void Known_folders_win_and_the_profile_stands_in_when_there_are_none(string appData, string pictures, string dataDir, string picturesDir)
    {
        var system = Windows(appData, pictures);

        Assert.Equal(dataDir, DataFolder.Default(system));
        Assert.Equal(picturesDir, PicturesFolder.Default(system));
    }

    [Fact]
    public void Without_a_known_folder_the_appdata_variable_names_it_when_it_is_a_full_path()
    {
        Assert.Equal(@"E:\Roaming\Wrenlow", DataFolder.Default(Windows(appData: "", variables: [@"APPDATA=E:\Roaming"])));
        Assert.Equal(@"C:\Users\Mina\AppData\Roaming\Wrenlow", DataFolder.Default(Windows(appData: "", variables: [@"APPDATA=Roaming"])));
    }

    /// <summary>What counts as a full path follows the system: a Windows path is none on Unix, and a Unix one none on Windows.</summary>
    [Theory]
    [InlineData(true, @"C:\Users", true)]
    [InlineData(true, "c:/Users", true)]
    [InlineData(true, @"\\nas\share", true)]
    [InlineData(true, "/home/mina", false)]
    [InlineData(true, "C:", false)]
    [InlineData(true, "Roaming", false)]
    [InlineData(false, "/home/mina", true)]
    [InlineData(false, @"C:\Users", false)]
    public void Full_paths_are_told_by_the_systems_rules(bool windows, string path, bool rooted) =>
        Assert.Equal(rooted, new HostSystem(windows, _ => null, _ => "").IsRooted(path));
}
