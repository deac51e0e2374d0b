namespace Wrenlow.Desktop.Tests.Host;

/// <summary>A window test's own temporary folder: the game's data folder inside it, its scripts and captures beside.</summary>
sealed class RunFolder(string name) : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory($"wrenlow-{name}-").FullName;

    public string DataDir => File("data");

    public string File(string name) => Path.Combine(Root, name);

    public string Shot(string name) => File(name + ".png");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
