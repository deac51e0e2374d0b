using Microsoft.Data.Sqlite;
using Wrenlow.Platform.Storage;
using Wrenlow.State;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// --export-save and --import-save: each does its one thing with the data folder's save, says in one line how it
/// went and gives the exit code, without opening a window. A refused import leaves the player's save as it was.
/// </summary>
public static class SaveCommands
{
    public static int Export(string dataDir, string file, TextWriter output, TextWriter errors)
    {
        try
        {
            if (SaveTransfer.Export(dataDir, file) is { } problem) return Fail(errors, problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            return Fail(errors, $"cannot write the save to {file}: {StoreFailure.Describe(e)}");
        }
        output.WriteLine($"wrenlow: wrote the save to {file}");
        return 0;
    }

    public static int Import(string dataDir, string file, TextWriter output, TextWriter errors, Func<DateTime> localNow)
    {
        if (SaveTransfer.Read(file, out var unreadable) is not { } imported) return Fail(errors, unreadable);
        if (SaveImportCheck.Problem(imported.Values) is { } insane) return Fail(errors, $"{file} cannot be the save: {insane}");
        if (DataFolder.Problem(dataDir) is { } unusable) return Fail(errors, unusable);
        bool replaced;
        try
        {
            DataFolder.Create(dataDir);
            using var held = SingleInstanceLock.TryTake(dataDir);
            if (held == null) return Fail(errors, $"the game is running with the data folder {dataDir}; close it before importing");
            var save = new FileInfo(Path.Combine(dataDir, SqliteKeyValueStore.FileName));
            replaced = save.Exists && save.Length > 0;
            SaveTransfer.Take(dataDir, imported, localNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            return Fail(errors, $"cannot import {file} into {dataDir}: {StoreFailure.Describe(e)}");
        }
        // Into an empty data folder nothing was replaced, so there is no kept save to speak of.
        output.WriteLine(replaced
            ? $"wrenlow: the save is now {file}; the one it replaced is kept in {Path.Combine(dataDir, SaveBackups.FolderName)}"
            : $"wrenlow: the save is now {file}");
        return 0;
    }

    static int Fail(TextWriter errors, string problem)
    {
        errors.WriteLine($"wrenlow: {problem}");
        return 1;
    }
}
