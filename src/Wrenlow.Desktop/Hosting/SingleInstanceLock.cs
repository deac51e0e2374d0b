using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// One game per data folder: two copies writing one save would each overwrite the other's progress. The
/// lock is a file in the data folder held open without sharing for the whole run, which .NET turns
/// into a lock of the system's (flock on Unix); the system lets go of it when the process ends in any
/// way, so even a killed game never leaves a lock behind. The file itself stays and is reused.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string FileName = "wrenlow.lock";

    readonly FileStream _held;

    SingleInstanceLock(FileStream held) => _held = held;

    /// <summary>The lock of <paramref name="dataFolder"/> (which exists), or null when another game holds it.</summary>
    public static SingleInstanceLock? TryTake(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new SingleInstanceLock(new FileStream(path, OwnerOnlyFiles.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, path)));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => _held.Dispose();
}
