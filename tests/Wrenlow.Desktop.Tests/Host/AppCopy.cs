namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// The built desktop app in a temporary folder of its own, so a test can damage one of its resources
/// without touching the build. The program files are copied; the assets are links to the build's,
/// except along the path of the resource to damage, which is a copy the test may overwrite or delete.
/// </summary>
internal sealed class AppCopy : IDisposable
{
    static readonly string Built = AppContext.BaseDirectory;

    public AppCopy(string damagedResource)
    {
        Root = Directory.CreateTempSubdirectory("wrenlow-app-").FullName;
        Folder = Path.Combine(Root, "app");
        Directory.CreateDirectory(Folder);
        foreach (var file in Directory.GetFiles(Built)) File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(Built).Where(f => Path.GetFileName(f) != "assets"))
            Directory.CreateSymbolicLink(Path.Combine(Folder, Path.GetFileName(folder)), folder);
        Mirror(Path.Combine(Built, "assets"), Path.Combine(Folder, "assets"), damagedResource.Split('/'));
    }

    public string Root { get; }

    public string Folder { get; }

    public string Executable => Path.Combine(Folder, "Wrenlow.Desktop.dll");

    /// <summary>The file or folder of a resource path in this copy, e.g. "font/corp_round_v1.ttf".</summary>
    public string Resource(string path) => Path.Combine(Folder, "assets", path);

    /// <summary>Real folders down to the damaged resource, a real copy of it, and links to everything else.</summary>
    static void Mirror(string from, string to, string[] path)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(to, name);
            if (path.Length == 0 || name != path[0]) Directory.CreateSymbolicLink(target, entry);
            else if (Directory.Exists(entry)) Mirror(entry, target, path[1..]);
            else File.Copy(entry, target);
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
