/*
 * Checks that a restore, a backup or an import cut short at some step is finished or cleaned up by
 * the next start. Some tests build the leftover files by hand. Others loop over step numbers: a
 * fresh folder is prepared, StoreWriterProcess.StopAt runs the change in another process and stops
 * it at that step, and the folder is then opened and inspected. StopAt gives the name of the step
 * reached, or null once the change ran to its end, which closes the loop after a last round of
 * checks. The collected names prove that the steps of interest were really hit.
 */
using Wrenlow.Platform.Storage;
using Wrenlow.StoreWriter;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// A restore, a backup and an import each change several files. A kill may land between any two of those
/// changes; the next start must then find the player's progress (the backup's, or the old save's), never a new game.
/// </summary>
public sealed class SaveRestoreTests : IDisposable
{
    /// <summary>Far more steps than any of the changes has: the loops below end at the first step the change never reaches.</summary>
    private const int StepLimit = 60;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this folder is not shared between cases.
    /// The step loops make a folder of their own per round instead, because a round must not see
    /// what the last one left.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Three starts with the gold 1, 2 and 3, so the backups hold 1 and 2; then the save is damaged, with a journal beside it.</summary>
    private static byte[] DamagedSaveWithBackups(SaveFolder folder)
    {
        folder.PlayOnce(1);
        folder.PlayOnce(2);
        folder.PlayOnce(3);
        SaveFolder.Scramble(folder.SavePath);
        // Written after the scrambling, since the runs before it would have dealt with a journal
        // found there. Three bytes are too short for a journal header, so it holds no commits to
        // recover.
        File.WriteAllBytes(folder.SavePath + "-wal", [9, 9, 9]);
        // Tests use these bytes to recognise the damaged save among the files moved aside,
        // whatever time its name carries.
        return File.ReadAllBytes(folder.SavePath);
    }

    /// <summary>
    /// A property, so the dictionary is read when the data is asked for. A static field here would
    /// be initialised before the dictionary declared below it, and would find null.
    /// </summary>
    public static TheoryData<string> UnfinishedRestores => new(UnfinishedRestoreMakers.Keys);

    /// <summary>What a start killed during a restore leaves: by an earlier build, or by this one between two of its steps.</summary>
    private static readonly Dictionary<string, Action<SaveFolder>> UnfinishedRestoreMakers = new()
    {
        ["the damaged save moved aside and no save"] = folder => MoveAside(folder),
        ["the damaged save moved aside and an empty save"] = folder =>
        {
            MoveAside(folder);
            // An empty file must count as an unfinished restore, not as a new game, although a
            // save does exist at the path.
            File.WriteAllBytes(folder.SavePath, []);
        },
        ["the restored copy beside no save"] = folder =>
        {
            SaveBackups.Copy(folder.Backups.All()[0].Path, folder.SavePath + SaveRestore.CopySuffix);
            MoveAside(folder);
        },
        ["the damaged save's journal left behind"] = folder =>
        {
            SaveBackups.Copy(folder.Backups.All()[0].Path, folder.SavePath + SaveRestore.CopySuffix);
            // Moves the main file alone, under the name MoveAsideTime gives, so the three-byte
            // journal stays at the path where the restored save will go.
            File.Move(folder.SavePath, folder.SavePath + ".corrupt-20250304-050607");
        },
        ["the restored copy beside the damaged save"] = folder =>
            SaveBackups.Copy(folder.Backups.All()[0].Path, folder.SavePath + SaveRestore.CopySuffix),
    };

    private static void MoveAside(SaveFolder folder) => CorruptSaveMover.MoveAside(folder.SavePath, SaveFolder.MoveAsideTime);

    [Theory]
    [MemberData(nameof(UnfinishedRestores))]
    public void A_start_finishes_a_restore_left_unfinished_from_the_newest_sound_backup(string unfinished)
    {
        var damaged = DamagedSaveWithBackups(_folder);
        UnfinishedRestoreMakers[unfinished](_folder);

        using (var store = _folder.Open())
        {
            Assert.Equal(2, store.GetLong("gold"));
            // Found by its gold, which ties the reported backup to the contents restored rather
            // than to its place in the list.
            Assert.Equal(_folder.Backups.All().First(backup => SaveFolder.GoldOf(backup.Path) == 2), store.Restored);
            store.SetLong("gold", 4);
        }

        Assert.Contains(Path.GetFileName(_folder.Backups.All()[0].Path), Assert.Single(_folder.Log));
        Assert.False(File.Exists(_folder.SavePath + SaveRestore.CopySuffix));
        // The pattern also matches journals moved aside, so it is enough that one of the files has
        // the damaged save's bytes.
        Assert.Contains(Directory.GetFiles(_folder.Folder, "save.db.corrupt-*"), aside => File.ReadAllBytes(aside).SequenceEqual(damaged));
        _folder.Log.Clear();
        // A second start proves the restore is over: had it run again, the gold would be back at 2
        // instead of the 4 set since.
        using var reopened = _folder.Open();
        Assert.Equal(4, reopened.GetLong("gold"));
        Assert.Null(reopened.Restored);
        Assert.Empty(_folder.Log);
    }

    [Fact]
    public void A_start_killed_at_any_step_of_a_restore_leaves_the_restore_to_the_next_start()
    {
        var steps = new List<string>();
        for (var step = 1; step <= StepLimit; step++)
        {
            using var folder = new SaveFolder();
            var damaged = DamagedSaveWithBackups(folder);

            // The other process performs the restore itself, as its start finds the damaged save.
            // Even when it is stopped halfway, a file must remain at the save path.
            var reached = StoreWriterProcess.StopAt(folder.Folder, step, "start");
            Assert.True(File.Exists(folder.SavePath), $"after a kill at \"{reached}\" there is no save at all");

            using (var store = folder.Open())
            {
                // The default of -1 keeps a lost gold value apart from a stored one in the failure
                // message.
                Assert.True(store.GetLong("gold", -1) == 2, $"after a kill at \"{reached}\" the save holds {store.GetLong("gold", -1)}");
                // Until the restored save is in place, the start that finishes it tells the player too.
                if (reached != null && !reached.StartsWith("restore: in place", StringComparison.Ordinal)) Assert.NotNull(store.Restored);
            }
            Assert.Contains(Directory.GetFiles(folder.Folder, "save.db.corrupt-*"), aside => File.ReadAllBytes(aside).SequenceEqual(damaged));
            Assert.Empty(Directory.GetFiles(folder.Folder, "*.partial", SearchOption.AllDirectories));
            // Leaves after the checks above, so the restore that ran to its end is checked as
            // well.
            if (reached == null) break;
            steps.Add(reached);
        }
        // The order matters: the copy is whole before the damaged save's files are touched, and
        // the swap comes last. Distinct folds step names that were met at more than one number.
        Assert.Equal(["copy: begun", "copy: written", "copy: whole", "move aside: a journal file moved", "restore: in place"], steps.Distinct());
    }

    [Fact]
    public void A_backup_killed_at_any_step_leaves_the_save_and_a_sound_newest_backup()
    {
        var steps = new List<string>();
        for (var step = 1; step <= StepLimit; step++)
        {
            using var folder = new SaveFolder();
            // Two runs more than the quota, so the backups folder is already full and the next
            // backup has to let an old copy go. The last of these runs copied the gold before its
            // own, not the newest value.
            for (var gold = 1; gold <= SaveBackups.Kept + 2; gold++) folder.PlayOnce(gold);

            var reached = StoreWriterProcess.StopAt(folder.Folder, step, "backup");

            using (var store = folder.Open())
            {
                Assert.Equal(SaveBackups.Kept + 2, store.GetLong("gold"));
            }
            Assert.Empty(Directory.GetFiles(folder.Backups.Folder, "*.partial"));
            Assert.InRange(folder.Backups.All().Count, 1, SaveBackups.Kept);
            // Damaging the save makes the backups answer for it. The newest gold can come back
            // only if the stopped backup, or the start just after it, had kept a copy of it.
            SaveFolder.Scramble(folder.SavePath);
            using (var restored = folder.Open())
            {
                Assert.Equal(SaveBackups.Kept + 2, restored.GetLong("gold"));
            }
            if (reached == null) break;
            steps.Add(reached);
        }
        Assert.Contains("backup: oldest let go", steps);
    }

    [Fact]
    public void An_import_killed_at_any_step_leaves_the_old_save_with_its_last_commits_or_the_new_one()
    {
        // Marks the imported save. The checks tell it from the old one by this number, so the
        // writer's own frames must stay below it in its short run.
        const int importedFrame = 1_000_000;
        using var source = new SaveFolder();
        using (var store = source.Open()) SaveFrame.Write(store, importedFrame);
        var file = Path.Combine(source.Folder, "carried.db");
        // Export reports success with null.
        Assert.Null(SaveTransfer.Export(source.Folder, file));

        var steps = new List<string>();
        for (var step = 1; step <= StepLimit; step++)
        {
            using var folder = new SaveFolder();
            // A game killed in play: its last commits are still in the journal.
            var lastCommitted = StoreWriterProcess.RunUntilKilled(folder.Folder, TimeSpan.FromMilliseconds(30));
            // Without commits in the journal the test would not show that an import keeps them.
            Assert.True(new FileInfo(folder.SavePath + "-wal").Length > 0);

            var reached = StoreWriterProcess.StopAt(folder.Folder, step, "import", file);

            using (var store = folder.Open())
            {
                var frames = SaveFrame.Read(store);
                // Every key must carry the same frame number, or the save would be a mix of two
                // commits or of two saves.
                Assert.All(frames, frame => Assert.Equal(frames[0], frame));
                if (frames[0] != importedFrame)
                {
                    Assert.True(frames[0] >= lastCommitted, $"after a kill at \"{reached}\" the save holds frame {frames[0]}, the game had committed {lastCommitted}");
                }
            }
            // Whichever save is in place, the old one with every commit is at hand: in place, or as the newest backup.
            var newest = folder.Backups.All()[0];
            using (var kept = SqliteKeyValueStore.Open(CopyOf(newest.Path), _ => { }))
            {
                // Allows the backup to be one frame behind the report: with 40 reported, 39 passes
                // and 38 fails.
                Assert.True(SaveFrame.Read(kept)[0] >= lastCommitted - 1);
            }
            Assert.Empty(Directory.GetFiles(folder.Folder, "*.partial", SearchOption.AllDirectories));
            Assert.Empty(Directory.GetFiles(folder.Folder, "*" + SaveTransfer.IncomingSuffix));
            if (reached == null)
            {
                using var imported = folder.Open();
                Assert.Equal(importedFrame, SaveFrame.Read(imported)[0]);
                break;
            }
            steps.Add(reached);
        }
        Assert.Contains("import: new save in place", steps);
    }

    [Fact]
    public void A_damaged_save_goes_aside_with_its_journal_byte_for_byte()
    {
        _folder.PlayOnce(1);
        _folder.PlayOnce(2);
        // A game killed in play leaves commits in the journal; then the file and the journal's header are damaged.
        StoreWriterProcess.RunUntilKilled(_folder.Folder, TimeSpan.FromMilliseconds(20));
        SaveFolder.Scramble(_folder.SavePath);
        var journal = File.ReadAllBytes(_folder.SavePath + "-wal");
        // In SQLite's journal format these bytes hold the salts and the header checksum. With them
        // wrong SQLite ignores the journal, so its commits cannot mend the scrambled file.
        for (var i = 16; i < 32; i++) journal[i] ^= 0x5A;
        File.WriteAllBytes(_folder.SavePath + "-wal", journal);
        var damaged = new[] { "", "-wal" }.ToDictionary(suffix => suffix, suffix => File.ReadAllBytes(_folder.SavePath + suffix));
        Assert.NotEmpty(damaged["-wal"]);

        using var store = _folder.Open();

        Assert.Equal(2, store.GetLong("gold"));
        // The pattern matches the journal files too, as they keep their suffix behind the new
        // name. Leaving them out gives the base name to which the suffixes are added below.
        var aside = Assert.Single(Directory.GetFiles(_folder.Folder, "save.db.corrupt-*"), path => !path.EndsWith("-wal") && !path.EndsWith("-shm"));
        Assert.All(damaged, file => Assert.Equal(file.Value, File.ReadAllBytes(aside + file.Key)));
    }

    [Fact]
    public void Half_copies_left_by_killed_runs_are_cleared_at_start()
    {
        _folder.PlayOnce(1);
        _folder.PlayOnce(2);
        // The last entry has its final name but is still junk. A finished restore copy is not in
        // the list, because a start may have to complete the restore from it.
        string[] leftovers =
        [
            Path.Combine(_folder.Backups.Folder, "save-20250304-050607.db.partial"),
            _folder.SavePath + SaveRestore.CopySuffix + ".partial",
            _folder.SavePath + SaveTransfer.IncomingSuffix + ".partial",
            _folder.SavePath + SaveTransfer.IncomingSuffix,
        ];
        foreach (var leftover in leftovers) File.WriteAllBytes(leftover, [1, 2, 3]);

        using var store = _folder.Open();

        Assert.Equal(2, store.GetLong("gold"));
        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover), leftover));
        Assert.Empty(_folder.Log);
    }

    /// <summary>A data folder of its own holding a copy of <paramref name="savePath"/>, so reading it changes nothing.</summary>
    private static string CopyOf(string savePath)
    {
        // Goes beside the backups folder, not into it, so it cannot be taken for a backup. The
        // copy gets the store's own file name because the store opens a folder, not a file.
        var folder = Path.Combine(Path.GetDirectoryName(savePath)!, "..", $"read-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        File.Copy(savePath, Path.Combine(folder, SqliteKeyValueStore.FileName));
        return folder;
    }
}
