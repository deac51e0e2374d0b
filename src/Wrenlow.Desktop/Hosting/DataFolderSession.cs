using System.Data.Common;
using System.Runtime.InteropServices;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// The data folder for one run of the game: created or checked, held against a second copy of the game,
/// tightened to its owner, with the log file and the save open, and the doorbell a second start rings.
/// Disposing commits the save, closes the log and the doorbell, and lets go of the folder, in that order.
/// </summary>
public sealed class DataFolderSession : IDisposable
{
    readonly SingleInstanceLock _lock;
    readonly InstanceDoorbell? _doorbell;

    DataFolderSession(SingleInstanceLock held, SqliteKeyValueStore store, InstanceDoorbell? doorbell)
    {
        _lock = held;
        Store = store;
        _doorbell = doorbell;
    }

    /// <summary>Why a start found no session: the one line to say, and whether another game holds the folder.</summary>
    public sealed record Refusal(string Problem, bool HeldByAnotherGame);

    public SqliteKeyValueStore Store { get; }

    /// <summary>Each run's part of the log begins with the game's version and the system it runs on.</summary>
    static string StartLine =>
        $"{GameVersion.Title} started on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}, .NET {Environment.Version})";

    /// <summary>The session of <paramref name="folder"/>, or null with what says why it cannot be had. A second start
    /// ringing the doorbell calls for the window through <paramref name="summons"/>.</summary>
    public static DataFolderSession? Open(string folder, WindowSummons summons, out Refusal refusal)
    {
        if (DataFolder.Problem(folder) is { } unusable)
        {
            refusal = new Refusal(unusable, false);
            return null;
        }
        SingleInstanceLock? held = null;
        try
        {
            DataFolder.Create(folder);
            held = SingleInstanceLock.TryTake(folder);
            if (held == null)
            {
                refusal = new Refusal($"the game is already running with the data folder {folder}", true);
                return null;
            }
            var tightened = DataFolder.Tighten(folder);
            Log.UseFile(Path.Combine(folder, DataFolder.LogFileName), StartLine);
            if (tightened.Count > 0) Log.Info($"data folder: took the rights of the group and of others off {string.Join(", ", tightened)} in {folder}");
            refusal = new Refusal("", false);
            var store = SqliteKeyValueStore.Open(folder, Log.Info);
            return new DataFolderSession(held, store, InstanceDoorbell.Open(folder, summons));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            Log.CloseFile();
            held?.Dispose();
            refusal = new Refusal($"cannot use the data folder {folder}: {e.Message}", false);
            return null;
        }
    }

    public void Dispose()
    {
        Store.Dispose();
        Log.CloseFile();
        _doorbell?.Dispose();
        _lock.Dispose();
    }
}
