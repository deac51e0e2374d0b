namespace Wrenlow.Balance;

/// <summary>Where the repository the tool was built in lies, for its README and its out folder.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string DataReadme => Path.Combine(Root, "assets", "data", "README.md");

    public static string DefaultOutFolder => Path.Combine(Root, "out", "balance");

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Wrenlow.slnx above {AppContext.BaseDirectory}: run the tool from a build inside the repository");
    }
}
