/*
 * Checks the storage helpers directly, in the test's own process, against a temporary folder made
 * afresh for each test. Two tests compare the Unix modes of what the helpers create and are
 * skipped on Windows; the third takes, refuses and retakes the folder's lock.
 */
using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;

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
        var folder = Path.Combine(_parent, "share", "wrenlow");

        DataFolder.Create(folder);

        Assert.True(Directory.Exists(folder));
        // The mode is spelled out here, so a change to the shared constant cannot slip through
        // unnoticed.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Photos_kept_in_the_data_folder_are_the_owners_only_in_a_folder_of_the_owners_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows keeps its own per-user folder rights");
        var data = Path.Combine(_parent, "data");
        DataFolder.Create(data);
        // Where --data-dir puts them; the folder is first made when the game checks it can write there.
        var pictures = Path.Combine(data, "pictures");

        // Has to come before the photo is written, since this check is what creates the folder.
        Assert.Equal("", DesktopPermissions.WhyFolderCannotBeWritten(pictures));
        var photo = Path.Combine(pictures, "Wrenlow_20261223100000.png");
        // A picture of 2 by 2 pixels at four bytes each, 16 bytes in all; null means it was
        // written.
        Assert.Null(PhotoFile.Write(photo, 2, 2, new byte[2 * 2 * 4]));

        Assert.Equal(OwnerOnlyFiles.FolderMode, File.GetUnixFileMode(pictures));
        Assert.Equal(OwnerOnlyFiles.FileMode, File.GetUnixFileMode(photo));
    }

    /// <summary>The lock is the system's own (a sharing lock on Windows, flock on Unix), so it holds within one process too.</summary>
    [Fact]
    public void One_game_holds_the_folder_until_it_lets_go()
    {
        using (var first = SingleInstanceLock.TryTake(_parent))
        {
            Assert.NotNull(first);
            // A lock already held gives null at once, neither an exception nor a wait.
            Assert.Null(SingleInstanceLock.TryTake(_parent));
        }
        using var again = SingleInstanceLock.TryTake(_parent);
        Assert.NotNull(again);
    }
}
