namespace Wrenlow.Platform.Storage;

/// <summary>
/// Puts the newest sound backup in place of a save that cannot be read, in an order a kill cannot break: the
/// backup is first copied beside the save as "save.db.restoring" and checked; then the damaged save's journal
/// files go aside (replayed into the restored save they would mix the two), and the copy is renamed over the
/// save in one step that leaves the damaged file under its new name too. So there is always a save: the damaged
/// one, which the next start restores again, or the restored one. A start that finds no save but a copy or a
/// moved-aside save beside it (as an earlier build could leave one) runs the restore again too.
/// </summary>
internal static class SaveRestore
{
    public const string CopySuffix = ".restoring";

    /// <summary>
    /// Whether a restore was begun and not finished: there is no save, but a restored copy, or a damaged save moved
    /// aside, is beside where it goes (an earlier build moved the damaged save before it copied the backup).
    /// </summary>
    public static bool IsUnfinished(string savePath) =>
        !HasSave(savePath) && (File.Exists(savePath + CopySuffix) || CorruptSaveMover.AnyAside(savePath));

    /// <summary>
    /// A save is there: a file with something in it, in itself or in its journal. A fresh save keeps its first
    /// commits in the journal, with the file itself still empty.
    /// </summary>
    private static bool HasSave(string savePath) =>
        File.Exists(savePath) && (new FileInfo(savePath).Length > 0 || (File.Exists(savePath + "-wal") && new FileInfo(savePath + "-wal").Length > 0));

    /// <summary>
    /// Restores the newest sound backup in place of whatever of the save is there, which goes aside. Returns the backup
    /// taken, or null when none is sound, leaving the save as it was; <paramref name="aside"/> is where the damaged save
    /// went, if anything of it was there. A failure to write (a full disk) is thrown, with the save and every backup as
    /// they were.
    /// </summary>
    public static SaveBackup? Run(string savePath, SaveBackups backups, DateTime localNow, out string? aside)
    {
        aside = null;
        var copy = savePath + CopySuffix;
        var all = backups.All();
        // The restored save goes on from more than any backup holds, so its own backups are the newest from now on.
        var progress = all.Select(backup => backup.Progress).DefaultIfEmpty(0).Max() + 1;
        foreach (var backup in all)
        {
            if (!SaveTable.IsSound(backup.Path)) continue;
            SaveBackups.Copy(backup.Path, copy, progress);
            if (!SaveTable.IsSound(copy))
            {
                File.Delete(copy);
                continue;
            }
            var target = CorruptSaveMover.FreeName(savePath, localNow);
            var journal = CorruptSaveMover.MoveJournal(savePath, target);
            if (File.Exists(savePath))
            {
                // A hard link keeps the damaged file under its new name while the rename puts the copy in its place.
                File.Replace(copy, savePath, target);
                aside = target;
            }
            else
            {
                File.Move(copy, savePath);
                aside = journal ? target : null;
            }
            SaveSteps.Mark("restore: in place");
            return backup;
        }
        return null;
    }
}
