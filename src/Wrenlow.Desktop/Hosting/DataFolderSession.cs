using System.Data.Common;
using System.Runtime.InteropServices;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The data folder for one run of the game: created or checked, held against a second copy of the game,
/// tightened to its owner, with the log file and the save open. Disposing commits the save, closes the
/// log and lets go of the folder, in that order.
/// </summary>
public sealed class DataFolderSession : IDisposable
{
    readonly SingleInstanceLock _lock;

    DataFolderSession(SingleInstanceLock held, SqliteKeyValueStore store)
    {
        _lock = held;
        Store = store;
    }

    public SqliteKeyValueStore Store { get; }

    /// <summary>Each run's part of the log begins with the game's version and the system it runs on.</summary>
    static string StartLine =>
        $"{GameVersion.Title} started on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}, .NET {Environment.Version})";

    /// <summary>The session of <paramref name="folder"/>, or null with the one line that says why it cannot be had.</summary>
    public static DataFolderSession? Open(string folder, out string problem)
    {
        if (DataFolder.Problem(folder) is { } unusable)
        {
            problem = unusable;
            return null;
        }
        SingleInstanceLock? held = null;
        try
        {
            DataFolder.Create(folder);
            held = SingleInstanceLock.TryTake(folder);
            if (held == null)
            {
                problem = $"the game is already running with the data folder {folder}";
                return null;
            }
            var tightened = DataFolder.Tighten(folder);
            Log.UseFile(Path.Combine(folder, DataFolder.LogFileName), StartLine);
            if (tightened.Count > 0) Log.Info($"data folder: took the rights of the group and of others off {string.Join(", ", tightened)} in {folder}");
            problem = "";
            return new DataFolderSession(held, SqliteKeyValueStore.Open(folder, Log.Info));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            Log.CloseFile();
            held?.Dispose();
            problem = $"cannot use the data folder {folder}: {e.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        Store.Dispose();
        Log.CloseFile();
        _lock.Dispose();
    }
}
