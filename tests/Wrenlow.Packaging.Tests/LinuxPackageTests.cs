using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Wrenlow.Packaging.Tests;

/// <summary>
/// The Linux packages as Debian's tools and a player see them: the .deb checked by lintian and the
/// menu and software-centre validators, unpacked and played through its menu entry's command; the
/// tarball installed into a home and removed again.
/// </summary>
[Collection(PackagesCollection.Name)]
public sealed class LinuxPackageTests(PackageBuild build) : IDisposable
{
    /// <summary>
    /// The stem of the file names of the menu entry, the metadata and the icons; packaging and
    /// tests must agree on it.
    /// </summary>
    const string Id = "org.wrenlow.Wrenlow";

    /// <summary>
    /// Each size needs an assets/icon/wrenlow-{size}.png in the repository, and must turn up both
    /// in the .deb and in a tarball install.
    /// </summary>
    static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    readonly Tools.TempFolder _folder = new("linux");

    public void Dispose() => _folder.Dispose();

    /// <summary>The .deb unpacked into a root of the test's own.</summary>
    string Unpacked()
    {
        var root = _folder["root"];
        // A second call within one test finds the folder and reuses it. Extracting with -x only
        // writes files: it runs no maintainer scripts and registers nothing with the system.
        if (!Directory.Exists(root))
        {
            var run = Tools.Run("dpkg-deb", ["-x", build.Packages.Deb, root]);
            Assert.True(run.ExitCode == 0, run.All);
        }
        return root;
    }

    [SkippableFact]
    public void Lintian_finds_no_error_in_the_deb()
    {
        // The reason for having no packages comes first, then the missing tool; null from both
        // lets the test run. Each pair names a program and the Debian package that brings it.
        Tools.SkipIf(PackageBuild.WhyNot ?? Tools.Missing(("lintian", "lintian")));

        var run = Tools.Run("lintian", ["--fail-on", "error", build.Packages.Deb]);

        // Lintian starts error lines with "E: ". Warnings do not fail the test.
        Assert.True(run.ExitCode == 0 && !Regex.IsMatch(run.Output, "^E: ", RegexOptions.Multiline), run.All);
    }

    [SkippableFact]
    public void The_menu_entry_and_the_software_centre_metadata_validate_without_a_remark()
    {
        Tools.SkipIf(PackageBuild.WhyNot ?? Tools.Missing(("desktop-file-validate", "desktop-file-utils"), ("appstreamcli", "appstream")));
        var root = Unpacked();

        var entry = Tools.Run("desktop-file-validate", [Path.Combine(root, "usr/share/applications", Id + ".desktop")]);
        // With --no-net the verdict does not depend on reaching the screenshots' addresses; the
        // test of the .deb's contents looks for those pictures in the repository instead.
        var metainfo = Tools.Run("appstreamcli", ["validate", "--no-net", "--explain", Path.Combine(root, "usr/share/metainfo", Id + ".metainfo.xml")]);

        // The validator prints nothing for a clean entry, so a remark fails the test even when the
        // exit code is 0.
        Assert.True(entry.ExitCode == 0 && entry.All.Trim().Length == 0, entry.All);
        // Stricter than the lintian test: warnings and informational lines count as failures too,
        // not errors alone.
        Assert.True(metainfo.ExitCode == 0 && !Regex.IsMatch(metainfo.All, "^[EWI]: ", RegexOptions.Multiline), metainfo.All);
    }

    [SkippableFact]
    public void The_deb_holds_the_game_its_command_icons_metadata_and_every_licence()
    {
        Tools.SkipIf(PackageBuild.WhyNot);
        var root = Unpacked();

        var command = Path.Combine(root, "usr/games/wrenlow");
        // LinkTarget gives the link's text as stored. Being relative, it leads from usr/games to
        // usr/lib/wrenlow/wrenlow both in this root and on an installed system.
        Assert.Equal("../lib/wrenlow/wrenlow", new FileInfo(command).LinkTarget);
        foreach (var size in IconSizes)
        {
            var icon = Path.Combine(root, $"usr/share/icons/hicolor/{size}x{size}/apps/{Id}.png");
            Assert.True(File.Exists(icon), $"no {size} px icon");
            Assert.Equal(File.ReadAllBytes(Path.Combine(PackageBuild.Repo, $"assets/icon/wrenlow-{size}.png")), File.ReadAllBytes(icon));
        }
        var metainfo = XDocument.Load(Path.Combine(root, "usr/share/metainfo", Id + ".metainfo.xml"));
        // Single demands exactly one release element, so listing an earlier release beside the
        // current one would throw here.
        Assert.Equal(PackageBuild.Version, metainfo.Descendants("release").Single().Attribute("version")!.Value);
        // A paragraph without xml:lang is the untranslated text and counts as English. The set
        // folds several paragraphs of one language into one entry, and the expected list below
        // must stay in alphabetical order.
        var languages = metainfo.Descendants("description").Single().Elements("p")
            .Select(p => (string?)p.Attribute(XNamespace.Xml + "lang") ?? "en").ToHashSet();
        Assert.Equal(["en", "ja", "ko", "vi"], languages.Order());
        foreach (var shot in metainfo.Descendants("screenshot").Select(s => s.Element("image")!.Value))
            Assert.True(File.Exists(Path.Combine(PackageBuild.Repo, "packaging/screenshots", Path.GetFileName(shot))), $"{shot} is not among packaging/screenshots/");
        // The line break closes the match, so an expected 1.2 is not satisfied by 1.2.1.
        Assert.Contains($"Version: {PackageBuild.Version}\n", Tools.Run("dpkg-deb", ["-f", build.Packages.Deb]).Output);

        AssertEveryLicenceIsNamed(Path.Combine(root, "usr/lib/wrenlow"), File.ReadAllText(Path.Combine(root, "usr/share/doc/wrenlow/copyright")));
    }

    /// <summary>Every font of the game and every library it ships has its own entry in the copyright file, with its licence.</summary>
    internal static void AssertEveryLicenceIsNamed(string app, string copyright, string prefix = "usr/lib/wrenlow/")
    {
        var stanzas = copyright.Split("\n\n");
        // Finds the stanza whose Files line lists the path literally; a wildcard such as * is not
        // expanded, so a catch-all stanza names nothing. Spaces separate paths on that line, so
        // one inside a name is written as ?: "New Sans.ttf" is sought as "New?Sans.ttf". The last
        // matching stanza wins, as in Debian's format. The result is null without a stanza and
        // empty when the stanza has no licence, and the callers reject both.
        string? LicenceOf(string file) => stanzas
            .Where(s => Regex.Match(s, "^Files: (.*)$", RegexOptions.Multiline).Groups[1].Value.Split(' ').Contains(prefix + file.Replace(' ', '?')))
            .Select(s => Regex.Match(s, "^License: (.+)$", RegexOptions.Multiline).Groups[1].Value)
            .LastOrDefault();
        var fonts = Directory.GetFiles(Path.Combine(app, "assets/font"), "*.ttf").Concat(Directory.GetFiles(Path.Combine(app, "assets/font"), "*.otf"));
        foreach (var font in fonts)
            Assert.True(LicenceOf("assets/font/" + Path.GetFileName(font)) is { Length: > 0 }, $"the copyright file names no licence for the font {Path.GetFileName(font)}");
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(app, "Wrenlow.Desktop.deps.json")));
        // A publish for one runtime lists the general target first and the runtime's own, with the
        // files, after it.
        var target = deps.RootElement.GetProperty("targets").EnumerateObject().Last().Value;
        foreach (var library in target.EnumerateObject())
        {
            // Entries of type "project" are built from the solution's own sources, so they are not
            // looked up as third-party libraries.
            if (deps.RootElement.GetProperty("libraries").GetProperty(library.Name).GetProperty("type").GetString() == "project") continue;
            foreach (var part in new[] { "runtime", "native" })
            {
                // Managed assemblies are listed under "runtime" and native libraries under
                // "native"; a library may have either, both or neither.
                if (!library.Value.TryGetProperty(part, out var files)) continue;
                // The keys are paths inside the library's package, while the published files lie
                // directly in the application folder, so only the file name is compared. Listed
                // files that were not shipped are passed over.
                foreach (var file in files.EnumerateObject().Select(f => Path.GetFileName(f.Name)).Where(f => File.Exists(Path.Combine(app, f))))
                    Assert.True(LicenceOf(file) is { Length: > 0 }, $"the copyright file names no licence for {file} of {library.Name}");
            }
        }
    }

    /// <summary>A font arriving in assets/font/ is covered by the copyright file from its licence file, or stops the build without one.</summary>
    [SkippableFact]
    public void A_new_font_is_named_in_the_copyright_file_from_its_licence_file_and_stops_the_build_without_one()
    {
        // Works on a made-up application folder, so it needs Python but no built packages.
        Tools.SkipIf(Tools.Missing(("python3", "python3")));
        var app = _folder["app"];
        Directory.CreateDirectory(Path.Combine(app, "assets/font"));
        // With no libraries listed, the font is the only thing left that needs a licence.
        File.WriteAllText(Path.Combine(app, "Wrenlow.Desktop.deps.json"), """{"targets": {"net10.0/linux-x64": {}}, "libraries": {}}""");
        // The file is empty because only its name and the licence beside it matter here; the space
        // in the name exercises the ? spelling.
        File.WriteAllText(Path.Combine(app, "assets/font/New Sans.ttf"), "");
        string[] make = [Path.Combine(PackageBuild.Repo, "packaging/copyright.py"), app, _folder["no-packages"], "--prefix", "usr/lib/wrenlow/"];

        // The same command runs twice, and the licence file written in between is the only
        // difference.
        var without = Tools.Run("python3", make);
        File.WriteAllText(Path.Combine(app, "assets/font/New Sans.LICENSE.txt"),
            "Copyright 2027 The New Sans Authors\nThis Font Software is licensed under the SIL Open Font License, Version 1.1.\n");
        var with = Tools.Run("python3", make);

        Assert.Equal(1, without.ExitCode);
        Assert.Equal("copyright: assets/font/New Sans.ttf: no licence file beside it (New Sans.LICENSE.txt)", without.Error.Trim());
        Assert.True(with.ExitCode == 0, with.All);
        Assert.Contains("Files: usr/lib/wrenlow/assets/font/New?Sans.ttf usr/lib/wrenlow/assets/font/New?Sans.LICENSE.txt\nCopyright: 2027 The New Sans Authors\nLicense: OFL-1.1\n", with.Output);
    }

    [SkippableFact]
    public void The_game_started_by_its_menu_entry_from_the_unpacked_deb_draws_the_title_and_saves_in_its_data_folder()
    {
        Tools.SkipIf(PackageBuild.WhyNot ?? Tools.Missing(("xvfb-run", "xvfb")));
        var root = Unpacked();
        var entry = File.ReadAllLines(Path.Combine(root, "usr/share/applications", Id + ".desktop"));
        // Takes the command apart at spaces, so the entry must not quote its arguments. Single
        // also requires exactly one Exec line in the file.
        var exec = entry.Single(line => line.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..].Split(' ');
        // The entry names the command as the menu runs it, from the PATH, where Debian keeps games.
        var program = Path.Combine(root, "usr/games", exec[0]);
        var data = _folder["data"];
        var capture = _folder["title.png"];

        // The menu entry's own arguments come first and the test's follow. --data-dir keeps the
        // save and log inside the test's folder, and --quit-after makes the game end by itself,
        // well before the timeout is meant to strike.
        var run = Tools.Run(Tools.Find("xvfb-run")!, [.. Tools.VirtualScreen, program, .. exec[1..],
            "--data-dir", data, "--capture", capture, "--quit-after", "7", "--window", "360x640", "--language", "ja"], timeoutSeconds: 120);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.All}");
        Assert.Null(TitleCapture.Problem(capture));
        Assert.True(File.Exists(Path.Combine(data, "save.db")), "no save in the data folder");
        // The version must stand in the log's very first line.
        Assert.Contains($"Wrenlow {PackageBuild.Version} started on", File.ReadLines(Path.Combine(data, "wrenlow.log")).First());
    }

    [SkippableFact]
    public void The_tarball_installs_into_a_home_and_its_removal_takes_it_out_again_and_keeps_the_saves()
    {
        Tools.SkipIf(PackageBuild.WhyNot ?? Tools.Missing(("tar", "tar")));
        var unpacked = _folder["unpacked"];
        Directory.CreateDirectory(unpacked);
        Assert.Equal(0, Tools.Run("tar", ["-xzf", build.Packages.Tarball, "-C", unpacked]).ExitCode);
        // The archive unpacks into one top folder that carries the version in its name.
        var folder = Path.Combine(unpacked, $"wrenlow-{PackageBuild.Version}-linux-x64");
        var home = _folder["home"];
        // The paths expected below are the defaults under HOME, so neither PREFIX nor
        // XDG_DATA_HOME may redirect the scripts.
        var player = new Dictionary<string, string?> { ["HOME"] = home, ["PREFIX"] = null, ["XDG_DATA_HOME"] = null };
        var save = Path.Combine(home, ".local/share/wrenlow/save.db");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // Planted before the install, so it has to survive installing, starting the program and
        // removing it. Its content is only compared, never opened as a database.
        File.WriteAllText(save, "a save of an earlier game");
        // Checked for presence after the install and for absence after the removal. The menu entry
        // must stay first, since installed[0] is read below.
        string[] installed =
        [
            $".local/share/applications/{Id}.desktop", $".local/share/metainfo/{Id}.metainfo.xml", ".local/bin/wrenlow",
            ".local/lib/wrenlow/wrenlow", ".local/share/doc/wrenlow/copyright",
            .. IconSizes.Select(size => $".local/share/icons/hicolor/{size}x{size}/apps/{Id}.png"),
        ];

        var install = Tools.Run("sh", [Path.Combine(folder, "install.sh")], player);

        Assert.True(install.ExitCode == 0, install.All);
        foreach (var file in installed) Assert.True(File.Exists(Path.Combine(home, file)), $"install.sh put no {file} into the home");
        var exec = File.ReadAllLines(Path.Combine(home, installed[0])).Single(line => line.StartsWith("Exec=", StringComparison.Ordinal));
        // The entry holds the program's full path, so the menu does not need .local/bin on its
        // PATH; the quotes keep a home with spaces in one piece.
        Assert.Equal($"Exec=\"{home}/.local/lib/wrenlow/wrenlow\"", exec);
        // An extra check where the validator happens to be present; its absence does not skip the
        // rest.
        if (Tools.Find("desktop-file-validate") is { } validate)
            Assert.Equal("", Tools.Run(validate, [Path.Combine(home, installed[0])]).All.Trim());
        // Started through .local/bin, which shows that the command there really leads to the
        // installed program.
        var version = Tools.Run(Path.Combine(home, ".local/bin/wrenlow"), ["--version"], player);
        Assert.Equal($"Wrenlow {PackageBuild.Version}", version.Output.Trim());

        // Runs the installed copy of the script, as a player who has deleted the unpacked archive
        // would, so it must remove the folder it lies in.
        var remove = Tools.Run("sh", [Path.Combine(home, ".local/lib/wrenlow/uninstall.sh")], player);

        Assert.True(remove.ExitCode == 0, remove.All);
        // Path.Exists also reports directories and links whose target is gone, so a dangling
        // .local/bin/wrenlow would count as left behind.
        foreach (var file in installed) Assert.False(Path.Exists(Path.Combine(home, file)), $"uninstall.sh left {file}");
        // Catches leftovers in the program folder that the list above does not name.
        Assert.False(Directory.Exists(Path.Combine(home, ".local/lib/wrenlow")));
        Assert.Equal("a save of an earlier game", File.ReadAllText(save));
    }

    [SkippableFact]
    public void Every_package_is_named_with_the_version_and_is_at_most_60_MB()
    {
        Tools.SkipIf(PackageBuild.WhyNot);

        foreach (var package in build.Packages.All)
        {
            Assert.True(File.Exists(package), $"no {Path.GetFileName(package)}");
            Assert.Contains(PackageBuild.Version, Path.GetFileName(package));
            // Counted in decimal megabytes: exactly 60,000,000 bytes still pass, and the message
            // divides by the same million.
            Assert.True(new FileInfo(package).Length <= 60_000_000, $"{Path.GetFileName(package)} is {new FileInfo(package).Length / 1e6:0.0} MB");
        }
    }
}
