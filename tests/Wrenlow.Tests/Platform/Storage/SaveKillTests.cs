using Wrenlow.Platform.Storage;
using Wrenlow.StoreWriter;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// The game can be killed at any moment, in the middle of a commit too. A writer process commits
/// whole frames as fast as it can and is killed with no warning; the save must then hold one
/// whole frame, and no older one than the writer had reported as committed.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    [InlineData(150)]
    public void A_killed_writer_leaves_the_last_whole_frame(int millisecondsOfWriting)
    {
        var lastReported = RunWriterUntilKilled(TimeSpan.FromMilliseconds(millisecondsOfWriting));

        using var store = _folder.Open();
        var frames = SaveFrame.Read(store);
        Assert.Empty(_folder.Log);
        Assert.Equal(SaveFrame.KeyCount, frames.Count);
        Assert.All(frames, frame => Assert.Equal(frames[0], frame));
        Assert.True(frames[0] >= lastReported, $"the save holds frame {frames[0]}, the writer had committed {lastReported}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(53)]
    [InlineData(200)]
    public void A_writer_killed_during_a_backup_leaves_the_save_and_its_newest_backup_readable(int millisecondsOfWriting)
    {
        var lastReported = RunWriterUntilKilled(TimeSpan.FromMilliseconds(millisecondsOfWriting), "backups");

        var newest = _folder.Backups.All()[0];
        Assert.True(SaveTable.IsSound(newest.Path), $"the newest backup {Path.GetFileName(newest.Path)} cannot be read");
        using var store = _folder.Open();
        Assert.Empty(_folder.Log);
        Assert.True(SaveFrame.Read(store)[0] >= lastReported);
        Assert.InRange(_folder.Backups.All().Count, 1, SaveBackups.Kept);
    }

    private int RunWriterUntilKilled(TimeSpan writing, params string[] mode) => StoreWriterProcess.RunUntilKilled(_folder.Folder, writing, mode);
}
