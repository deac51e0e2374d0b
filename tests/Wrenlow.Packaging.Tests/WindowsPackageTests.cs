using System.IO.Compression;

namespace Wrenlow.Packaging.Tests;

/// <summary>
/// The Windows packages: the game's icon and version on the programs, the zip's contents, and the
/// installer used as a player would, under Wine: installed silently, the game played from the Start
/// menu's program, a second copy refused, then uninstalled with the save kept.
/// </summary>
[Collection(PackagesCollection.Name)]
public sealed class WindowsPackageTests(PackageBuild build) : IDisposable
{
    readonly Tools.TempFolder _folder = new("windows");

    public void Dispose() => _folder.Dispose();

    static readonly byte[] LargestIcon = File.ReadAllBytes(Path.Combine(PackageBuild.Repo, "assets/icon/wrenlow-256.png"));

    /// <summary>The game's wren badge, drawn by the forge, as the program's icon, and the version in its properties.</summary>
    static void AssertIconAndVersion(string program, string description)
    {
        var resources = new WindowsResources(program);
        Assert.True(resources.HasIcon, $"{Path.GetFileName(program)} has no icon");
        Assert.True(resources.IconsHold(LargestIcon), $"{Path.GetFileName(program)}'s icon is not the game's");
        Assert.Equal(PackageBuild.Version, resources.Version("ProductVersion"));
        Assert.Equal("Wrenlow", resources.Version("ProductName"));
        Assert.StartsWith(description, resources.Version("FileDescription"));
        Assert.Contains("Wrenlow developers", resources.Version("LegalCopyright"));
    }

    [SkippableFact]
    public void The_zip_holds_the_game_with_its_icon_version_and_licences()
    {
        Tools.SkipIf(PackageBuild.WhyNot);
        var unpacked = _folder["zip"];

        ZipFile.ExtractToDirectory(build.Packages.Zip, unpacked);

        var app = Path.Combine(unpacked, "Wrenlow");
        AssertIconAndVersion(Path.Combine(app, "Wrenlow.exe"), "Wrenlow");
        Assert.True(File.Exists(Path.Combine(app, "assets/font/corp_round_v1.ttf")));
        Assert.True(File.Exists(Path.Combine(app, "dotnet-THIRD-PARTY-NOTICES.txt")));
        LinuxPackageTests.AssertEveryLicenceIsNamed(app, File.ReadAllText(Path.Combine(app, "COPYRIGHT.txt")), prefix: "");
    }

    [SkippableFact]
    public void The_installer_under_wine_installs_a_game_that_plays_and_saves_and_its_uninstaller_keeps_the_save()
    {
        Tools.SkipIf(PackageBuild.WhyNot ?? Tools.Missing(("wine", "wine wine64"), ("wineserver", "wine64"), ("wineboot", "wine"), ("xvfb-run", "xvfb")));
        AssertIconAndVersion(build.Packages.Setup, "Wrenlow");
        using var wine = new WinePrefix(_folder.Path);

        var install = wine.Run(build.Packages.Setup, "/S");

        Assert.True(install.ExitCode == 0, $"the installer ended with {install.ExitCode}: {install.All}");
        var installed = wine.Profile("AppData/Local/Programs/Wrenlow");
        var game = Path.Combine(installed, "Wrenlow.exe");
        Assert.True(File.Exists(game), $"no Wrenlow.exe in {installed}");
        var startMenu = wine.Profile("AppData/Roaming/Microsoft/Windows/Start Menu/Programs/Wrenlow.lnk");
        var desktop = wine.Profile("Desktop/Wrenlow.lnk");
        Assert.True(File.Exists(startMenu), "no Start-menu entry");
        Assert.True(File.Exists(desktop), "no desktop shortcut");
        AssertIconAndVersion(Path.Combine(installed, "Uninstall.exe"), "Wrenlow");

        // Played as from the Start menu: no options but where the test looks and the language it knows the title of, in the Wine user's own folders.
        var capture = _folder["title.png"];
        var play = wine.Run(game, "--capture", WinePrefix.Windows(capture), "--quit-after", "8", "--window", "360x640", "--language", "ja");

        Assert.True(play.ExitCode == 0, $"the game ended with {play.ExitCode}: {play.All}");
        Assert.Null(TitleCapture.Problem(capture));
        var data = wine.Profile("AppData/Roaming/Wrenlow");
        var save = Path.Combine(data, "save.db");
        Assert.True(File.Exists(save), $"no save in {data}");
        Assert.Matches($"Wrenlow {PackageBuild.Version.Replace(".", "\\.")} started on Microsoft Windows", File.ReadLines(Path.Combine(data, "wrenlow.log")).First());

        AssertASecondCopyIsRefused(wine, game, data);

        var uninstall = wine.RunWithoutScreen(Path.Combine(installed, "Uninstall.exe"), "/S");

        Assert.True(uninstall.ExitCode == 0, $"the uninstaller ended with {uninstall.ExitCode}: {uninstall.All}");
        Assert.False(Directory.Exists(installed), $"the uninstaller left {string.Join(", ", Directory.Exists(installed) ? Directory.GetFileSystemEntries(installed) : [])}");
        Assert.False(File.Exists(startMenu), "the Start-menu entry stayed");
        Assert.False(File.Exists(desktop), "the desktop shortcut stayed");
        Assert.True(File.Exists(save), "the uninstaller took the save");
    }

    /// <summary>While one game runs on the data folder, a second says so and ends with 1 (the lock is Windows' own there).</summary>
    static void AssertASecondCopyIsRefused(WinePrefix wine, string game, string data)
    {
        var log = Path.Combine(data, "wrenlow.log");
        var startsBefore = File.ReadLines(log).Count(line => line.Contains(" started on ", StringComparison.Ordinal));
        using var first = wine.Start(game, "--quit-after", "30", "--window", "360x640");
        try
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (File.ReadLines(log).Count(line => line.Contains(" started on ", StringComparison.Ordinal)) == startsBefore)
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(90) && !first.HasExited, "the first copy did not start");
                Thread.Sleep(250);
            }

            var second = wine.RunWithoutScreen(game, "--quit-after", "1");

            Assert.Equal(1, second.ExitCode);
            Assert.Contains("the game is already running with the data folder", second.All);
        }
        finally
        {
            if (!first.HasExited) first.Kill(entireProcessTree: true);
        }
    }
}
