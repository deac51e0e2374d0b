using Wrenlow.Platform.Storage;

namespace Wrenlow.Platform.Diagnostics;

/// <summary>
/// The few plain log lines the game writes: to standard error and, once the host has named one,
/// a log file in the data folder.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? _file;

    /// <summary>Lines also go here (tests listen to what the game says).</summary>
    public static event Action<string>? Written;

    public static void UseFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = new StreamWriter(new FileStream(path, OwnerOnlyFiles.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite, path))) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void Info(string message)
    {
        var line = $"wrenlow: {message}";
        lock (Gate)
        {
            Console.Error.WriteLine(line);
            _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {message}");
        }
        Written?.Invoke(message);
    }
}
