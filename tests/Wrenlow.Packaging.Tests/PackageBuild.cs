using System.Xml.Linq;

namespace Wrenlow.Packaging.Tests;

/// <summary>The four packages of this version, by the names the build gives them.</summary>
public sealed record Packages(string Folder, string Version)
{
    public string Deb => Path.Combine(Folder, $"wrenlow_{Version}_amd64.deb");

    public string Tarball => Path.Combine(Folder, $"wrenlow-{Version}-linux-x64.tar.gz");

    public string Setup => Path.Combine(Folder, $"wrenlow-{Version}-windows-x64-setup.exe");

    public string Zip => Path.Combine(Folder, $"wrenlow-{Version}-windows-x64.zip");

    public IEnumerable<string> All => [Deb, Tarball, Setup, Zip];
}

/// <summary>
/// The packages made once for every check of a test run, by the README's one command
/// (<c>bash packaging/build.sh</c>) into a folder of the run's own. WRENLOW_PACKAGES names a folder
/// of packages made already instead (to look at one build again without making it anew).
/// </summary>
public sealed class PackageBuild : IDisposable
{
    readonly Tools.TempFolder _folder = new("packages");
    readonly Lazy<Packages> _built;

    public PackageBuild() => _built = new Lazy<Packages>(Build);

    /// <summary>The repository this test was built from.</summary>
    public static string Repo { get; } = FindRepo();

    /// <summary>The project's version, from its one place.</summary>
    public static string Version { get; } =
        XDocument.Load(Path.Combine(Repo, "Directory.Build.props")).Descendants("Version").Single().Value;

    /// <summary>Why the packages cannot be made here, or null.</summary>
    public static string? WhyNot => Environment.GetEnvironmentVariable("WRENLOW_PACKAGES") is { Length: > 0 }
        ? null
        : Tools.Missing(("bash", "bash"), ("dotnet", "the .NET SDK"), ("python3", "python3"), ("dpkg-deb", "dpkg"),
            ("strip", "binutils"), ("makensis", "nsis"));

    /// <summary>The packages, made at the first call; a failed build fails every check with its output.</summary>
    public Packages Packages => _built.Value;

    Packages Build()
    {
        if (Environment.GetEnvironmentVariable("WRENLOW_PACKAGES") is { Length: > 0 } given)
            return new Packages(Path.GetFullPath(given), Version);
        var run = Tools.Run("bash", [Path.Combine(Repo, "packaging", "build.sh"), "--out", _folder.Path], timeoutSeconds: 900);
        Assert.True(run.ExitCode == 0, $"packaging/build.sh failed with {run.ExitCode}:\n{run.All}");
        return new Packages(_folder.Path, Version);
    }

    static string FindRepo()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    public void Dispose() => _folder.Dispose();
}

[CollectionDefinition(Name)]
public sealed class PackagesCollection : ICollectionFixture<PackageBuild>
{
    public const string Name = "packages";
}
