namespace Wrenlow.Tests.Share;

/// <summary>A data folder of the test's own under the temp folder, removed afterwards.</summary>
public sealed class ShareFolder : IDisposable
{
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), $"wrenlow-share-{Guid.NewGuid():N}");

    public string SharePath(string file) => Path.Combine(DataFolder, "share", file);

    public void Dispose()
    {
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
