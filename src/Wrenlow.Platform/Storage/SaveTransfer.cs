using Microsoft.Data.Sqlite;
using Wrenlow.Platform.Files;

namespace Wrenlow.Platform.Storage;

/// <summary>A save brought in from a file: its rows, checked to be the save's table and nothing else, held in memory.</summary>
public sealed class ImportedSave
{
    internal ImportedSave(Dictionary<string, StoredValue> rows)
    {
        Rows = rows;
        Values = rows.ToDictionary(row => row.Key, row => row.Value.Boxed, StringComparer.Ordinal);
    }

    internal Dictionary<string, StoredValue> Rows { get; }

    /// <summary>Every value as the object of its type: int, long, bool, float, double or string.</summary>
    public IReadOnlyDictionary<string, object> Values { get; }
}

/// <summary>Carries a save out of the data folder and another one in, without a moment where neither is whole.</summary>
public static class SaveTransfer
{
    /// <summary>The largest file taken for a save: a save of every key the game has is a few hundred kilobytes.</summary>
    public const int LargestSave = 16 * 1024 * 1024;

    /// <summary>The save being made from an imported file, beside the save it will replace.</summary>
    internal const string IncomingSuffix = ".import";

    /// <summary>Writes a consistent copy of the save in <paramref name="dataFolder"/> to <paramref name="file"/>; the problem, or null once written.</summary>
    public static string? Export(string dataFolder, string file)
    {
        var save = Path.Combine(dataFolder, SqliteKeyValueStore.FileName);
        if (!File.Exists(save) || SaveTable.IsDamaged(save)) return $"there is no readable save in {dataFolder} to export";
        SaveBackups.Copy(save, file);
        return null;
    }

    /// <summary>
    /// The save in <paramref name="file"/>, read once into memory, or null with the one line that says why it is not a
    /// save of the game: not a plain file, too large, not SQLite, damaged, or holding more than the save's table.
    /// </summary>
    public static ImportedSave? Read(string file, out string problem)
    {
        byte[] image;
        try
        {
            image = RegularFile.ReadAllBytes(file, LargestSave);
        }
        catch (FileNotFoundException)
        {
            problem = $"there is no file {file} to import";
            return null;
        }
        catch (NotARegularFileException strange)
        {
            problem = $"{file} is not a save of the game: {strange.Message}";
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read {file}: {failure.Message}";
            return null;
        }
        if (File.Exists(file + "-wal") && new FileInfo(file + "-wal").Length > 0)
        {
            problem = $"{file} has commits in {Path.GetFileName(file)}-wal beside it, which a copy of the file alone would lose; export it again";
            return null;
        }
        if (SaveTable.ReadImage(image, out var unreadable) is not { } rows)
        {
            problem = $"{file} is not a save of the game: {unreadable}";
            return null;
        }
        problem = "";
        return new ImportedSave(rows);
    }

    /// <summary>
    /// Puts <paramref name="imported"/>, already checked, in place of the save in <paramref name="dataFolder"/>. The save it
    /// replaces is kept first, with every commit it has: as a backup when it is readable, else moved aside as an unreadable
    /// one is at start. The new save is written by the game, not copied, so nothing of the file but its values comes in,
    /// and it is renamed into place only once whole.
    /// </summary>
    public static void Take(string dataFolder, ImportedSave imported, DateTime localNow)
    {
        OwnerOnlyFiles.CreateFolder(dataFolder);
        var save = Path.Combine(dataFolder, SqliteKeyValueStore.FileName);
        var backups = new SaveBackups(dataFolder);
        if (File.Exists(save))
        {
            if (!SaveTable.IsDamaged(save))
            {
                backups.Make(save, localNow);
                SaveSteps.Mark("import: old save backed up");
                FoldJournal(save);
                SaveSteps.Mark("import: journal folded in");
            }
            else
            {
                CorruptSaveMover.MoveAside(save, localNow);
                SaveSteps.Mark("import: damaged save moved aside");
            }
        }

        var incoming = save + IncomingSuffix;
        var partial = incoming + SaveBackups.PartialSuffix;
        try
        {
            File.Delete(partial);
            OwnerOnlyFiles.CreateFile(partial);
            SaveSteps.Mark("import: new save begun");
            // Above everything kept, so the new save's backups are the newest from now on.
            SaveTable.Create(partial, imported.Rows, backups.MostProgress() + 1);
            SaveSteps.Mark("import: new save written");
            File.Move(partial, incoming, overwrite: true);
            SaveSteps.Mark("import: new save whole");
            if (!SaveTable.IsSound(incoming)) throw new IOException($"the new save {incoming} did not read back whole");
            // A journal with commits would be replayed into the new save; the fold above leaves none.
            if (File.Exists(save + "-wal") && new FileInfo(save + "-wal").Length > 0)
            {
                throw new IOException($"the journal {save}-wal of the old save could not be folded into it");
            }
            File.Move(incoming, save, overwrite: true);
            SaveSteps.Mark("import: new save in place");
        }
        catch
        {
            SaveBackups.DeleteQuietly(partial);
            SaveBackups.DeleteQuietly(incoming);
            throw;
        }
    }

    /// <summary>Writes the commits the journal holds into the save itself, so the file alone is the whole save.</summary>
    private static void FoldJournal(string save)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = save,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        using var reader = command.ExecuteReader();
        // The first column says whether the checkpoint was stopped short by another connection.
        if (reader.Read() && reader.GetInt64(0) != 0) throw new IOException($"the journal of {save} is in use and cannot be folded in");
    }
}
