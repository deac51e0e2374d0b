using Wrenlow.Platform.Storage;
using Wrenlow.StoreWriter;
using Wrenlow.Tests.Shared;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// A disk with no byte or no inode left costs the player nothing already saved: the game goes on from the save and
/// says once that progress cannot be kept until there is room; a restore or a backup that does not fit leaves every
/// file as it was.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly SmallDisk? _disk;
    private readonly SaveFolder _folder;

    public FullDiskTests()
    {
        // Room for the journal of a game that commits as fast as it can, and few files.
        _disk = SmallDisk.WhyNot == null ? SmallDisk.Mount(kilobytes: 16 * 1024, inodes: 64) : null;
        _folder = new SaveFolder(_disk?.Root);
    }

    public void Dispose()
    {
        _disk?.Free();
        _folder.Dispose();
        _disk?.Dispose();
    }

    private SmallDisk Disk => _disk!;

    [SmallDiskTheory]
    [InlineData(true)]   // no byte left
    [InlineData(false)]  // bytes left, but no inode for SQLite's files beside the save
    public void A_start_on_a_full_disk_goes_on_from_the_save_and_keeps_progress_once_there_is_room(bool noByteLeft)
    {
        _folder.PlayOnce(5);
        if (noByteLeft) Disk.Fill();
        else Disk.UseUpInodes();

        using (var store = _folder.Open())
        {
            Assert.Equal(5, store.GetLong("gold"));
            Assert.False(((IKeyValueStore)store).CanKeepProgress); // as the game asks it
            Assert.Contains("progress cannot be kept until space is freed", Assert.Single(_folder.Log));

            store.SetLong("gold", 6);
            store.Commit();
            _folder.Now += TimeSpan.FromMinutes(1);
            store.Commit();
            Assert.Equal(1, store.PendingCount);
            Assert.Single(_folder.Log);

            Disk.Free();
            store.Commit(); // tried again only some seconds after the last try
            Assert.Equal(1, store.PendingCount);
            _folder.Now += TimeSpan.FromMinutes(1);
            store.Commit();
            Assert.Equal(0, store.PendingCount);
            Assert.True(store.CanKeepProgress);
            Assert.Equal("save: writing works again", _folder.Log[^1]);
        }
        using var reopened = _folder.Open();
        Assert.Equal(6, reopened.GetLong("gold"));
    }

    [SmallDiskFact]
    public void A_full_disk_during_a_restore_leaves_the_damaged_save_and_the_backups_as_they_were()
    {
        _folder.PlayOnce(1);
        _folder.PlayOnce(2);
        _folder.PlayOnce(3);
        SaveFolder.Scramble(_folder.SavePath);
        var before = Files();
        Disk.Fill();

        using (var store = _folder.Open())
        {
            Assert.Equal(2, store.GetLong("gold"));
            Assert.NotNull(store.Restored);
            Assert.False(store.CanKeepProgress);
            var line = Assert.Single(_folder.Log);
            Assert.Contains("no room to put the backup", line);
            Assert.Contains("progress cannot be kept until space is freed", line);
        }
        Assert.Equal(before, Files());

        Disk.Free();
        _folder.Log.Clear();
        using var restored = _folder.Open();
        Assert.Equal(2, restored.GetLong("gold"));
        Assert.True(restored.CanKeepProgress);
        Assert.Contains("took the backup", Assert.Single(_folder.Log));
    }

    [SmallDiskFact]
    public void A_backup_or_a_commit_that_does_not_fit_costs_one_line_and_the_progress_waits_for_room()
    {
        // A game killed in play leaves its journal beside the save, so the next start can open it with no room to spare.
        var committed = StoreWriterProcess.RunUntilKilled(_folder.Folder, TimeSpan.FromMilliseconds(20));
        var backupsBefore = _folder.Backups.All().Count;
        Disk.Fill();

        using (var store = _folder.Open())
        {
            Assert.True(SaveFrame.Read(store)[0] >= committed);
            Assert.Contains("could not keep a backup", Assert.Single(_folder.Log));
            Assert.Equal(backupsBefore, _folder.Backups.All().Count);
            Assert.Empty(Directory.GetFiles(_folder.Folder, "*.partial", SearchOption.AllDirectories));

            // Play goes on: what it changes waits in memory, told once, and goes to the disk once there is room. (SQLite
            // writes over journal pages it already has, so a save that does not grow may well go on fitting; this one grows.)
            for (var frame = committed + 1; frame <= committed + 50; frame++)
            {
                SaveFrame.Write(store, frame);
                store.SetString($"note{frame}", new string('n', 100_000));
                store.Commit();
            }
            Assert.True(store.PendingCount > 0);
            Assert.Equal(2, _folder.Log.Count);
            Disk.Free();
            store.Commit();
            Assert.Equal(0, store.PendingCount);
        }
        using var reopened = _folder.Open();
        Assert.Equal(committed + 50, SaveFrame.Read(reopened)[0]);
        Assert.Equal(100_000, reopened.GetString($"note{committed + 50}").Length);
    }

    [SmallDiskFact]
    public void An_export_or_an_import_that_does_not_fit_leaves_nothing_behind_and_the_save_as_it_was()
    {
        using var elsewhere = new SaveFolder();
        using (var store = elsewhere.Open()) store.SetLong("gold", 7);
        var carried = Path.Combine(Path.GetTempPath(), $"wrenlow-carried-{Guid.NewGuid():N}.db");
        try
        {
            Assert.Null(SaveTransfer.Export(elsewhere.Folder, carried));
            _folder.PlayOnce(5);
            Disk.Fill();
            var before = Files();

            var exported = Disk.File("out.db");
            Assert.ThrowsAny<Exception>(() => SaveTransfer.Export(elsewhere.Folder, exported));
            Assert.Empty(Directory.GetFiles(Disk.Root, "out.db*"));
            Assert.ThrowsAny<Exception>(() => SaveTransfer.Take(_folder.Folder, SaveTransfer.Read(carried, out _)!, _folder.Now));

            Assert.Equal(before, Files());
            Disk.Free();
            using var store = _folder.Open();
            Assert.Equal(5, store.GetLong("gold"));
        }
        finally
        {
            File.Delete(carried);
        }
    }

    /// <summary>Every file of the data folder with its bytes.</summary>
    private SortedDictionary<string, string> Files() => new(
        Directory.GetFiles(_folder.Folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(_folder.Folder, path), path => Convert.ToHexString(File.ReadAllBytes(path))),
        StringComparer.Ordinal);
}
