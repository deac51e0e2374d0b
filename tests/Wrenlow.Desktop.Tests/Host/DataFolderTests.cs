/*
 * Checks on Unix that DataFolder.Create makes a nested folder whose parent is missing, and that
 * the owner alone may read, write or enter it.
 */
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

public sealed class DataFolderTests : IDisposable
{
    readonly string _parent = Directory.CreateTempSubdirectory("wrenlow-data-").FullName;

    public void Dispose() => Directory.Delete(_parent, recursive: true);

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_data_folder_and_its_missing_parents_are_created_for_the_owner_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows keeps its own per-user folder rights");
        // Two levels below the temporary folder, so Create has to make "share" as well.
        var folder = Path.Combine(_parent, "share", "wrenlow");

        DataFolder.Create(folder);

        Assert.True(Directory.Exists(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }
}
