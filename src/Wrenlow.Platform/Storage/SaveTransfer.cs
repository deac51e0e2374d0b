namespace Wrenlow.Platform.Storage;

/// <summary>Carries a save out of the data folder and another one in, without a moment where neither is whole.</summary>
public static class SaveTransfer
{
    /// <summary>Writes a consistent copy of the save in <paramref name="dataFolder"/> to <paramref name="file"/>; the problem, or null once written.</summary>
    public static string? Export(string dataFolder, string file)
    {
        var save = Path.Combine(dataFolder, SqliteKeyValueStore.FileName);
        if (!File.Exists(save) || !SaveTable.IsSound(save)) return $"there is no readable save in {dataFolder} to export";
        SaveBackups.Copy(save, file);
        return null;
    }

    /// <summary>
    /// Puts the save at <paramref name="file"/>, already checked, in place of the one in <paramref name="dataFolder"/>.
    /// The save it replaces is kept first: as a backup when it is readable, else moved aside as an unreadable one is at start.
    /// </summary>
    public static void Take(string dataFolder, string file, DateTime localNow)
    {
        OwnerOnlyFiles.CreateFolder(dataFolder);
        var save = Path.Combine(dataFolder, SqliteKeyValueStore.FileName);
        var incoming = save + ".import";
        SaveBackups.Copy(file, incoming);
        if (File.Exists(save) && new FileInfo(save).Length > 0)
        {
            if (SaveTable.IsSound(save)) new SaveBackups(dataFolder).Make(save, localNow);
            else CorruptSaveMover.MoveAside(save, localNow);
        }
        // A journal left by a killed run belongs to the old save, which the backup now holds whole; replayed into
        // the new one it would mix the two.
        foreach (var journal in new[] { save + "-wal", save + "-shm" }) File.Delete(journal);
        File.Move(incoming, save, overwrite: true);
    }
}
